/*
 * Pins down the orientation rules of transforms: where forward points for given Euler angles, and
 * how a parent's pose combines with a child's local one. The angle tests call the conversion
 * functions directly and need no world. The hierarchy and look-at tests build objects in a
 * headless host and compare vectors through AssertNear, because rotations leave small float
 * errors.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Core;

public sealed class TransformTests
{
    [Theory]
    // euler angles (pitch, yaw, roll), expected forward
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 30f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_by_the_documented_convention(float pitch, float yaw, float roll, float fx, float fy, float fz)
    {
        // Unrotated forward is +Z. Yaw 90 swings it to +X and pitch 90 tips it down to -Y. The row
        // with roll 30 expects the same result as yaw 180 alone, because roll turns about forward
        // itself.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToRotation(pitch, yaw, roll));
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(45f, 0f, 0f)]
    public void Euler_angles_read_back_as_they_were_set(float pitch, float yaw, float roll)
    {
        Vector3 back = EulerAngles.FromRotation(EulerAngles.ToRotation(pitch, yaw, roll));
        Assert.Equal(pitch, back.X, 2);
        Assert.Equal(yaw, back.Y, 2);
        Assert.Equal(roll, back.Z, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_reparented()
    {
        using var host = new HeadlessHost();
        var parent = host.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by yaw 90 to (2, 0, 0) and added
        // to the parent's (10, 0, 0).
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(12, 0, 0), child.Transform.LocalPosition);
        Assert.Contains(child, host.World.Roots);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var host = new HeadlessHost();
        var obj = host.Create("eye");
        obj.Transform.Position = new Vector3(1, 1, 1);
        obj.Transform.LookAt(new Vector3(1, 1, -5));
        AssertNear(-Vector3.UnitZ, obj.Transform.Forward);
        AssertNear(Axes.Up, obj.Transform.Up);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

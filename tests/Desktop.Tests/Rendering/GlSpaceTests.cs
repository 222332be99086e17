/*
 * Checks the conversion from the engine's space to the one OpenGL expects, in which the camera
 * looks along -z. Point converts positions, Model world matrices, and View and Perspective build
 * the camera. Matrices follow the row-vector order of System.Numerics, so the step applied first
 * stands on the left.
 */
using System.Numerics;
using Greyacre.Desktop.Rendering;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Tests.Rendering;

public sealed class GlSpaceTests
{
    [Theory]
    // engine point, expected normalised device x, y (camera at the origin looking along +z)
    [InlineData(1f, 0f, 5f, 1, 0)]
    [InlineData(-1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 1f, 5f, 0, 1)]
    [InlineData(0f, 0f, 5f, 0, 0)]
    public void A_camera_looking_forward_sees_right_as_right_and_up_as_up(float x, float y, float z, int signX, int signY)
    {
        Matrix4x4 viewProjection = GlSpace.View(Vector3.Zero, Vector3.UnitZ, Axes.Up) * GlSpace.Perspective(60, 16f / 9, 0.1f, 100);

        Vector4 clip = Vector4.Transform(GlSpace.Point(new Vector3(x, y, z)), viewProjection);

        Assert.True(clip.W > 0, "the point is behind the camera");
        // Rounding comes before Sign, because a tiny float error such as 0.0000001 would otherwise
        // count as 1 and not 0.
        Assert.Equal(signX, Math.Sign(MathF.Round(clip.X / clip.W, 4)));
        Assert.Equal(signY, Math.Sign(MathF.Round(clip.Y / clip.W, 4)));
    }

    [Theory]
    [InlineData(0.5f, -1f)]
    [InlineData(200f, 1f)]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far(float distance, float expectedDepth)
    {
        Matrix4x4 projection = GlSpace.Perspective(70, 1, 0.5f, 200);

        // The point is already in view space, so a distance of 0.5 in front of the camera is z =
        // -0.5, exactly on the near plane.
        Vector4 clip = Vector4.Transform(new Vector4(0, 0, -distance, 1), projection);

        Assert.Equal(expectedDepth, clip.Z / clip.W, 4);
    }

    [Fact]
    public void A_wider_window_widens_the_view_and_keeps_the_vertical_field()
    {
        Matrix4x4 square = GlSpace.Perspective(60, 1, 0.1f, 100);
        Matrix4x4 wide = GlSpace.Perspective(60, 2, 0.1f, 100);

        Assert.Equal(square.M22, wide.M22);
        // M11 scales x and M22 scales y. Doubling the aspect ratio halves M11, so twice the width
        // fits while the height stays as it was.
        Assert.Equal(square.M11 / 2, wide.M11, 5);
    }

    [Fact]
    public void An_object_keeps_its_placement_and_handedness_in_gl_space()
    {
        Quaternion yaw = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 2);
        Matrix4x4 world = Matrix4x4.CreateScale(2) * Matrix4x4.CreateFromQuaternion(yaw) * Matrix4x4.CreateTranslation(3, 1, 4);

        Matrix4x4 gl = GlSpace.Model(world);

        Vector3 engineCorner = Vector3.Transform(new Vector3(0.5f, 0.5f, 0.5f), world);
        Vector3 glCorner = Vector3.Transform(GlSpace.Point(new Vector3(0.5f, 0.5f, 0.5f)), gl);
        // Both routes must meet: placing the corner in engine space and then converting it, or
        // converting it first and then applying the GL matrix.
        Assert.True(Vector3.Distance(GlSpace.Point(engineCorner), glCorner) < 1e-5f);
        Assert.True(gl.GetDeterminant() > 0, "mirroring would flip which faces are culled");
    }
}

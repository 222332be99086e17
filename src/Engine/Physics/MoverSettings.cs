namespace Greyacre.Engine.Physics;

/// <summary>How a character capsule meets the ground: step height, steepest walkable slope, and the gap it keeps.</summary>
internal readonly record struct MoverSettings(float StepHeight, float SlopeLimitDegrees, float Skin)
{
    /// <summary>Smallest upward normal component of walkable ground.</summary>
    public float MinGroundNormalY => MathF.Cos(SlopeLimitDegrees * (MathF.PI / 180f));
}

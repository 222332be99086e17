namespace Greyacre.Engine.Physics;

/// <summary>The geometric primitive behind a collider.</summary>
internal enum HullKind : byte
{
    Sphere,
    Box,
    Capsule,
    Mesh,
}

using System.Numerics;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Conversions from the engine's left-handed world (x right, y up, z forward) to the
/// right-handed space OpenGL and the window library draw in: z is mirrored. Matrices are
/// System.Numerics (row vectors); <see cref="ToNative"/> gives the column-vector form the
/// window library and the shaders take.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine world matrix as the same placement in GL space (a proper transform: winding is kept).</summary>
    public static Matrix4x4 Model(Matrix4x4 engineWorld) => Mirror * engineWorld * Mirror;

    /// <summary>The view matrix of a camera at <paramref name="position"/> looking along the engine directions given.</summary>
    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up)
    {
        Vector3 eye = Point(position);
        return Matrix4x4.CreateLookAt(eye, eye + Point(forward), Point(up));
    }

    /// <summary>A GL perspective projection (depth from -1 at the near plane to 1 at the far plane).</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>The column-vector layout the window library's matrices and shader uniforms use.</summary>
    public static Matrix4x4 ToNative(Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}

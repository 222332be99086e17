namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Builds a capsule of diameter 1 and height 2 standing along y: two hemispheres of radius
/// 0.5 joined by a cylinder, triangles counter-clockwise seen from outside (GL convention).
/// </summary>
internal static class CapsuleGeometry
{
    public const float Radius = 0.5f;
    public const float HalfCylinder = 0.5f;

    /// <summary>Positions and normals (x, y, z per vertex) and triangle indices.</summary>
    public static (float[] Positions, float[] Normals, ushort[] Indices) Build(int slices, int ringsPerCap)
    {
        // Rings from the top pole to the bottom pole; the equator ring appears twice (one per cap).
        int rings = (ringsPerCap * 2) + 2;
        int columns = slices + 1;
        var positions = new float[rings * columns * 3];
        var normals = new float[positions.Length];
        int v = 0;
        for (int ring = 0; ring < rings; ring++)
        {
            bool upper = ring <= ringsPerCap;
            int step = upper ? ring : ring - 1;
            float polar = MathF.PI * step / (ringsPerCap * 2);
            float lift = upper ? HalfCylinder : -HalfCylinder;
            for (int column = 0; column < columns; column++)
            {
                float azimuth = 2 * MathF.PI * column / slices;
                float nx = MathF.Sin(polar) * MathF.Cos(azimuth);
                float ny = MathF.Cos(polar);
                float nz = MathF.Sin(polar) * MathF.Sin(azimuth);
                positions[v] = nx * Radius;
                positions[v + 1] = (ny * Radius) + lift;
                positions[v + 2] = nz * Radius;
                normals[v] = nx;
                normals[v + 1] = ny;
                normals[v + 2] = nz;
                v += 3;
            }
        }
        var indices = new ushort[(rings - 1) * slices * 6];
        int i = 0;
        for (int ring = 0; ring < rings - 1; ring++)
        {
            for (int column = 0; column < slices; column++)
            {
                ushort a = (ushort)((ring * columns) + column);
                ushort b = (ushort)(a + columns);
                ushort c = (ushort)(a + 1);
                ushort d = (ushort)(b + 1);
                indices[i++] = a;
                indices[i++] = c;
                indices[i++] = b;
                indices[i++] = c;
                indices[i++] = d;
                indices[i++] = b;
            }
        }
        return (positions, normals, indices);
    }
}

using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Static ground from a grid of heights: sample (column, row) stands at local
/// (column × <see cref="CellSize"/>, height, row × <see cref="CellSize"/>).
/// </summary>
public sealed class HeightFieldGround : Collider
{
    private float[,] _heights = new float[0, 0];

    public HeightFieldGround()
        : base(HullShape.Mesh([], []))
    {
    }

    public float CellSize { get; private set; } = 1f;

    /// <summary>The height at a grid sample, [column, row].</summary>
    public float HeightAt(int column, int row) => _heights[column, row];

    /// <summary>Replaces the grid (at least 2 × 2 samples); the array is copied.</summary>
    public void SetHeights(float[,] heights, float cellSize)
    {
        int columns = heights.GetLength(0), rows = heights.GetLength(1);
        if (columns < 2 || rows < 2 || !(cellSize > 0f))
        {
            throw new ArgumentException("A height field needs at least 2 x 2 samples and a positive cell size.");
        }
        _heights = (float[,])heights.Clone();
        CellSize = cellSize;
        var vertices = new Vector3[columns * rows];
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                vertices[x * rows + z] = new Vector3(x * cellSize, heights[x, z], z * cellSize);
            }
        }
        var indices = new int[(columns - 1) * (rows - 1) * 6];
        int i = 0;
        for (int x = 0; x < columns - 1; x++)
        {
            for (int z = 0; z < rows - 1; z++)
            {
                int a = x * rows + z, b = a + rows, c = a + 1, d = b + 1;
                indices[i++] = a;
                indices[i++] = c;
                indices[i++] = b;
                indices[i++] = b;
                indices[i++] = c;
                indices[i++] = d;
            }
        }
        Reshape(HullShape.Mesh(vertices, indices));
    }
}

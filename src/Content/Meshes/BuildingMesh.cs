/*
 * Generates a block of flats as a mesh from overlapping boxes, centred on the origin in x and z
 * with its base at y = 0. Build makes the detailed version and BuildFar a cheaper one with the
 * same wall box and window heights, so the two line up when given the same sizes.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>A ruined block of flats: walls with dark window holes, floor ledges and a broken roof line.</summary>
public static class BuildingMesh
{
    private const float FloorHeight = 3f;

    /// <summary>The block for far away: its walls, a dark band of windows per floor on both faces, and a flat roof line.</summary>
    public static MeshData BuildFar(float width, float depth, int floors, Rgba wall)
    {
        var b = new MeshBuilder();
        float height = floors * FloorHeight;
        b.AddBox(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), wall, bottom: false);
        for (int floor = 0; floor < floors; floor++)
        {
            float y = (floor * FloorHeight) + 1.7f;
            // The band is 0.08 deeper than the walls, so 0.04 of glass stands out on each face
            // instead of lying in the wall's plane.
            b.AddBox(new Vector3(0f, y, 0f), new Vector3(width * 0.86f, 1.4f, depth + 0.08f), Palette.Glass, bottom: false);
        }
        return b.Build("Building (far)");
    }

    /// <summary>
    /// The seed picks the broken windows and the roof stubs; all else follows from the sizes and
    /// wall colour.
    /// </summary>
    public static MeshData Build(float width, float depth, int floors, Rgba wall, int seed)
    {
        var b = new MeshBuilder();
        float height = floors * FloorHeight;
        b.AddBox(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), wall);
        Rgba ledge = Palette.Shade(wall, -0.3f);
        // Starts at 1 because ledges mark the joints between floors: three floors get ledges at 3
        // and 6, one floor gets none.
        for (int floor = 1; floor < floors; floor++)
        {
            b.AddBox(new Vector3(0f, floor * FloorHeight, 0f), new Vector3(width + 0.2f, 0.18f, depth + 0.2f), ledge);
        }
        int columns = Math.Max(1, (int)(width / 2.6f));
        for (int floor = 0; floor < floors; floor++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Centres each window in an equal share of the width: width 12 gives 4 columns, at
                // -4.5, -1.5, 1.5 and 4.5.
                float x = ((c + 0.5f) / columns - 0.5f) * width;
                float y = (floor * FloorHeight) + 1.7f;
                // Rolled once per column and floor, so the front and back windows match.
                bool broken = Noise.Hash(c, floor, seed) > 0.7f;
                Rgba hole = broken ? new Rgba(18, 18, 20) : Palette.Glass;
                b.AddBox(new Vector3(x, y, depth * 0.5f), new Vector3(1.1f, 1.4f, 0.08f), hole);
                b.AddBox(new Vector3(x, y, -depth * 0.5f), new Vector3(1.1f, 1.4f, 0.08f), hole);
            }
        }
        b.AddBox(new Vector3(0f, 1.1f, depth * 0.5f), new Vector3(1.4f, 2.2f, 0.1f), Palette.DarkWood);
        // Broken roof line: stubs of wall of uneven height.
        int stubs = Math.Max(2, (int)(width / 1.5f));
        for (int i = 0; i < stubs; i++)
        {
            float h = Noise.Hash(i, seed, 5) * 1.4f;
            // Low stubs are skipped to leave gaps: a hash of 0.1 gives 0.14 and no stub, 0.5 gives
            // one 0.7 high.
            if (h > 0.25f)
            {
                float x = ((i + 0.5f) / stubs - 0.5f) * width;
                b.AddBox(new Vector3(x, height + (h * 0.5f), depth * 0.5f - 0.15f), new Vector3(width / stubs, h, 0.3f), wall);
            }
        }
        return b.Build("Building");
    }
}

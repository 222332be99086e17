/*
 * Supplies the list of character kinds that the crowd also draws from, and lays it out as a grid
 * with a row per kind and a column per pose. Build spawns the characters, gives them a GalleryPose
 * that keeps replaying their state, and puts a name label at the left end of the row.
 */
using System.Numerics;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Scenes;

/// <summary>The gallery's line-up: every kind of character in a row, each column one animation state.</summary>
internal static class GalleryCast
{
    public const float ColumnSpacing = 1.7f;
    public const float RowSpacing = 2.3f;

    /// <summary>
    /// Makes a new list at each read, so callers keep it in a local before looping.
    /// </summary>
    public static IReadOnlyList<CharacterKind> Kinds =>
        [.. CharacterLooks.Humanoids.Select(HumanoidKinds.Of), .. AnimalKinds.All];

    /// <summary>Places the line-up with its front row at <paramref name="front"/>.</summary>
    public static void Build(World world, Vector3 front)
    {
        IReadOnlyList<CharacterKind> kinds = Kinds;
        IReadOnlyList<string> states = CharacterMotions.Poses;
        for (int row = 0; row < kinds.Count; row++)
        {
            for (int column = 0; column < states.Count; column++)
            {
                // Centres the columns on the front point: six states would run from -2.5 * 1.7 =
                // -4.25 to 4.25.
                float x = (column - ((states.Count - 1) * 0.5f)) * ColumnSpacing;
                var at = front + new Vector3(x, 0f, row * RowSpacing);
                SceneObject character = kinds[row].Spawn(world, at, 180f + ((column - 2.5f) * 8f));
                // Gives one of five phases from 0 to 0.52, different for direct neighbours: row 1,
                // column 4 gives 7 % 5 = 2, so 0.26.
                character.Add(new GalleryPose { State = states[column], Phase = ((row * 3) + column) % 5 * 0.13f });
                if (row == 0)
                {
                    character.Add(new Billboard { Offset = new Vector3(0f, 2.15f, 0f), Size = new Vector2(0.8f, 0.09f), FillAmount = 1f - (column / 7f) });
                }
            }
            SceneObject label = world.CreateObject(kinds[row].Name + " Label");
            label.Transform.Position = front + new Vector3(-(states.Count * 0.5f * ColumnSpacing) - 1.4f, 0.2f, row * RowSpacing);
            label.Add(new WorldLabel { Text = kinds[row].Name, FontSize = 15f, Offset = Vector3.Zero, MaxDistance = 60f, Colour = new Rgba(236, 228, 206) });
        }
    }
}

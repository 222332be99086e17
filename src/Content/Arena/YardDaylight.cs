using System.Numerics;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Arena;

/// <summary>
/// The yard's sun, air and day and night clock: an overcast day that reddens at dusk and sinks into
/// a blue-black night, with the clock shown small at the top of the screen.
/// </summary>
public static class YardDaylight
{
    /// <summary>Mid-morning, the sun still low enough to shade the blocks' sides: dusk comes some twenty-five minutes in.</summary>
    public const float StartTime = 10f * 3600f;

    /// <summary>Clock seconds per second at night; a third of it by day (a day lasts about 57 minutes).</summary>
    public const int Speed = 60;

    /// <summary>The yard's light and clock from <paramref name="startTime"/>, with fog of <paramref name="fogDensity"/>, for a player who starts facing <paramref name="facing"/> degrees.</summary>
    public static DayNightCycle Build(World world, float startTime = StartTime, float fogDensity = 0.02f, float facing = 0f)
    {
        // The sun crosses the sky from behind the player's right shoulder, so the faces the player sees are lit.
        SceneObject bearing = world.CreateObject("Sun Bearing");
        bearing.Transform.EulerAngles = new Vector3(0f, facing - 40f, 0f);
        SunLight sun = SceneKit.Sun(world, new Vector3(34f, 0f, 0f), new Rgba(255, 222, 178), 1.5f);
        sun.Transform.SetParent(bearing.Transform, keepWorldPose: false);
        Atmosphere air = SceneKit.Overcast(world, fogDensity);
        UiCanvas canvas = UiKit.Canvas(world, "Clock");
        var label = new UiText("clock")
        {
            Anchoring = UiAnchoring.At(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(120f, 30f), new Vector2(0.5f, 1f)),
            FontSize = 22f,
            Align = UiTextAlign.Center,
            Colour = new Rgba(232, 226, 210, 220),
            Wrap = false,
        };
        canvas.Add(label);
        return world.CreateObject("Day and Night").Add(new DayNightCycle
        {
            time = startTime,
            speed = Speed,
            sunTransform = sun.Transform,
            sunLight = sun,
            timeText = label,
            skyMat = air.SkyMaterial,
            Air = air,
            // The yard's floor and walls are tuned for a strong sun: 2.1 at noon.
            SunScale = 1.4f,
            aimbientGradient = new ColourGradient(new ColourKey(new Rgba(44, 50, 72), 0f), new ColourKey(new Rgba(92, 96, 106), 1f)),
            fogGradient = new ColourGradient(new ColourKey(new Rgba(24, 28, 42), 0f), new ColourKey(new Rgba(146, 146, 140), 1f)),
            sunColor = new ColourGradient(
                new ColourKey(new Rgba(96, 116, 176), 0f),
                new ColourKey(new Rgba(255, 140, 84), 0.2f),
                new ColourKey(new Rgba(255, 226, 190), 0.45f),
                new ColourKey(new Rgba(255, 244, 229), 1f)),
        });
    }
}

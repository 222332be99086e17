using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Worlds;

/// <summary>
/// The clock of the day: every frame it advances <see cref="time"/> (daytime at a third of the
/// speed) and drives the sun's angle, strength and colour, the ambient and fog colours of the
/// scene's air, the sky's exposure and the clock label from it.
/// </summary>
/// <remarks>The setting <see cref="GameSettingKeys.StartHour"/>, when set, overrides the authored start.</remarks>
public sealed class DayNightCycle : Component, IFrameHandler
{
    public const float DaySeconds = 86400f;
    private const float DawnEnd = 10040f;
    private const float DuskStart = 70000f;
    private const float Noon = 43200f;

    public float time;
    public TimeSpan currTime;
    public Transform? sunTransform;
    public SunLight? sunLight;
    public UiText? timeText;
    public int days;
    public float intensity;
    public ColourGradient fogGradient = new();
    public ColourGradient sunColor = new();
    public ColourGradient aimbientGradient = new();
    public int speed = 60;
    public Material? skyMat;
    public bool dayTime;

    private int _shownMinute = -1;

    /// <summary>Scales the sun's 0.5 to 1.5 strength for a renderer or scene that wants more light; 1 keeps it as it is.</summary>
    public float SunScale { get; set; } = 1f;

    /// <summary>The air whose ambient and fog colours the clock sets; the scene's first when unset.</summary>
    public Atmosphere? Air { get; set; }

    /// <summary>Whether the clock stands between dusk and the end of dawn.</summary>
    public bool IsNight => time <= DawnEnd || time >= DuskStart;

    /// <summary>The light factor the blends use: <see cref="intensity"/> squared.</summary>
    public float Blend => intensity * intensity;

    protected override void Created()
    {
        if (World.Services.TryGet(out SettingsStore? settings) && settings.GetFloat(GameSettingKeys.StartHour, -1f) is var hour and >= 0f and < 24f)
        {
            time = hour * 3600f;
        }
    }

    public void Frame() => Step(Clock.DeltaTime);

    /// <summary>Advances the clock by <paramref name="seconds"/> of game time and applies it.</summary>
    public void Step(float seconds)
    {
        dayTime = time > DawnEnd && time < DuskStart;
        time += (dayTime ? speed / 3f : speed) * seconds;
        if (time > DaySeconds)
        {
            time = 0f;
            days++;
        }
        Apply();
    }

    /// <summary>Derives every output from <see cref="time"/> without moving the clock.</summary>
    public void Apply()
    {
        currTime = TimeSpan.FromSeconds(time);
        ShowClock();
        if (sunTransform is not null)
        {
            // Local, so a sun hung under a turned pivot keeps its compass bearing.
            sunTransform.LocalEulerAngles = new Vector3((time - 21600f) / DaySeconds * 360f, 0f, 0f);
        }
        intensity = time < Noon ? time / Noon : (DaySeconds - time) / Noon;
        float k = Blend;
        Atmosphere? air = Air ?? RenderScene.Of(World).Atmosphere;
        if (air is not null)
        {
            air.AmbientColour = Ends(aimbientGradient, k);
            air.FogColour = Ends(fogGradient, k);
        }
        if (sunLight is not null)
        {
            sunLight.Intensity = (0.5f + ((1.5f - 0.5f) * k)) * SunScale;
            sunLight.Colour = sunColor.Evaluate(k);
        }
        skyMat?.SetFloat(Material.Exposure, 0.2f + ((1.5f - 0.2f) * k));
    }

    /// <summary>Hours and minutes on a 24-hour clock; a clock standing at 86400 s reads 00:00.</summary>
    public static string ClockText(TimeSpan span) => $"{span.Hours:00}:{span.Minutes:00}";

    private void ShowClock()
    {
        int minute = (currTime.Hours * 60) + currTime.Minutes;
        if (timeText is null || minute == _shownMinute)
        {
            return;
        }
        _shownMinute = minute;
        timeText.Text = ClockText(currTime);
    }

    /// <summary>The blend from the first colour key to the last; white without keys.</summary>
    private static Rgba Ends(ColourGradient gradient, float k)
    {
        IReadOnlyList<ColourKey> keys = gradient.ColourKeys;
        return keys.Count == 0 ? Rgba.White : Rgba.Lerp(keys[0].Colour, keys[^1].Colour, k);
    }
}

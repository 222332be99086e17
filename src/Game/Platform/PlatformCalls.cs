using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Game.Platform;

/// <summary>Reaches the advertising and analytics services of a world, doing nothing when it has none.</summary>
public static class PlatformCalls
{
    /// <summary>Whether the advertising layer asked for advertisements after level end and pause: the setting "POP" is 1.</summary>
    public static bool PopEnabled(World world) =>
        world.Services.TryGet(out SettingsStore? settings) && settings.GetInt(GameSettingKeys.Pop) == 1;

    /// <summary>An interstitial, then the banner panel, when "POP" is 1.</summary>
    public static void AfterBreak(World world)
    {
        if (PopEnabled(world) && world.Services.TryGet(out IAdvertising? ads))
        {
            ads.ShowInterstitial();
            ads.ShowBanner();
        }
    }

    public static void ScreenView(World world, string name)
    {
        if (world.Services.TryGet(out IAnalytics? analytics))
        {
            analytics.LogScreenView(name);
        }
    }
}

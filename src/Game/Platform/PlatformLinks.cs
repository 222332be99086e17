using Greyacre.Engine.Devices;

namespace Greyacre.Game.Platform;

/// <summary>
/// The web pages the menu opens, from the settings ("links.gamePage", "links.privacy"), handed
/// to the address opener, which refuses anything but an absolute http or https address.
/// </summary>
public sealed class PlatformLinks(SettingsStore? settings, IAddressOpener? opener)
{
    public const string DefaultGamePage = "https://example.org/greyacre";
    public const string DefaultPrivacy = "https://example.org/greyacre/privacy";

    public string GamePage => settings?.GetString(GameSettingKeys.GamePage, DefaultGamePage) ?? DefaultGamePage;

    public string Privacy => settings?.GetString(GameSettingKeys.Privacy, DefaultPrivacy) ?? DefaultPrivacy;

    /// <summary>Whether the opener took the address; false without an opener.</summary>
    public bool Open(string address) => opener?.Open(address) ?? false;
}

/*
 * Runs the menu's link and advertisement buttons against the local platform services. The nested
 * Platform class builds a host with a device, installs the services and creates the menu, and a
 * RecordingOpener takes the place of a browser. Tests press a menu method, then look at the
 * recorded addresses, the log and the settings.
 */
using Greyacre.Engine.Devices;
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Platform;

public sealed class PlatformStandInsTests
{
    [Theory]
    // menu button, the page setting it follows, the address it opens
    [InlineData("rate", null, PlatformLinks.DefaultGamePage)]
    [InlineData("more", "https://greyacre.example/games", "https://greyacre.example/games")]
    [InlineData("rate", "https://greyacre.example/", "https://greyacre.example/")]
    [InlineData("privacy", null, PlatformLinks.DefaultPrivacy)]
    [InlineData("privacy", "https://greyacre.example/privacy", "https://greyacre.example/privacy")]
    public void The_link_buttons_open_the_addresses_of_the_settings_through_the_opener(string button, string? setting, string opened)
    {
        using var platform = new Platform();
        if (setting is not null)
        {
            // Only the privacy button follows the Privacy setting; rate and more share GamePage.
            // The setting is written after the services and menu are up, so the address has to be
            // looked up no earlier than that.
            platform.Host.Settings.SetString(button == "privacy" ? GameSettingKeys.Privacy : GameSettingKeys.GamePage, setting);
        }

        Action press = button switch { "rate" => platform.Menu.RateUs, "more" => platform.Menu.MoreGames, _ => platform.Menu.Privacy };
        press();

        Assert.Equal([opened], platform.Opener.Opened);
    }

    [Fact]
    public void Advertisements_are_log_lines_only_and_never_switch_themselves_on()
    {
        using var platform = new Platform();

        platform.Menu.ShowAd();
        platform.Menu.ShowRewardVideo();

        // Other parts of the host may write diagnostics as well, so only lines with the
        // advertisement prefix are compared.
        Assert.Equal(
            ["Advertisement: interstitial requested, none shown", "Advertisement: rewarded video requested, none shown"],
            platform.Host.Log.Diagnostics.Where(l => l.StartsWith("Advertisement", StringComparison.Ordinal)));
        // Asking for an advertisement must not create the Pop setting, not even with an off value.
        Assert.False(platform.Host.Settings.Contains(GameSettingKeys.Pop));
        Assert.Empty(platform.Opener.Opened);
    }

    /// <summary>The local stand-ins as the game installs them, with a menu controller and an opener that only records.</summary>
    private sealed class Platform : IDisposable
    {
        public Platform()
        {
            Host = new HeadlessHost().WithDevice();
            // The opener is registered before the services are installed and the menu is created,
            // so it is already there for both.
            Host.World.Services.Register<IAddressOpener>(Opener);
            PlatformServices.Install(Host.World);
            Menu = Host.Create("Menu").Add(new MainMenu());
            Host.Step();
        }

        public HeadlessHost Host { get; }

        /// <summary>
        /// The initializer runs before the constructor body, so the opener exists by the time it is
        /// registered there.
        /// </summary>
        public RecordingOpener Opener { get; } = new();

        public MainMenu Menu { get; }

        public void Dispose() => Host.Dispose();
    }

    private sealed class RecordingOpener : IAddressOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Reports success, so the menu behaves as if the address had opened.
        /// </summary>
        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }
    }
}

using Greyacre.Engine.Core;

namespace Greyacre.Game.Platform;

/// <summary>
/// The desktop build shows no advertisements: each request is one log line. It never writes the
/// "POP" setting, so the flow's advertisement conditions stay off. The rating page is the
/// game's web page, opened through the address opener.
/// </summary>
public sealed class LocalAdvertising(GameLog log, PlatformLinks links) : IAdvertising
{
    public void ShowInterstitial() => log.Diagnostic("Advertisement: interstitial requested, none shown");

    public void ShowBanner() => log.Diagnostic("Advertisement: banner requested, none shown");

    public void HideBanner() => log.Diagnostic("Advertisement: banner hidden");

    public void ShowRewardedVideo() => log.Diagnostic("Advertisement: rewarded video requested, none shown");

    public void OpenRatingPage() => links.Open(links.GamePage);
}

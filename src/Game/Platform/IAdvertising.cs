namespace Greyacre.Game.Platform;

/// <summary>The advertising operations the game asks for.</summary>
public interface IAdvertising
{
    void ShowInterstitial();

    void ShowBanner();

    void HideBanner();

    void ShowRewardedVideo();

    /// <summary>Opens the game's rating page.</summary>
    void OpenRatingPage();
}

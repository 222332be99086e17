using Greyacre.Engine.Devices;

namespace Greyacre.Game.Platform;

/// <summary>The keys the game keeps in the <see cref="SettingsStore"/>, beside the engine's <see cref="SettingKeys"/>.</summary>
public static class GameSettingKeys
{
    /// <summary>Int, written by the advertising layer: advertisements are shown only when it is 1.</summary>
    public const string Pop = "POP";

    /// <summary>Float, the camera's vertical field of view in degrees.</summary>
    public const string FieldOfView = "video.fov";

    /// <summary>Text, default "normal": the difficulty's name ("easy", "normal", "hard"); enemies are built with its factors.</summary>
    public const string Difficulty = "gameplay.difficulty";

    /// <summary>Bool, default true: pausing stops game time; false slows it to a tenth.</summary>
    public const string PauseStopsTime = "gameplay.pauseStopsTime";

    /// <summary>Bool, default true: a reward case shows itself through its own camera when it appears; false skips the shot.</summary>
    public const string RewardCaseCamera = "gameplay.rewardCaseCamera";

    /// <summary>Float, hours 0 to 24, unset by default: the time of day a level with a day and night clock starts at, instead of its own.</summary>
    public const string StartHour = "world.startHour";

    /// <summary>Bool, default false: true plays on at full speed without a network connection.</summary>
    public const string OfflinePlay = "network.offlinePlay";

    /// <summary>String, an http or https address: the game's web page (rating and more games).</summary>
    public const string GamePage = "links.gamePage";

    /// <summary>String, an http or https address: the privacy policy.</summary>
    public const string Privacy = "links.privacy";
}

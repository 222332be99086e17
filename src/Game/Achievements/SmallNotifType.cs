namespace Greyacre.Game.Achievements;

/// <summary>The kinds of small notification: an ordinary one, or the single reused drift one.</summary>
public enum SmallNotifType
{
    normal = 0,
    drift = 1,
}

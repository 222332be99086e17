namespace Greyacre.Game.Kit.Player;

/// <summary>The tag the player's root object carries: triggers, pickups, cameras and the level find the player by it.</summary>
public static class PlayerTag
{
    public const string Name = "Player";
}

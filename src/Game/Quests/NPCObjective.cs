using Greyacre.Engine.Core;

namespace Greyacre.Game.Quests;

/// <summary>
/// Marks a character the mission sends the player to; it does nothing itself. Talking is counted
/// by a collection objective on the character's item, and the objective marker points here.
/// </summary>
public sealed class NPCObjective : Component
{
}

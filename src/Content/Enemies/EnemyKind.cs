namespace Greyacre.Content.Enemies;

/// <summary>
/// One kind of enemy: its achievement name, build, health and gait, and its blow (its look is <see cref="EnemyLooks.KindOf"/>). The agent
/// walks at <see cref="AgentSpeed"/> + 2 × <see cref="SpeedMultiplier"/> metres per second and its
/// animations play at <see cref="SpeedMultiplier"/> times their speed.
/// </summary>
/// <param name="Name">The health component's <c>name</c>, matching the achievement keys.</param>
/// <param name="Body">Two legs or four.</param>
/// <param name="Height">Standing height (humanoids) or shoulder height (four-legged), in metres.</param>
/// <param name="Bulk">Width of the body relative to a lean adult.</param>
/// <param name="Hunch">Forward lean of the upper body, in degrees.</param>
/// <param name="Health">Health points.</param>
/// <param name="AgentSpeed">The agent's authored speed, before the multiplier's share.</param>
/// <param name="SpeedMultiplier">Animation speed factor, which also raises the agent's speed.</param>
/// <param name="Damage">Damage of one blow before the body part's factor.</param>
/// <param name="Reach">The agent's stopping distance: how close it comes before it strikes.</param>
/// <param name="AttackInterval">Seconds between blows while in reach.</param>
/// <param name="StaggerWeight">Hit weight each damaging hit adds toward a stagger (10 staggers).</param>
/// <param name="CarriesMachete">Holds a blade in the striking hand (its blows are blade hits).</param>
public sealed record EnemyKind(
    string Name,
    EnemyBody Body,
    float Height,
    float Bulk,
    float Hunch,
    float Health,
    float AgentSpeed,
    float SpeedMultiplier,
    float Damage,
    float AttackInterval,
    float Reach,
    int StaggerWeight,
    bool CarriesMachete = false)
{
    /// <summary>Walking speed in metres per second, as the zombie sets its agent.</summary>
    public float ChaseSpeed => AgentSpeed + (2f * SpeedMultiplier);
}

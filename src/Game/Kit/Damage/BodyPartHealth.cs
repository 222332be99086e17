using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Kit.Damage;

/// <summary>
/// A hit volume of one body part: scales the hits that reach its collider by its damage factor
/// and passes them to the character's <see cref="CharacterHealth"/>. A killing hit on the head
/// counts once as a head shot of the character's kind, whatever the weapon; never on the player.
/// </summary>
/// <remarks>
/// Sits on the object of the part's collider, below the character's root. Hits that the
/// character would ignore (its own side) are ignored here too.
/// </remarks>
public sealed class BodyPartHealth : Component
{
    public const string HeadName = "Head";


    /// <summary>"Head" for the part whose killing hits count as head shots; emptied once one has counted.</summary>
    public string bodyPartName = "";

    /// <summary>Raised for every hit this part passes on.</summary>
    public readonly SceneEvent OnHeadShot = new();

    private CharacterHealth? _character;

    public BodyPart Part { get; set; } = BodyPart.Torso;

    public float DamageFactor { get; set; } = 1f;

    /// <summary>The character health hits are passed to: the nearest one up the hierarchy.</summary>
    public CharacterHealth? Character => _character is { IsDestroyed: false } ? _character : _character = Owner.FindInParents<CharacterHealth>();

    /// <summary>A part set up with its default factor; a head also gets its counting name.</summary>
    public static BodyPartHealth For(BodyPart part) => new()
    {
        Part = part,
        DamageFactor = BodyPartFactors.Of(part),
        bodyPartName = part == BodyPart.Head ? HeadName : part.ToString(),
    };

    public void OnHit(Hit hit)
    {
        if (Character is not { } character || !character.Accepts(hit))
        {
            return;
        }
        // Only the hit that turns a living character dead counts: a head shot on a corpse is no head-shot kill.
        bool wasAlive = !character.IsDead;
        hit.Damage *= DamageFactor;
        character.OnHit(hit);
        OnHeadShot.Raise();
        // The player's own death is never anyone's head shot.
        if (bodyPartName == HeadName && wasAlive && character.IsDead && !character.Owner.HasTag(PlayerTag.Name))
        {
            AchievementManager.Instance?.IncreamentAchievement("headshot" + character.name, 1);
            NotificationManager.Instance?.ShowMainNotification("HeadShot");
            Characters.CharacterRegistry.Of(World).ReportHeadShot(character);
            bodyPartName = "";
            Log.Diagnostic("Head Shot");
        }
    }
}

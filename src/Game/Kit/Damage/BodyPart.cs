namespace Greyacre.Game.Kit.Damage;

/// <summary>Which part of a body a hit volume covers, with the damage factor each part takes by default.</summary>
public enum BodyPart
{
    Torso,
    Head,
    Leg,
}

/// <summary>The default damage factors of the body parts.</summary>
public static class BodyPartFactors
{
    public const float Head = 2.5f;
    public const float Torso = 1f;
    public const float Leg = 0.6f;

    public static float Of(BodyPart part) => part switch
    {
        BodyPart.Head => Head,
        BodyPart.Leg => Leg,
        _ => Torso,
    };
}

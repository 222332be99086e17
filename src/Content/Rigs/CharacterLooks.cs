using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Rigs;

/// <summary>The kinds of character in the game, by the names their health components carry.</summary>
public static class CharacterLooks
{
    private static readonly Rgba Rotten = new(128, 142, 108);
    private static readonly Rgba Pale = new(160, 156, 138);
    private static readonly Rgba Steel = new(170, 174, 178);
    private static readonly Rgba Blood = new(110, 24, 22);

    /// <summary>A lean zombie with a bare, grey-green chest and torn trousers.</summary>
    public static readonly HumanoidLook ZombieShirtLess = new()
    {
        Name = "ZombieShirtLess",
        Height = 1.78f,
        Bulk = 0.9f,
        Skin = Rotten,
        Torso = Rotten,
        Legs = new Rgba(70, 66, 84),
        Extras = [("spine", new Vector3(0.06f, 0.2f, 0.115f), new Vector3(0.12f, 0.1f, 0.02f), Blood)],
    };

    /// <summary>A broad, heavy zombie in a stained work shirt.</summary>
    public static readonly HumanoidLook StrongZombie = new()
    {
        Name = "StrongZombie",
        Height = 1.9f,
        Bulk = 1.45f,
        HeadSize = 0.95f,
        Skin = Pale,
        Torso = new Rgba(96, 104, 74),
        Legs = new Rgba(56, 50, 44),
    };

    /// <summary>A zombie dragging a long machete in its right hand.</summary>
    public static readonly HumanoidLook Machete = new()
    {
        Name = "Machete",
        Skin = Rotten,
        Torso = new Rgba(120, 64, 52),
        Legs = new Rgba(48, 56, 70),
        Extras =
        [
            ("hand.r", new Vector3(0f, -0.04f, 0.02f), new Vector3(0.04f, 0.12f, 0.05f), new Rgba(50, 40, 30)),
            ("hand.r", new Vector3(0f, -0.05f, 0.34f), new Vector3(0.02f, 0.08f, 0.56f), Steel),
        ],
    };

    /// <summary>A tall, thin mutant with long arms and a small head.</summary>
    public static readonly HumanoidLook MutantZombie = new()
    {
        Name = "MutantZombie",
        Height = 2.25f,
        Bulk = 0.85f,
        HeadSize = 0.8f,
        ArmLength = 1.35f,
        Skin = new Rgba(150, 120, 120),
        Torso = new Rgba(150, 120, 120),
        Legs = new Rgba(80, 60, 60),
        Extras = [("spine", new Vector3(0f, 0.3f, -0.13f), new Vector3(0.2f, 0.3f, 0.08f), new Rgba(120, 84, 84))],
    };

    /// <summary>A hulking mutant: a huge back and arms over short legs.</summary>
    public static readonly HumanoidLook Mutant = new()
    {
        Name = "Mutant",
        Height = 2.4f,
        Bulk = 2f,
        HeadSize = 0.85f,
        ArmLength = 1.2f,
        Skin = new Rgba(120, 130, 96),
        Torso = new Rgba(120, 130, 96),
        Legs = new Rgba(64, 58, 50),
        Extras = [("spine", new Vector3(0f, 0.42f, -0.12f), new Vector3(0.5f, 0.28f, 0.2f), new Rgba(104, 112, 84))],
    };

    /// <summary>The player: fatigues, a vest, a helmet and a rifle.</summary>
    public static readonly HumanoidLook Soldier = new()
    {
        Name = "Soldier",
        Skin = new Rgba(196, 160, 128),
        Torso = new Rgba(88, 98, 70),
        Legs = new Rgba(78, 84, 62),
        Feet = new Rgba(34, 30, 26),
        Extras =
        [
            ("spine", new Vector3(0f, 0.26f, 0f), new Vector3(0.42f, 0.36f, 0.27f), new Rgba(58, 64, 50)),
            ("head", new Vector3(0f, 0.2f, -0.01f), new Vector3(0.27f, 0.09f, 0.29f), new Rgba(70, 78, 58)),
            ("hand.r", new Vector3(0f, -0.04f, 0.22f), new Vector3(0.05f, 0.1f, 0.62f), new Rgba(36, 36, 38)),
            ("hand.r", new Vector3(0f, -0.11f, 0.12f), new Vector3(0.04f, 0.1f, 0.05f), new Rgba(36, 36, 38)),
        ],
    };

    /// <summary>Every two-legged kind, enemies first.</summary>
    public static IReadOnlyList<HumanoidLook> Humanoids { get; } = [ZombieShirtLess, StrongZombie, Machete, MutantZombie, Mutant, Soldier];
}

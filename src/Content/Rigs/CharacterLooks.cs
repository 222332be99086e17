using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Rigs;

/// <summary>The kinds of character in the game, by the names their health components carry.</summary>
public static class CharacterLooks
{
    private static readonly Rgba Steel = new(170, 174, 178);
    private static readonly Rgba Blood = new(110, 24, 22);

    /// <summary>The pale shirtless shambler: a bare grey-green chest and torn blue trousers.</summary>
    public static readonly HumanoidLook ZombieShirtLess = new()
    {
        Name = "ZombieShirtLess",
        Height = 1.8f,
        Bulk = 1f,
        Skin = new Rgba(150, 168, 128),
        Torso = new Rgba(150, 168, 128),
        Legs = new Rgba(58, 64, 84),
        Extras = [("spine", new Vector3(0.06f, 0.2f, 0.115f), new Vector3(0.12f, 0.1f, 0.02f), Blood)],
    };

    /// <summary>The broad, slow brute in a rust-red work shirt.</summary>
    public static readonly HumanoidLook StrongZombie = new()
    {
        Name = "StrongZombie",
        Height = 2.25f,
        Bulk = 1.6f,
        HeadSize = 0.95f,
        Skin = new Rgba(128, 140, 110),
        Torso = new Rgba(96, 48, 40),
        Legs = new Rgba(52, 46, 40),
    };

    /// <summary>The blade-carrier in a butcher's pale apron, a long machete in its right hand.</summary>
    public static readonly HumanoidLook Machete = new()
    {
        Name = "Machete",
        Height = 1.85f,
        Bulk = 1.05f,
        Skin = new Rgba(160, 160, 136),
        Torso = new Rgba(210, 204, 190),
        Legs = new Rgba(40, 40, 44),
        Extras =
        [
            ("spine", new Vector3(0.05f, 0.12f, 0.115f), new Vector3(0.14f, 0.12f, 0.02f), Blood),
            ("hand.r", new Vector3(0f, -0.04f, 0.02f), new Vector3(0.04f, 0.12f, 0.05f), new Rgba(50, 40, 30)),
            ("hand.r", new Vector3(0f, -0.05f, 0.34f), new Vector3(0.02f, 0.08f, 0.56f), Steel),
        ],
    };

    /// <summary>The fast, hunched mutant zombie: long arms, a small head and a swollen back.</summary>
    public static readonly HumanoidLook MutantZombie = new()
    {
        Name = "MutantZombie",
        Height = 1.7f,
        Bulk = 0.9f,
        HeadSize = 0.8f,
        ArmLength = 1.35f,
        Skin = new Rgba(170, 112, 104),
        Torso = new Rgba(70, 90, 60),
        Legs = new Rgba(70, 58, 44),
        Extras = [("spine", new Vector3(0f, 0.3f, -0.13f), new Vector3(0.2f, 0.3f, 0.08f), new Rgba(150, 98, 92))],
    };

    /// <summary>The towering green mutant: a huge back and long, heavy arms.</summary>
    public static readonly HumanoidLook Mutant = new()
    {
        Name = "Mutant",
        Height = 2.6f,
        Bulk = 1.4f,
        HeadSize = 0.85f,
        ArmLength = 1.2f,
        Skin = new Rgba(92, 140, 70),
        Torso = new Rgba(92, 140, 70),
        Legs = new Rgba(60, 50, 70),
        Extras = [("spine", new Vector3(0f, 0.42f, -0.12f), new Vector3(0.5f, 0.28f, 0.2f), new Rgba(78, 120, 60))],
    };

    /// <summary>The player: fatigues, a vest and a helmet; the weapons are objects of their own.</summary>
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
            ("head", new Vector3(0f, 0.12f, -0.11f), new Vector3(0.25f, 0.12f, 0.06f), new Rgba(70, 78, 58)),
        ],
    };

    /// <summary>A survivor to talk to: a worn red jacket over a grey shirt, jeans and a cap.</summary>
    public static readonly HumanoidLook Survivor = new()
    {
        Name = "Survivor",
        Height = 1.74f,
        Skin = new Rgba(204, 164, 128),
        Torso = new Rgba(150, 52, 40),
        Legs = new Rgba(58, 70, 96),
        Feet = new Rgba(60, 44, 32),
        Extras =
        [
            ("spine", new Vector3(0f, 0.3f, -0.14f), new Vector3(0.3f, 0.34f, 0.12f), new Rgba(92, 76, 52)),
            ("head", new Vector3(0f, 0.17f, 0f), new Vector3(0.26f, 0.07f, 0.27f), new Rgba(60, 64, 70)),
            ("head", new Vector3(0f, 0.15f, 0.14f), new Vector3(0.22f, 0.03f, 0.12f), new Rgba(60, 64, 70)),
        ],
    };

    /// <summary>Every two-legged kind, enemies first.</summary>
    public static IReadOnlyList<HumanoidLook> Humanoids { get; } = [ZombieShirtLess, StrongZombie, Machete, MutantZombie, Mutant, Soldier, Survivor];
}

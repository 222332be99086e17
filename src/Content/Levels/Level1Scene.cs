using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The first level, "Level1": the walled yard with zombies coming in from the edges. Its mission
/// kills <see cref="KillTarget"/> zombies, then collects <see cref="SupplyTarget"/> bundles of
/// scrap metal that appear once the killing is done. A pistol and a rifle lie in the yard for a
/// player who brings only the bat.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";
    public const int KillTarget = 10;
    public const int SupplyTarget = 3;
    /// <summary>Scrap metal: a consumable, taken as the player walks over it.</summary>
    public const string SupplyItem = "metal";

    /// <summary>Where the supplies wait, away from the player's start and off the cover.</summary>
    public static readonly Vector3[] SupplyPlaces = [new(-8f, 0f, 14f), new(17f, 0f, 6f), new(-19f, 0f, -10f)];

    /// <summary>Where the reward case waits from the start, and what it pays.</summary>
    public static readonly Vector3 CasePlace = new(6f, 0f, -12f);
    public const int CaseCash = 500;

    /// <summary>The weapons lying in the yard from the start.</summary>
    public static readonly (string Id, Vector3 At)[] WeaponPlaces = [("Pistol", new(0f, 0f, -1f)), ("Akm", new(-4f, 0f, 4f))];

    public static void Build(World world)
    {
        ArenaYard yard = ArenaScene.BuildYard(world, ownsAllWeapons: false, dayStart: 11f * 3600f);
        // The first level eases in: two at a time at first, one every few seconds, six at most.
        yard.Spawner.StartAlive = 2;
        yard.Spawner.MaxAlive = 6;
        yard.Spawner.RampSeconds = 90f;
        yard.Spawner.Interval = 2.5f;

        LevelMission.Frame(world, yard, withTutorial: true);
        foreach ((string id, Vector3 at) in WeaponPlaces)
        {
            LevelMission.Place(world, id, at, parent: null);
        }

        // The case shows itself as the level opens, in the calm before the first zombies.
        BriefcaseTemplate.Build(world, CasePlace, CaseCash).Activate();
        Quest quest = Mission(world, yard);
        Level1Tutorial.Build(world, yard.Player, yard.Spawner.Templates);
        world.CreateObject("QuestManager").Add(new QuestManager { quest = [quest] });
    }

    private static Quest Mission(World world, ArenaYard yard)
    {
        SceneObject questObject = world.CreateObject("Quest Level 1");
        questObject.Deactivate();
        var quest = new Quest { questInfo = new QuestInformation { name = "Clear the yard", summary = "Thin out the dead, then gather the supplies." } };

        KillObjective kill = LevelMission.Objective(world, questObject, "Kill Zombies", new KillObjective { name = "Kill zombies", killAmount = KillTarget, enemyID = "Zombie" });
        foreach (SceneObject template in yard.Spawner.Templates)
        {
            CharacterHealth health = template.Get<CharacterHealth>()!;
            string kind = health.name;
            health.OnCharacterDead.Add(() => kill.OnEnemyDestroyed(kind));
        }

        CollectionObjectives collect = LevelMission.Objective(world, questObject, "Collect Supplies", new CollectionObjectives { name = "Collect supplies", collectionAmount = SupplyTarget, itemId = SupplyItem });
        foreach (Vector3 place in SupplyPlaces)
        {
            LevelMission.Place(world, SupplyItem, place, collect.Owner);
        }

        quest.objectives = [kill, collect];
        questObject.Add(quest);
        return quest;
    }
}

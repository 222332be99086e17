/*
 * Audits one loaded level scene by walking its objects and writing each broken rule to a shared
 * AuditReport. The static Check makes one instance per scene, Run calls the checks in order, and
 * the report's lines are the result. CheckParts finds the player that later checks read, and
 * CheckQuests yields the quests whose starts GroundAudit measures from. A missing part is reported
 * once, and checks that depend on it then stay silent or skip it, so one fault does not spread
 * into many.
 */
using System.Reflection;
using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.Game.Tutorials;

namespace Greyacre.Content.Tests.Validation;

/// <summary>
/// Checks one built level scene, before its first frame, against what the game's rules expect of
/// a level: its parts, its quests, its tutorial, its names and identifiers, its waves, its places
/// its dialogues, then its waves and the walking ground. Every fault found is one line of the report.
/// </summary>
internal sealed class LevelAudit
{
    /// <summary>
    /// Health names are matched against these exactly, including case, because the set uses the
    /// default string comparison.
    /// </summary>
    private static readonly HashSet<string> AchievementKeys = [.. AchievementCatalogue.CreateDefaults().Select(static a => a.name)];

    private readonly World _world;
    private readonly LevelPlan _plan;
    private readonly RuntimeResources _catalogue;
    private readonly AuditReport _report;
    /// <summary>
    /// Set by CheckParts and null when no player is found, so each later reader must allow for
    /// null.
    /// </summary>
    private SceneObject? _player;

    private LevelAudit(World world, LevelPlan plan, RuntimeResources catalogue)
    {
        _world = world;
        _plan = plan;
        _catalogue = catalogue;
        _report = new AuditReport(plan.Scene);
    }

    /// <summary>The faults of the scene loaded in <paramref name="world"/>, as planned by <paramref name="plan"/>.</summary>
    public static IReadOnlyList<string> Check(World world, LevelPlan plan, RuntimeResources catalogue)
    {
        var audit = new LevelAudit(world, plan, catalogue);
        audit.Run();
        return audit._report.Lines;
    }

    private void Run()
    {
        // This must run first: it sets _player, which the health, weapon and ground checks read.
        // Tests compare the report line by line, so moving any call here also changes the expected
        // order.
        CheckParts();
        List<Quest> quests = CheckQuests();
        CheckTutorial();
        CheckHealthNames();
        CheckItems();
        CheckDialogues();
        WaveAudit.Check(_world, _report);
        new GroundAudit(_world, _report, _player).Check(quests);
    }

    private void CheckParts()
    {
        _player = _world.FindWithTag(PlayerTag.Name);
        // One line covers both a missing player and a tagged object without a motor. In the second
        // case _player stays set, and the later checks still use it.
        if (_player?.Get<CharacterMotor>() is null)
        {
            _report.Fail(null, "Tag", $"no active player character tagged \"{PlayerTag.Name}\"");
        }
        Require<GameManager>();
        Require<QuestManager>();
        Require<PlayerCanvas>();
        Require<NotificationManager>();
        Require<DialogueManager>();
        Require<WeaponInventory>();
        Require<EnemyDisplayManager>();
    }

    private void Require<T>() where T : Component
    {
        // Inactive objects count, so a part that is authored switched off is still present.
        if (_world.FindFirst<T>(includeInactive: true) is null)
        {
            _report.Fail(null, typeof(T).Name, "missing");
        }
    }

    /// <summary>Checks the quest of every planned index; returns the distinct quests played.</summary>
    private List<Quest> CheckQuests()
    {
        var played = new List<Quest>();
        if (_world.FindFirst<QuestManager>(includeInactive: true) is not { } manager)
        {
            // CheckParts has already reported the missing manager. The empty list leaves
            // GroundAudit without starts, so it adds no reachability lines either.
            return played;
        }
        foreach (int index in _plan.Indices)
        {
            // An index past the end of the array and an empty slot give the same line, and the
            // remaining indices are still checked.
            if (index >= manager.quest.Length || manager.quest[index] is not { } quest)
            {
                _report.Fail(manager.Owner, $"quest[{index}]", $"no quest for level index {index}");
                continue;
            }
            // Several indices may select one quest; keeping it once stops its faults from being
            // listed again for each index.
            if (!played.Contains(quest))
            {
                played.Add(quest);
            }
        }
        foreach (Quest quest in played)
        {
            CheckQuest(quest);
        }
        return played;
    }

    private void CheckQuest(Quest quest)
    {
        // ActiveSelf reads the quest's own switch, so an inactive parent does not hide a quest
        // that was left on.
        if (quest.Owner.ActiveSelf)
        {
            _report.Fail(quest.Owner, "active", "a quest is authored inactive; the quest manager activates the selected one");
        }
        if (quest.objectives.Count == 0)
        {
            _report.Fail(quest.Owner, "objectives", "no objective");
        }
        for (int i = 0; i < quest.objectives.Count; i++)
        {
            QuestObjective objective = quest.objectives[i];
            if (objective is null)
            {
                _report.Fail(quest.Owner, $"objectives[{i}]", "none");
                continue;
            }
            // The search starts at the objective's own object, so an objective that sits on the
            // quest's object passes. One moved to the scene root finds no quest and fails.
            if (objective.Owner.FindInParents<Quest>() != quest)
            {
                _report.Fail(objective.Owner, $"objectives[{i}]", "not on the quest's object or below it");
            }
            // An objective sharing the quest's object is left out, because that object's switch
            // was already judged above.
            if (objective.Owner.ActiveSelf && objective.Owner != quest.Owner)
            {
                _report.Fail(objective.Owner, "active", "an objective is authored inactive; its quest activates it in turn");
            }
            // Only these two kinds carry an amount. Any other objective counts as 1 and so cannot
            // fail the test below; a killAmount of 0 does, as it would be complete at once.
            int required = objective switch
            {
                KillObjective kill => kill.killAmount,
                CollectionObjectives collect => collect.collectionAmount,
                _ => 1,
            };
            if (required < 1)
            {
                // Just the two kinds with an amount can get here, so anything that is not a kill
                // objective is a collection.
                _report.Fail(objective.Owner, objective is KillObjective ? "killAmount" : "collectionAmount", $"{required}: done before it starts");
            }
        }
    }

    private void CheckTutorial()
    {
        var managers = new List<TutorialManager>();
        _world.FindAll(managers, includeInactive: true);
        // Outside the tutorial level each manager is a fault in itself, and its steps are not
        // examined.
        if (!_plan.IsTutorial)
        {
            foreach (TutorialManager stray in managers)
            {
                _report.Fail(stray.Owner, nameof(TutorialManager), "only the tutorial level holds one");
            }
            return;
        }
        if (managers.Count != 1)
        {
            // With too many managers the second one found is blamed and the step checks go on.
            // With none there is no object to blame, and the method ends below.
            _report.Fail(managers.Count == 0 ? null : managers[1].Owner, nameof(TutorialManager), $"the tutorial level holds one, found {managers.Count}");
            if (managers.Count == 0)
            {
                return;
            }
        }
        var steps = new List<Tutorial>();
        _world.FindAll(steps, includeInactive: true);
        if (steps.Count == 0)
        {
            _report.Fail(managers[0].Owner, "tutorials", "no step");
            return;
        }
        // Each shared order gives one line however many steps share it, placed on the second step
        // and naming the first.
        foreach (IGrouping<int, Tutorial> same in steps.GroupBy(static s => s.order).Where(static g => g.Count() > 1))
        {
            _report.Fail(same.ElementAt(1).Owner, "order", $"{same.Key} is also the order of {same.First().Owner.Name}");
        }
        // The orders must be exactly 0 to one less than the step count. Orders 0, 1 and 3 make
        // three steps, so 2 is reported missing. Orders 0, 1 and 1 are reported twice: once as
        // shared above, once for the missing 2.
        var orders = steps.Select(static s => s.order).ToHashSet();
        for (int order = 0; order < steps.Count; order++)
        {
            if (!orders.Contains(order))
            {
                _report.Fail(managers[0].Owner, "order", $"no step {order} among {steps.Count} steps numbered from 0");
            }
        }
    }

    private void CheckHealthNames()
    {
        var healths = new List<CharacterHealth>();
        _world.FindAll(healths, includeInactive: true);
        foreach (CharacterHealth health in healths)
        {
            // Health anywhere under the player's root is exempt. For the rest, the component's
            // name has to be an achievement key.
            if (health.Owner.Root == _player?.Root || AchievementKeys.Contains(health.name))
            {
                continue;
            }
            _report.Fail(health.Owner, "name", $"\"{health.name}\" is no achievement key");
        }
    }

    private void CheckItems()
    {
        var interactables = new List<InteractObject>();
        _world.FindAll(interactables, includeInactive: true);
        var collected = new List<CollectionObjectives>();
        _world.FindAll(collected, includeInactive: true);
        // Collects the wanted identifiers from every collection objective in the scene, inactive
        // ones and unplanned quests included.
        var missionItems = collected.Select(static c => c.itemId).ToHashSet(StringComparer.Ordinal);
        foreach (InteractObject interactable in interactables)
        {
            // The catalogue's own drop templates stay loaded through every scene; the catalogue check covers them.
            if (interactable.Owner.Root.Persistent)
            {
                continue;
            }
            if (interactable.itemData is null)
            {
                _report.Fail(interactable.Owner, "itemData", "none");
                continue;
            }
            CheckItemId(interactable.Owner, "itemData.itemID", interactable.itemData.itemID);
            // Only pickups that some objective collects must outlast the mission. A lifetime equal
            // to the mission time fails too; 20 s against a 300 s mission is reported.
            if (interactable is ItemPickup && missionItems.Contains(interactable.itemData.itemID) && interactable.lifeTime <= _plan.MissionSeconds)
            {
                _report.Fail(interactable.Owner, "lifeTime", $"{AuditReport.Seconds(interactable.lifeTime)} s, gone before the mission's {AuditReport.Seconds(_plan.MissionSeconds)} s are up");
            }
        }
        foreach (CollectionObjectives collect in collected)
        {
            CheckItemId(collect.Owner, "itemId", collect.itemId);
        }
        CheckWeaponList();
    }

    private void CheckItemId(SceneObject owner, string field, string id)
    {
        if (_catalogue.GetItemByID(id) is null)
        {
            _report.Fail(owner, field, $"\"{id}\" is no catalogue item");
        }
    }

    /// <summary>Each weapon the player can carry is a weapon item whose index is its place in the list.</summary>
    private void CheckWeaponList()
    {
        // Without a player, motor or inventory there is no list to compare; the first two are
        // already reported by CheckParts.
        if (_player?.Get<CharacterMotor>()?.Inventory is not { } inventory)
        {
            return;
        }
        for (int i = 0; i < inventory.Weapons.Count; i++)
        {
            SceneObject weapon = inventory.Weapons[i].RightHandItem;
            // The name of the right-hand object serves as the item identifier. If the object in
            // slot 1 is named "Akm", the look-up finds an item of index 4, and the mismatch is
            // reported.
            if (_catalogue.GetItemByID(weapon.Name) is not { } item)
            {
                _report.Fail(weapon, $"Weapons[{i}]", $"\"{weapon.Name}\" is no catalogue item");
            }
            else if (item.type != ItemType.Weapon || item.itemIndex != i)
            {
                _report.Fail(weapon, $"Weapons[{i}]", $"the catalogue has \"{weapon.Name}\" as {item.type} at index {item.itemIndex}");
            }
        }
    }

    /// <summary>Every dialogue any component of the scene holds, alone, in an array or in a trigger.</summary>
    private void CheckDialogues()
    {
        var components = new List<Component>();
        _world.FindAll(components, includeInactive: true);
        foreach (Component component in components)
        {
            // Reading public fields by reflection covers a new component's dialogues with no
            // change here. Private fields and properties are not seen.
            foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A single dialogue, or the one in a trigger, is wrapped in an array, so its fault
                // line says [0] even where the field is no array. A null field matches no type and
                // is skipped.
                Dialogue[]? dialogues = field.GetValue(component) switch
                {
                    Dialogue one => [one],
                    Dialogue[] many => many,
                    DialogueTrigger trigger => [trigger.dialogue],
                    _ => null,
                };
                if (dialogues is not null)
                {
                    CheckDialogues(component.Owner, field.Name, dialogues);
                }
            }
        }
    }

    private void CheckDialogues(SceneObject owner, string field, Dialogue[] dialogues)
    {
        for (int i = 0; i < dialogues.Length; i++)
        {
            // A null dialogue fails like one whose sentences are all blank; its name is then
            // printed as empty. An empty array passes.
            if (dialogues[i] is not { } dialogue || !dialogue.sentences.Any(static s => !string.IsNullOrWhiteSpace(s)))
            {
                _report.Fail(owner, $"{field}[{i}].sentences", $"dialogue \"{dialogues[i]?.name}\" has no sentence");
            }
        }
    }
}

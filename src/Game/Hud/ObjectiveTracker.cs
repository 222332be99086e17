/*
 * Each late frame this turns the running quest's current objective into a world point and places
 * the marker for it. LateFrame takes the objective from Current, the point from TryTarget,
 * projects it through the main camera and converts the pixel to canvas units for
 * ObjectiveMarker.Place and Show. If the objective, player, camera or target is missing, the
 * marker is hidden. Collection objectives search a list of interactables that is kept between
 * frames and refilled on a timer, which a change of objective resets.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Quests;

namespace Greyacre.Game.Hud;

/// <summary>
/// Points the <see cref="ObjectiveMarker"/> at the running quest's current objective: the place of
/// a location objective, or the nearest pickup or character whose item a collection objective
/// counts. Other objectives hide it.
/// </summary>
public sealed class ObjectiveTracker : Component, ILateFrameHandler
{
    /// <summary>Seconds between looks for pickups and characters that appeared or went.</summary>
    public const float RefreshInterval = 1f;

    /// <summary>Height above a pickup's or character's feet the marker points at.</summary>
    private const float TargetHeight = 1.2f;

    /// <summary>
    /// Holds interactables of every item, up to a refresh old, so TryNearest checks each one's
    /// state again before using it.
    /// </summary>
    private readonly List<InteractObject> _candidates = [];
    private QuestObjective? _tracked;
    private float _untilRefresh;

    public ObjectiveMarker? Marker { get; set; }

    public void LateFrame()
    {
        if (Marker?.Canvas is not { } canvas)
        {
            return;
        }
        QuestObjective? objective = Current();
        if (!ReferenceEquals(objective, _tracked))
        {
            _tracked = objective;
            // Zero makes the next TryNearest rescan at once instead of waiting out the old
            // interval.
            _untilRefresh = 0f;
        }
        if (objective is null
            || GameManager.Instance?.mainPlayer is not { IsDestroyed: false } player
            || CameraView.FindMain(World) is not { } camera
            || !TryTarget(objective, player.Transform.Position, out Vector3 target))
        {
            Marker.Hide();
            return;
        }
        Vector2 window = canvas.WindowSize;
        bool inFront = camera.WorldToScreen(target, window, out Vector2 pixel);
        if (!inFront)
        {
            // Behind the camera: project the mirrored point, so the edge side still reads left or right.
            Vector3 eye = camera.Transform.Position;
            // Only the depth along the camera's forward flips: an offset of 3 right and 5 behind
            // becomes 3 right and 5 ahead. inFront stays false, so Place still sends the marker to
            // the edge.
            camera.WorldToScreen(eye + Vector3.Reflect(target - eye, camera.Transform.Forward), window, out pixel);
        }
        Vector2 half = window / (2f * canvas.Scale);
        // Pixels count down from the top, so y is flipped. In a 1920 by 1080 window at scale 1.5,
        // half is (640, 360) and pixel (960, 270) becomes (0, 180), above the centre.
        Vector2 fromCentre = new((pixel.X / canvas.Scale) - half.X, half.Y - (pixel.Y / canvas.Scale));
        (Vector2 at, bool offScreen) = ObjectiveMarker.Place(fromCentre, inFront, half);
        Marker.Show(at, offScreen, Vector3.Distance(player.Transform.Position, target));
    }

    /// <summary>The current objective of the quest being played, or null.</summary>
    private static QuestObjective? Current()
    {
        if (GameManager.Instance is { gameover: true })
        {
            return null;
        }
        // The first quest that passes wins, in list order; one whose index is outside its
        // objectives is skipped.
        foreach (Quest? quest in QuestManager.Instance?.quest ?? [])
        {
            if (quest is { IsDestroyed: false, startQuest: true, questInfo.questCompleted: false, questInfo.questFailed: false }
                && quest.currentObjective >= 0 && quest.currentObjective < quest.objectives.Count)
            {
                return quest.objectives[quest.currentObjective];
            }
        }
        return null;
    }

    private bool TryTarget(QuestObjective objective, Vector3 from, out Vector3 target)
    {
        switch (objective)
        {
            // A location objective with no place set falls to the default case and hides the
            // marker.
            case LocationObjectives { targetLocation: { } place }:
                target = place.Position;
                return true;
            case CollectionObjectives collect:
                return TryNearest(collect.itemId, from, out target);
            default:
                target = default;
                return false;
        }
    }

    private bool TryNearest(string itemId, Vector3 from, out Vector3 target)
    {
        _untilRefresh -= Clock.UnscaledDeltaTime;
        if (_untilRefresh <= 0f)
        {
            _untilRefresh = RefreshInterval;
            _candidates.Clear();
            World.FindAll(_candidates);
        }
        float best = float.PositiveInfinity;
        target = default;
        foreach (InteractObject candidate in _candidates)
        {
            if (candidate.IsDestroyed || !candidate.Owner.ActiveInHierarchy || candidate.itemData is null
                || !string.Equals(candidate.itemData.itemID, itemId, StringComparison.Ordinal)
                || candidate is ItemPickup { Taken: true } || candidate is NPCInteract { interacted: true })
            {
                continue;
            }
            Vector3 at = candidate.Transform.Position;
            // Squared distance ranks the same as true distance without the root; on a tie the
            // earlier candidate stays.
            float distance = Vector3.DistanceSquared(at, from);
            if (distance < best)
            {
                best = distance;
                target = at + (Axes.Up * TargetHeight);
            }
        }
        // Still infinite when no candidate matched, which hides the marker.
        return best < float.PositiveInfinity;
    }
}

using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// A stand-in for a real pickup until pickups exist: when the player comes within
/// <see cref="radius"/> it reports <see cref="item"/> as picked up, shows the item's name and goes.
/// </summary>
public sealed class StandInPickup : Component, IFrameHandler
{
    public Item item = new();
    public float radius = 1.6f;
    private SceneObject? _player;

    protected override void BeforeFirstFrame() => _player = World.FindWithTag(GameManager.PlayerTag);

    public void Frame()
    {
        if (_player is not { IsDestroyed: false } player)
        {
            return;
        }
        Vector3 offset = player.Transform.Position - Transform.Position;
        offset.Y = 0f;
        if (offset.LengthSquared() > radius * radius)
        {
            return;
        }
        ItemInteractions.Of(World).RaisePickedUp(item);
        NotificationManager.Instance?.SmallNotifNormal(item.itemID);
        Owner.Destroy();
    }
}

/*
 * Builds the pieces of a player scene in a HeadlessHost, each from its own call, so a test takes
 * only what it needs. Player assembles the character and returns its motor, which Camera then
 * needs as the target to follow. Ground and Box add the volumes to stand on or bump into, and
 * InstallInput gives the world its settings and key bindings.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Player;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

/// <summary>A walking player on open ground, optionally with input, a camera and scenery boxes.</summary>
internal static class PlayerFixture
{
    public static SettingsStore InstallInput(HeadlessHost host)
    {
        // The same store is registered as a service and handed to the input map, so a change a
        // test makes to the returned store reaches both.
        SettingsStore settings = SettingsStore.InMemory();
        host.World.Services.Register(settings);
        InputMap.Install(host.World, settings, DefaultBindings.Create());
        return settings;
    }

    public static SceneObject Box(HeadlessHost host, string name, Vector3 centre, Vector3 size)
    {
        SceneObject box = host.Create(name);
        box.Transform.Position = centre;
        box.Add(new BoxVolume { Size = size });
        return box;
    }

    /// <summary>
    /// The box is 1 m high and centred at -0.5, which puts its top face at y = 0.
    /// </summary>
    public static void Ground(HeadlessHost host) => Box(host, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    /// <summary>A player at <paramref name="at"/> with a mover, health, inventory and input; <paramref name="extra"/> adds parts before the motor.</summary>
    public static CharacterMotor Player(HeadlessHost host, Vector3 at, Action<SceneObject>? extra = null)
    {
        SceneObject root = host.Create("Player");
        // Inactive until the last part is on, so the parts become active together and can find one
        // another.
        root.Deactivate();
        root.Tag = "Player";
        root.Layer = KitLayers.Character;
        root.Transform.Position = at;
        // The centre is half of the 1.8 m height, so the root's position is at the character's
        // feet.
        root.Add(new CharacterMover { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        root.Add(new Actor { Side = Sides.Survivors });
        root.Add(new CharacterHealth { name = "Player" });
        root.Add(new CharacterInventory());
        root.Add(new PlayerInput());
        extra?.Invoke(root);
        CharacterMotor motor = root.Add(new CharacterMotor());
        root.Activate();
        return motor;
    }

    public static ThirdPersonCamera Camera(HeadlessHost host, CharacterMotor player)
    {
        SceneObject obj = host.Create("Camera");
        obj.Add(new CameraView { IsMain = true });
        return obj.Add(new ThirdPersonCamera { Player = player });
    }
}

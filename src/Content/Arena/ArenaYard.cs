using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Arena;

/// <summary>What <see cref="ArenaScene.BuildYard"/> made that a scene builds on: the player, its camera, the director object and the spawner.</summary>
public readonly record struct ArenaYard(CharacterMotor Player, ThirdPersonCamera Camera, SceneObject Director, HordeSpawner Spawner);

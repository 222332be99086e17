using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// The area and resolution of a baked <see cref="WalkableGrid"/>.
/// </summary>
/// <param name="Origin">Lower corner of the area on the ground (world x, world z).</param>
/// <param name="Size">Extent of the area in metres along world x and world z.</param>
/// <param name="CellSize">Edge length of one square cell in metres.</param>
/// <param name="AgentRadius">Radius of the agents the grid is baked for; obstacles grow by it.</param>
public readonly record struct GridBakeSettings(Vector2 Origin, Vector2 Size, float CellSize = 0.5f, float AgentRadius = 0.4f);

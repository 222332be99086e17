namespace Greyacre.Engine.Navigation;

/// <summary>
/// Anything that can describe static obstacles as ground footprints for baking a
/// <see cref="WalkableGrid"/> (for example the physics system's static colliders).
/// </summary>
public interface IObstacleSource
{
    /// <summary>Appends the footprints of this source's static obstacles to <paramref name="into"/>.</summary>
    void CollectObstacles(List<ObstacleFootprint> into);
}

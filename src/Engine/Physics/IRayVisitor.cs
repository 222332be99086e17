namespace Greyacre.Engine.Physics;

/// <summary>Receives the items whose boxes a ray walk of a <see cref="BoundsTree"/> crosses, nearest boxes first.</summary>
internal interface IRayVisitor
{
    /// <summary>Handles one item and returns how far the ray still needs to look (lower it after a hit).</summary>
    float Visit(int item, float reach);
}

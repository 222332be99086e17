namespace Greyacre.Engine.Physics;

/// <summary>Receives the items whose boxes an overlap walk of a <see cref="BoundsTree"/> reaches.</summary>
internal interface ITreeVisitor
{
    /// <summary>Handles one item, told whether its box lies wholly inside the probe; false ends the walk.</summary>
    bool Visit(int item, bool inside);
}

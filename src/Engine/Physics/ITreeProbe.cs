namespace Greyacre.Engine.Physics;

/// <summary>A region a <see cref="BoundsTree"/> walk keeps to: boxes it does not touch are skipped with all they hold.</summary>
internal interface ITreeProbe
{
    /// <summary>
    /// The lanes (bit n for lane n) whose boxes the region touches, and in <paramref name="inside"/>
    /// those whose boxes lie wholly within it.
    /// </summary>
    int Touches(in BoxQuad boxes, out int inside);
}

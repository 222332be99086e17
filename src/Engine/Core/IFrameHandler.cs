namespace Greyacre.Engine.Core;

/// <summary>Opt-in: called once per frame while the component is active.</summary>
public interface IFrameHandler
{
    void Frame();
}

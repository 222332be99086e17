namespace Greyacre.Engine.Core;

/// <summary>Opt-in: called once per frame after every frame callback, delayed call and routine.</summary>
public interface ILateFrameHandler
{
    void LateFrame();
}

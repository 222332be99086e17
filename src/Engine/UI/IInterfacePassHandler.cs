namespace Greyacre.Engine.UI;

/// <summary>Something that draws immediate-mode labels in every interface pass; join with <see cref="UiSystem.AddPassHandler"/>.</summary>
public interface IInterfacePassHandler
{
    /// <summary>Called once per frame while the draw lists are built, after the canvases.</summary>
    void DrawInterface(UiImmediate ui);
}

namespace Greyacre.Engine.Devices;

/// <summary>The mouse pointer: shown or hidden, free or locked to the window for looking around.</summary>
public interface IPointer
{
    bool Visible { get; set; }

    /// <summary>Locked to the window and reporting movement only (the pointer is hidden while locked).</summary>
    bool Locked { get; set; }
}

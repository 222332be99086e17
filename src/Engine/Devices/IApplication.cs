namespace Greyacre.Engine.Devices;

/// <summary>The running application as the game may end it.</summary>
public interface IApplication
{
    /// <summary>Asks the application to end after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}

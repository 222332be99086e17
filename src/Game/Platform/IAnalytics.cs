/*
 * Lets callers report a screen by name, whatever records it.
 */
namespace Greyacre.Game.Platform;

/// <summary>Screen-view analytics.</summary>
public interface IAnalytics
{
    void LogScreenView(string screen);
}

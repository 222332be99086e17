namespace Greyacre.Engine.Devices;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IAddressOpener
{
    /// <summary>
    /// Opens <paramref name="address"/> when it is an absolute http or https address (see
    /// <see cref="WebAddress"/>); anything else is refused with a log line. Returns whether
    /// it was handed to the browser.
    /// </summary>
    bool Open(string address);
}

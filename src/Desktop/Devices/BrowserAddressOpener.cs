using System.ComponentModel;
using System.Diagnostics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Desktop.Devices;

/// <summary>
/// Opens http and https addresses in the desktop's browser through xdg-open, started
/// directly (no shell) with the address as its one argument; other addresses are refused.
/// </summary>
/// <param name="log">Receives refusals and launch failures.</param>
/// <param name="start">Starts the process; tests pass a recorder so nothing really runs.</param>
public sealed class BrowserAddressOpener(ILogSink log, Action<ProcessStartInfo>? start = null) : IAddressOpener
{
    private readonly Action<ProcessStartInfo> _start = start ?? StartDetached;

    public bool Open(string address)
    {
        if (!WebAddress.TryAccept(address, log, out Uri? uri))
        {
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            _start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write(LogLevel.Error, $"Could not open address {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static void StartDetached(ProcessStartInfo info) => Process.Start(info)?.Dispose();
}

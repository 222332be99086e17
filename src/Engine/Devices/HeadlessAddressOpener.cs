using Greyacre.Engine.Core;

namespace Greyacre.Engine.Devices;

/// <summary>Opens nothing: checks addresses as the desktop does and remembers the accepted ones.</summary>
public sealed class HeadlessAddressOpener(ILogSink log) : IAddressOpener
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> Opened => _opened;

    public bool Open(string address)
    {
        if (!WebAddress.TryAccept(address, log, out Uri? uri))
        {
            return false;
        }
        _opened.Add(uri);
        return true;
    }
}

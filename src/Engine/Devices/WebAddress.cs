using System.Diagnostics.CodeAnalysis;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Devices;

/// <summary>The rule for addresses the game may open: absolute http or https, nothing else.</summary>
public static class WebAddress
{
    private const int MaxLength = 2048;

    /// <summary>Returns the parsed address, or null with the reason it is refused.</summary>
    public static Uri? Parse(string? text, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(text))
        {
            reason = "empty address";
            return null;
        }
        if (text.Length > MaxLength)
        {
            reason = "address too long";
            return null;
        }
        if (text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            reason = "address contains spaces or control characters";
            return null;
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? uri))
        {
            reason = "not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"scheme '{uri.Scheme}' is not http or https";
            return null;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "address has no host";
            return null;
        }
        return uri;
    }

    /// <summary>Parses <paramref name="text"/>; a refusal is logged as one error line.</summary>
    public static bool TryAccept(string? text, ILogSink log, [NotNullWhen(true)] out Uri? uri)
    {
        uri = Parse(text, out string reason);
        if (uri is null)
        {
            log.Write(LogLevel.Error, $"Refused to open address \"{Printable(text)}\": {reason}");
        }
        return uri is not null;
    }

    // Log lines stay one printable line whatever the address held.
    private static string Printable(string? text)
    {
        if (text is null)
        {
            return "";
        }
        string cut = text.Length > 200 ? text[..200] + "..." : text;
        return new string([.. cut.Select(c => char.IsControl(c) ? '?' : c)]);
    }
}

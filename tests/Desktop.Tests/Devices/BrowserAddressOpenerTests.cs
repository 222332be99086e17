/*
 * Checks which addresses BrowserAddressOpener hands to the system's launcher, without starting a
 * process. Opener() passes the list's Add method as the launch step, so a test reads the start
 * request from _started and the messages from _log. xUnit builds a new instance for each case, so
 * both begin empty and exact counts can be asserted.
 */
using System.Diagnostics;
using Greyacre.Desktop.Devices;
using Greyacre.TestHost;

namespace Greyacre.Desktop.Tests.Devices;

public class BrowserAddressOpenerTests
{
    private readonly CapturedLog _log = new();
    private readonly List<ProcessStartInfo> _started = [];

    private BrowserAddressOpener Opener() => new(_log, _started.Add);

    /// <summary>
    /// Covers other schemes, missing schemes or hosts, spaces, control characters and length: the
    /// last address has 20 + 3000 = 3020 characters.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "",
        "file:///etc/passwd",
        "javascript:alert(1)",
        "http://x y",
        "ftp://example.com/file",
        "mailto:someone@example.com",
        "example.com/no-scheme",
        "/etc/passwd",
        "http://example.com/\nsecond-line",
        "https://example.com/\u0007bell",
        " https://example.com/",
        "https://",
        "data:text/html,<script>alert(1)</script>",
        "https://example.com/" + new string('a', 3000),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_an_absolute_web_address_is_refused_with_one_log_line(string address)
    {
        Assert.False(Opener().Open(address));

        Assert.Empty(_started);
        string line = Assert.Single(_log.Errors);
        Assert.StartsWith("Refused to open address", line, StringComparison.Ordinal);
        // One refused address contains a newline; copied raw, it would split a single refusal over
        // two log lines.
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// The third case shows the normalising: scheme and host become lower case, while the path
    /// keeps its semicolon and its %20 escape.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/a?b=c&d=e", "http://example.com/a?b=c&d=e")]
    [InlineData("HTTPS://Example.COM/x;rm%20-rf", "https://example.com/x;rm%20-rf")]
    public void A_web_address_goes_to_xdg_open_as_one_argument_without_a_shell(string address, string passed)
    {
        Assert.True(Opener().Open(address));

        ProcessStartInfo info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList passes the address as one argument, so '&' and ';' have no shell meaning.
        // Arguments must stay empty because ProcessStartInfo does not accept both.
        Assert.Equal([passed], info.ArgumentList);
        Assert.Empty(info.Arguments);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_missing_browser_launcher_is_logged_not_thrown()
    {
        var opener = new BrowserAddressOpener(_log, _ => throw new System.ComponentModel.Win32Exception("not found"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.Single(_log.Errors);
    }
}

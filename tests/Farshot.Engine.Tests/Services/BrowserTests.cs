/*
 * Checks which addresses the runtime's browser service passes to the platform's URL opener, and
 * what it does when that opener throws. Each test starts a runtime with a substitute opener, calls
 * Open, then reads the returned bool, the recorded addresses and the log.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Services;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Services;

public class BrowserTests
{
    /// <summary>
    /// A refusal returns false and logs one warning without calling the opener. Null and empty
    /// input take the same path, as does a bare host name, which has no scheme.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("ftp://x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com")]
    [InlineData("http//example.com")]
    public void Only_web_addresses_reach_the_opener(string? address)
    {
        var opener = new RecordingUrlOpener();
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { UrlOpener = opener } }, _ => { });

        var opened = rt.Browser.Open(address);

        Assert.False(opened);
        Assert.Empty(opener.Opened);
        var warning = Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("only http and https", warning.Text);
    }

    /// <summary>
    /// The opener receives a parsed Uri, so scheme and host arrive in lower case and an empty path
    /// becomes "/".
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?x=1", "https://example.com/privacy?x=1")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    public void A_web_address_is_opened(string address, string expected)
    {
        var opener = new RecordingUrlOpener();
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { UrlOpener = opener } }, _ => { });

        Assert.True(rt.Browser.Open(address));

        Assert.Equal(expected, Assert.Single(opener.Opened).AbsoluteUri);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void An_opener_that_fails_gives_a_warning_not_a_crash()
    {
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { UrlOpener = new ThrowingUrlOpener() } }, _ => { });

        Assert.False(rt.Browser.Open("https://example.com"));

        // The exception's own message must be part of the warning, so the log tells why nothing
        // opened.
        Assert.Contains("no opener program", Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning).Text);
    }
}

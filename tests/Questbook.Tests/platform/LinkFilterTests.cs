/*
 * Checks which links LinkFilter.IsAllowed accepts, and that EmbeddedAppRuntime.OpenUrl turns a
 * refused link away before it reaches BrowserLauncher. A recording delegate stands in for the
 * launcher, so no browser starts.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class LinkFilterTests
{
    /// <summary>
    /// Uri parsing trims a leading space and escapes an inner one, so the whitespace cases fail if
    /// the filter relies on parsing alone. The scheme is matched without regard to case, and a host
    /// is required.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/path?q=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@example.com", false)]
    [InlineData("example.com/page", false)]
    [InlineData("../page.html", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData(" https://example.com", false)]
    public void Only_absolute_http_and_https_links_pass(string? link, bool allowed) =>
        Assert.Equal(allowed, LinkFilter.IsAllowed(link));

    [Fact]
    public void The_runtime_opens_accepted_links_only()
    {
        var opened = new List<Uri>();
        var runtime = new EmbeddedAppRuntime(PlatformSettings.ForFolder(Path.GetTempPath()))
        {
            BrowserLauncher = uri => { opened.Add(uri); return true; },
        };
        Assert.True(runtime.OpenUrl("https://example.com/odds"));
        Assert.False(runtime.OpenUrl("file:///etc/passwd"));
        Assert.Equal(["https://example.com/odds"], opened.Select(u => u.AbsoluteUri));
    }
}

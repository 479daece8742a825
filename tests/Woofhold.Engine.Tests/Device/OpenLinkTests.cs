/*
 * Checks which strings Device.OpenLink hands on to the system and how it reports the outcome.
 * HostWithRecorder replaces the launcher with one that stores each Uri, so no browser opens and
 * the tests can see exactly what would have been launched.
 */
namespace Woofhold.Engine.Tests.Device;

public class OpenLinkTests
{
    private static (HeadlessHost Host, List<Uri> Launched) HostWithRecorder()
    {
        var host = new HeadlessHost();
        var launched = new List<Uri>();
        // Returning true stands for a successful launch, which OpenLink passes on as its own
        // result.
        host.Device.LinkLauncher = uri => { launched.Add(uri); return true; };
        return (host, launched);
    }

    /// <summary>
    /// The rows cover blank text, relative paths, other schemes and missing hosts. On Unix, Uri can
    /// read a leading slash as an absolute file path, so being absolute is not enough; the scheme
    /// must be http or https too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("store/page")]
    [InlineData("/details?id=woofhold")]
    [InlineData("//example.org/page")]
    [InlineData("www.example.org")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:dog@example.org")]
    [InlineData("market://details?id=woofhold")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("http://")]
    [InlineData("https:///path-without-host")]
    [InlineData("-e https://example.org")]
    public void Links_that_are_not_absolute_web_links_are_refused_with_a_log_line(string? url)
    {
        var (host, launched) = HostWithRecorder();
        using var _ = host;
        Assert.False(host.Device.OpenLink(url));
        Assert.Empty(launched);
        Assert.Empty(host.Device.OpenedLinks);
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Refused to open the link", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://example.org/woofhold?ref=menu", "https://example.org/woofhold?ref=menu")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("  HTTPS://Example.org/Page  ", "https://example.org/Page")]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    public void A_web_link_goes_to_the_launcher_as_one_absolute_link(string url, string expected)
    {
        var (host, launched) = HostWithRecorder();
        using var _ = host;
        Assert.True(host.Device.OpenLink(url));
        var uri = Assert.Single(launched);
        // AbsoluteUri keeps the escaped form, such as %20, where ToString would show a space.
        // Scheme and host become lower case, while the path keeps its capitals.
        Assert.Equal(expected, uri.AbsoluteUri);
        Assert.Equal([expected], host.Device.OpenedLinks);
    }

    [Fact]
    public void A_launcher_that_fails_makes_open_link_report_failure()
    {
        using var host = new HeadlessHost();
        host.Device.LinkLauncher = _ => false;
        Assert.False(host.Device.OpenLink("https://example.org"));
    }
}

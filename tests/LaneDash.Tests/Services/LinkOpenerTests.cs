/*
 * Checks which links LinkOpener.TryValidate lets through, what the openers do with a refused one,
 * and how SystemLinkOpener hands an accepted link to a handler program. A refusal shows up only as
 * a line in Log, which the whole process shares, so those tests search for a fresh marker instead
 * of comparing all lines. A handler's failure arrives some time after Open returns, so it is
 * polled through TakeFailure, or through the toast that the running game shows.
 */
namespace LaneDash.Tests.Services;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// The upper-case row requires the scheme to be matched without regard to case, and the escaped
    /// query and fragment must not count as forbidden characters.
    /// </summary>
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/path?q=a%20b&x=1#top")]
    [InlineData("HTTPS://Example.com/")]
    [InlineData("mailto:help@example.com?subject=Lane%20Dash")]
    public void Accepts_absolute_web_and_mail_links(string url)
    {
        Assert.True(LinkOpener.TryValidate(url, out var uri));
        Assert.True(uri.IsAbsoluteUri);
    }

    /// <summary>
    /// Being absolute is not enough: Uri reads a drive path as a file link, so the scheme has to be
    /// checked too. Uri also trims leading spaces and escapes inner ones, so the space and control
    /// character rows pass only if the raw text is examined. The last two rows have a permitted
    /// scheme but no address or host.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com")]
    [InlineData("example.com")]
    [InlineData("//example.com/path")]
    [InlineData("relative/page.html")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nsecond line")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://example.com/\u007f")]
    [InlineData("mailto:")]
    [InlineData("https://")]
    public void Refuses_everything_else(string url)
    {
        Assert.False(LinkOpener.TryValidate(url, out var uri));
        Assert.Null(uri);
    }

    [Fact]
    public void Recording_opener_keeps_accepted_links_and_logs_refused_ones_on_one_line()
    {
        var opener = new RecordingLinkOpener();
        var marker = Guid.NewGuid().ToString("N");

        opener.Open("https://example.com/" + marker);
        // The line feed would start a second, made-up log line if the link were logged as it
        // stands.
        opener.Open($"javascript:{marker}\nforged line");

        Assert.Equal(["https://example.com/" + marker], opener.Opened);
        var refused = Assert.Single(Log.Lines, l => l.Contains(marker));
        Assert.StartsWith("Refused to open link: ", refused);
        Assert.DoesNotContain('\n', refused);
    }

    [Fact]
    public void System_opener_logs_a_refused_link_instead_of_starting_anything()
    {
        var marker = Guid.NewGuid().ToString("N");

        new SystemLinkOpener().Open($"file:///tmp/{marker}");

        Assert.Contains(Log.Lines, l => l.StartsWith("Refused to open link: ") && l.Contains(marker));
    }

    [Fact]
    public void System_opener_passes_the_link_as_one_argument_without_a_shell()
    {
        // Holds characters a shell would act on: ampersand, semicolon, command substitution, both
        // quotes and a pipe. CreateStartInfo only builds the description, so no process runs here.
        const string url = "https://example.com/?a=1&b=$(touch x);c='\"' | rm";

        var start = new SystemLinkOpener().CreateStartInfo(url);

        Assert.False(start.UseShellExecute);
        Assert.Equal([url], start.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the link may be
        // in the list only.
        Assert.Empty(start.Arguments);
        var expected = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(expected, start.FileName);
    }

    // /bin/false stands for a handler that finds no browser, /bin/true for one that opened it
    [Theory]
    [InlineData("/bin/false", true, true)]
    [InlineData("/no/such/handler", true, true)]
    [InlineData("/no/such/handler", false, true)]
    [InlineData("/bin/true", true, false)]
    [InlineData("/bin/false", false, false)]
    public void System_opener_tells_when_the_handler_could_not_open_the_link(string handler, bool exitCodeTells, bool fails)
    {
        // A handler that cannot be started fails whatever exitCodeTells says; the flag decides
        // only whether a non-zero exit code counts.
        var opener = new SystemLinkOpener(handler, exitCodeTells);
        opener.Open("https://example.com/");

        bool failed = false;
        // A case that must fail leaves the loop as soon as the failure shows, so 20 seconds is
        // only a ceiling. A case that must not fail waits its whole second, to give a late failure
        // time to appear.
        var until = DateTime.UtcNow.AddSeconds(fails ? 20 : 1);
        while (!failed && DateTime.UtcNow < until)
        {
            failed = opener.TakeFailure();
            Thread.Sleep(10);
        }
        Assert.Equal(fails, failed);
        // told once
        Assert.False(opener.TakeFailure());
    }

    [Fact]
    public void A_link_no_browser_could_open_shows_a_note_over_the_game()
    {
        using var dir = new TempDirectory();
        using var launch = new Launch(dir.Path, links: new SystemLinkOpener("/bin/false", exitCodeTells: true));
        launch.Frames(30);
        var toast = launch.session.services.toast;
        // Checked before the link is opened, so the toast seen later can only come from it.
        Assert.False(toast.isShown);

        App.OpenLink(LaneDash.Content.Links.DeveloperPage);
        launch.Until(() => toast.isShown, 20);
        Assert.Equal(LinkOpener.NoBrowserNote, toast.text);
        Assert.Contains(Log.Lines, l => l.StartsWith($"Could not open link {LaneDash.Content.Links.DeveloperPage}: /bin/false ended with code 1"));
    }

    [Theory]
    [InlineData("Lane Dash", "Lane%20Dash")]
    [InlineData("a&b=c?d#e/f+g", "a%26b%3Dc%3Fd%23e%2Ff%2Bg")]
    [InlineData("é🏃", "%C3%A9%F0%9F%8F%83")]
    [InlineData("safe-_.~09AZ", "safe-_.~09AZ")]
    public void Escaping_makes_any_text_safe_as_a_query_value(string value, string escaped)
    {
        // Text becomes UTF-8 bytes written as %XX, except letters, digits and - _ . ~ which stay.
        // For example é is the bytes C3 A9 and gives %C3%A9, and a plus sign gives %2B, so that no
        // reader takes it for a space.
        Assert.Equal(escaped, LinkEscaping.Escape(value));
        Assert.Equal(value, Uri.UnescapeDataString(escaped));
    }
}

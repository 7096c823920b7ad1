/*
 * Gathers link targets from the README text and checks each local one against the working tree and
 * against git's ignore rules, then checks gallery pictures against the names in GalleryShots. It
 * starts git as a process, so git has to be installed and the repository root has to be a git work
 * tree.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using LaneDash.Content.Gallery;

namespace LaneDash.Tests.Docs;

/// <summary>The README is the front page: everything it links is in the repository, its pictures among them.</summary>
public partial class ReadmeLinkTests
{
    static readonly string Root = Repository.Root;
    static readonly string Readme = File.ReadAllText(Path.Combine(Root, "README.md"));

    /// <summary>
    /// Group 1 catches src and href attributes in HTML, group 2 the target of a Markdown link or
    /// image; only one of them succeeds in a match.
    /// </summary>
    [GeneratedRegex("""(?:src|href)="([^"]+)"|\]\(([^)\s]+)\)""")]
    private static partial Regex LinkPattern();

    [GeneratedRegex(@"docs/gallery/([a-z0-9-]+)\.png")]
    private static partial Regex PicturePattern();

    /// <summary>
    /// Web addresses, mail links and anchors within the page are dropped. An anchor on a file is
    /// cut off, so docs/a.md#keys and docs/a.md count as one link, docs/a.md.
    /// </summary>
    static IEnumerable<string> LocalLinks() => LinkPattern().Matches(Readme)
        .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
        .Where(link => !link.Contains("://") && !link.StartsWith('#') && !link.StartsWith("mailto:"))
        .Select(link => link.Split('#')[0])
        .Distinct();

    [Fact]
    public void Every_file_the_readme_links_is_in_the_repository_and_not_ignored()
    {
        var links = LocalLinks().ToList();
        // Without this, a pattern that no longer matches would let the loop pass with nothing
        // checked.
        Assert.NotEmpty(links);
        foreach (var link in links)
        {
            var path = Path.Combine(Root, link);
            Assert.True(File.Exists(path) || Directory.Exists(path), $"the README links {link}, which is not there");
            Assert.False(Ignored(link), $"the README links {link}, which .gitignore keeps out of the repository");
        }
    }

    [Fact]
    public void Every_picture_the_readme_shows_is_a_shot_of_the_gallery()
    {
        var shots = GalleryShots.All.Select(s => s.name).ToHashSet();
        var pictures = PicturePattern().Matches(Readme).Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.True(shots.Contains(p), $"the gallery has no shot {p}, so tools/refresh-pictures cannot refresh it"));
    }

    /// <summary>
    /// git check-ignore exits with 0 for an ignored path and 1 for one that is not; other codes
    /// mean git itself failed, which must not be taken for "not ignored".
    /// </summary>
    static bool Ignored(string path)
    {
        var git = Process.Start(new ProcessStartInfo("git", ["-C", Root, "check-ignore", "-q", path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        git.WaitForExit();
        Assert.True(git.ExitCode is 0 or 1, $"git check-ignore failed: {git.StandardError.ReadToEnd()}");
        return git.ExitCode == 0;
    }
}

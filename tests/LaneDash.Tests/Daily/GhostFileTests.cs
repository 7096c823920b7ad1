/*
 * Puts damaged, planted, linked and oversized files into a temporary folder and checks that
 * GhostTrack.Load gives null for them, with a reason in its out parameter. Most damaged rows start
 * from Head, so that a good header comes first and the lines after it are what gets refused. One
 * sound file is loaded as well, which shows that Head itself is accepted.
 */
using LaneDash.Flow;

namespace LaneDash.Tests.Daily;

/// <summary>A ghost file is read as untrusted: whatever it holds, it is a ghost the game can show or none, with the reason.</summary>
public class GhostFileTests
{
    static string Head => $"{GhostTrack.Magic} {GhostTrack.FormatVersion}\nrules {RunReplays.Rules}\n";

    public static TheoryData<string, string, string> Damaged => new()
    {
        { "a replay in its place", "ldreplay 3\n", "not a ghost" },
        { "another build's rules", $"{GhostTrack.Magic} {GhostTrack.FormatVersion}\nrules 0\n1 0 0 0\n", "rules" },
        { "a word for a number", Head + "1 0 0 0\n2 x 0 0\n", "line 4 cannot be read" },
        { "an endless coordinate", Head + "1 Infinity 0 0\n", "line 3 cannot be read" },
        { "a pose there is none of", Head + "1 0 0 7\n", "line 3 cannot be read" },
        { "a way that goes back", Head + "5 0 0 0\n4 0 0 0\n", "line 4 goes back" },
        { "a short line", Head + "5 0 0\n", "line 3 cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_ghost_is_none_with_the_reason(string damage, string text, string reason)
    {
        _ = damage;
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("run.ldghost"), text);
        Assert.Null(GhostTrack.Load(dir.File("run.ldghost"), RunReplays.Rules, out var problem));
        Assert.Contains(reason, problem);
    }

    public static TheoryData<string> Plantings => new(Planted.Pipe, Planted.LinkToZeros, Planted.LinkElsewhere, Planted.Folder);

    [Theory]
    [MemberData(nameof(Plantings))]
    public void What_stands_in_a_ghosts_place_is_no_ghost(string planted)
    {
        using var dir = new TempDirectory();
        Planted.At(dir.File("run.ldghost"), planted);
        Assert.Null(GhostTrack.Load(dir.File("run.ldghost"), RunReplays.Rules, out var problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_ghost_too_big_or_behind_a_link_is_not_read()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("real.ldghost"), Head + "1 0 0 0\n");
        // The same file loads under its own name, so the null that follows comes from the link and
        // not from the contents.
        Assert.NotNull(GhostTrack.Load(dir.File("real.ldghost"), RunReplays.Rules, out _));
        File.CreateSymbolicLink(dir.File("link.ldghost"), dir.File("real.ldghost"));
        Assert.Null(GhostTrack.Load(dir.File("link.ldghost"), RunReplays.Rules, out var linked));
        Assert.Contains("link", linked);
        // One byte over the limit and with no header written, so the reason "more than" shows that
        // the size was judged and not the text. The using closes the file before Load opens it.
        using (var big = File.Create(dir.File("big.ldghost"))) big.SetLength(GhostTrack.MaxBytes + 1L);
        Assert.Null(GhostTrack.Load(dir.File("big.ldghost"), RunReplays.Rules, out var tooBig));
        Assert.Contains("more than", tooBig);
    }
}

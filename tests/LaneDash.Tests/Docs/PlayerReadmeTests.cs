/*
 * Cuts the table under the Controls heading out of both readmes and compares them row by row, so
 * an edit to one table has to be made in the other with the same text and spacing.
 */
namespace LaneDash.Tests.Docs;

/// <summary>The players' README in every archive tells the same controls as the developers' one.</summary>
public class PlayerReadmeTests
{
    static string[] ControlsTable(string file)
    {
        var lines = File.ReadAllLines(Path.Combine(Repository.Root, file));
        int heading = Array.FindIndex(lines, l => l.TrimStart('#', ' ') == "Controls");
        Assert.True(heading >= 0, $"{file} has no Controls section");
        return lines.Skip(heading + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).ToArray();
    }

    [Fact]
    public void The_players_readme_has_the_controls_table_of_the_readme()
    {
        var table = ControlsTable("README.md");
        // Header and separator take two rows, so this asks for at least three controls; it also
        // stops two empty tables from passing as equal.
        Assert.True(table.Length > 4, "the README's controls table is missing");
        Assert.Equal(table, ControlsTable("packaging/README.txt"));
    }
}

/*
 * Calls ConsentTextLines.Wrap directly, with a text and a width in characters, and compares the
 * lines it returns.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Consent;

/// <summary>How the consent screen breaks a policy text into the lines it has.</summary>
public class ConsentTextLinesTests
{
    /// <summary>
    /// At width 9, "one two" takes 7 and adding "three" would make 13, so it moves down. Line
    /// breaks and tabs act as spaces, a control character vanishes without splitting its word, and
    /// an overlong word is cut at the width.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 9, new[] { "one two", "three", "four" })]
    [InlineData("a\nb\tc\u0007d", 10, new[] { "a b cd" })]
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })]
    [InlineData("aaaa bbbb cccc dddd", 4, new[] { "aaaa", "bbbb", "cccc", "dddd" })]
    [InlineData("   ", 10, new string[0])]
    public void Words_fill_lines_up_to_the_width_and_every_word_gets_a_line(string text, int width, string[] lines)
    {
        Assert.Equal(lines, ConsentTextLines.Wrap(text, width));
    }

    [Fact]
    public void The_built_in_policy_fits_the_screen()
    {
        var lines = ConsentTextLines.Wrap(LaneDash.Services.Consent.BuiltInPolicyText, 32);
        // Joining gives the text back only if no word was lost or cut.
        Assert.Equal(LaneDash.Services.Consent.BuiltInPolicyText, string.Join(" ", lines));
        Assert.True(lines.Count <= 10, "the built-in text should need no scrolling");
    }
}

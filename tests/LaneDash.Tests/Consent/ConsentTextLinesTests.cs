using LaneDash.Content;

namespace LaneDash.Tests.Consent;

/// <summary>How the consent screen breaks a policy text into the lines it has.</summary>
public class ConsentTextLinesTests
{
    [Theory]
    [InlineData("one two three four", 9, 5, new[] { "one two", "three", "four" })]
    [InlineData("a\nb\tc\u0007d", 10, 5, new[] { "a b cd" })]
    [InlineData("abcdefghij", 4, 5, new[] { "abcd", "efgh", "ij" })]
    [InlineData("aaaa bbbb cccc dddd", 4, 2, new[] { "aaaa", "b..." })]
    [InlineData("   ", 10, 5, new string[0])]
    public void Words_fill_lines_up_to_the_width_and_a_text_too_long_ends_in_dots(string text, int width, int maxLines, string[] lines)
    {
        Assert.Equal(lines, ConsentTextLines.Wrap(text, width, maxLines));
    }

    [Fact]
    public void The_built_in_policy_fits_the_screen()
    {
        var lines = ConsentTextLines.Wrap(LaneDash.Services.Consent.BuiltInPolicyText, 32, 11);
        Assert.Equal(LaneDash.Services.Consent.BuiltInPolicyText, string.Join(" ", lines));
    }
}

/*
 * Gives script text to InputScript.Parse and checks both of its results, the events in order of
 * time and the errors with their line numbers; the last test plays a parsed swipe through
 * ScriptPlayer into Input. Parsing goes on after a bad line but ends at one longer than
 * MaxLineLength. When playing, each frame calls Input.BeginFrame first and then Apply with the
 * time in seconds.
 */
using System.Numerics;

namespace LaneDash.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void Script_lines_are_read_in_time_order_and_bad_lines_are_reported()
    {
        var events = InputScript.Parse(new StringReader(
            "# a comment line\n" +
            "2 tap 100 200\n" +
            "0.5 swipe 270 700 270 400 0.1   # upward swipe\n" +
            "1 key space\n" +
            "1 press PlayButtonClicked\n" +
            "3 fly away\n" +
            "x tap 1 2\n"), out var errors);

        // The tap at 2 s is written first but comes last. The key and the press share the time 1
        // and keep the order they have in the script.
        Assert.Equal([ScriptAction.Swipe, ScriptAction.Key, ScriptAction.Press, ScriptAction.Tap], events.Select(e => e.action));
        Assert.Equal(new Vector2(270, 400), events[0].to);
        Assert.Equal(Key.Space, events[1].key);
        Assert.Equal("PlayButtonClicked", events[2].name);
        Assert.Equal(2, errors.Count);
        Assert.Contains("line 6", errors[0]);
    }

    [Theory]
    [InlineData("3 fly away", "\"fly\" is not an action")]
    [InlineData("x tap 1 2", "\"x\" is not a time")]
    [InlineData("-1 tap 1 2", "\"-1\" is not a time")]
    [InlineData("NaN tap 1 2", "\"NaN\" is not a time")]
    [InlineData("1", "an action must follow the time")]
    [InlineData("1 tap 100", "tap takes X Y")]
    [InlineData("1 tap 100 200 300", "tap takes X Y")]
    [InlineData("1 swipe 1 2 3 4 -0.1", "swipe takes X1 Y1 X2 Y2 SECONDS")]
    [InlineData("1 swipe 1 2 3 4 1e39", "swipe takes X1 Y1 X2 Y2 SECONDS")] // a press held for ever
    [InlineData("1e39 tap 1 2", "\"1e39\" is not a time")]
    [InlineData("1 tap 1e39 2", "tap takes X Y")]
    [InlineData("1 key Hyper", "there is no key Hyper")]
    // numbers and lists are no key names, and one past the last key would index past the key tables
    [InlineData("1 key 99999", "there is no key 99999")]
    [InlineData("1 key -1", "there is no key -1")]
    [InlineData("1 key 36", "there is no key 36")]
    [InlineData("1 key Left,Right", "there is no key Left,Right")]
    [InlineData("1 key None", "there is no key None")]
    [InlineData("1 pad 4", "there is no gamepad button 4")]
    [InlineData("1 key", "key takes one key name")]
    [InlineData("1 press Play Now", "press takes one control name")]
    public void A_line_that_cannot_be_read_is_skipped_with_its_number_and_the_reason(string bad, string reason)
    {
        // The bad line stands between two good ones: its number must be 2, and both neighbours
        // must survive it.
        var events = InputScript.Parse(new StringReader($"0.5 key Left\n{bad}\n1 key Right\n"), out var errors);

        Assert.Equal([Key.Left, Key.Right], events.Select(e => e.key));
        var error = Assert.Single(errors);
        Assert.StartsWith("Input script line 2: ", error);
        Assert.Contains(reason, error);
        Assert.Contains(bad, error);
    }

    [Fact]
    public void A_bad_line_is_quoted_only_in_part_and_never_cut_inside_a_character()
    {
        // a runner emoji takes two chars, here the last kept and the first cut
        var start = "1 jump " + new string('x', InputScript.QuotedCharacters - 8);
        // The start is 7 + QuotedCharacters - 8 = QuotedCharacters - 1 chars long, so a plain cut
        // at QuotedCharacters would fall between the emoji's two halves; the quote must end one
        // char earlier. The whole line has to stay within MaxLineLength, or the error for overlong
        // lines would come instead.
        var bad = start + "🏃" + new string('x', InputScript.MaxLineLength - 300);
        InputScript.Parse(new StringReader(bad), out var errors);

        var error = Assert.Single(errors);
        Assert.Contains(start + "...", error);
        Assert.True(error.Length < InputScript.QuotedCharacters * 2, error);
        // a lone half of the pair would make the report's JSON writer throw
        new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetBytes(error);
    }

    [Fact]
    public void A_line_past_the_limit_stops_the_script_there_with_one_line_and_keeps_what_came_before()
    {
        // Apart from its trailing spaces the second line is a good one, so only its length can
        // stop the script. The third is good as well, and its Up must be missing from the events.
        var script = "0.5 key Left\n0.6 key Right " + new string(' ', InputScript.MaxLineLength) + "\n0.7 key Up\n";

        var events = InputScript.Parse(new StringReader(script), out var errors);

        Assert.Equal([Key.Left], events.Select(e => e.key));
        Assert.Equal($"Input script line 2 is longer than {InputScript.MaxLineLength} characters; the script is read no further", Assert.Single(errors));
    }

    [Fact]
    public void Tap_and_swipe_reach_input_in_phone_convention_and_release_later()
    {
        using var t = new TestWorld();
        // The script counts y from the top and Input from the bottom, so the expected values
        // depend on this height: 960 - 900 = 60 at the start and 960 - 500 = 460 at the end.
        Screen.Resize(540, 960);
        var player = new ScriptPlayer(InputScript.Parse(new StringReader("0 swipe 100 900 100 500 0.05\n"), out _));
        Input.BeginFrame();
        player.Apply(0.0, t.world);
        Assert.True(Input.pointerDown);
        Assert.Equal(new Vector2(100, 60), Input.pointerPosition); // y up from the bottom

        bool released = false;
        // A swipe of 0.05 s lasts 3 frames at 60 a second, so nine are ample. The loop stops in
        // the frame of the release, because pointerUp is read anew after each Apply.
        for (int f = 1; f < 10 && !released; f++)
        {
            Input.BeginFrame();
            player.Apply(f / 60.0, t.world);
            released = Input.pointerUp;
        }
        Assert.True(released);
        Assert.Equal(new Vector2(100, 460), Input.pointerPosition);
    }
}

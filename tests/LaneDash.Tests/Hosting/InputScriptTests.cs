using System.Numerics;
using LaneDash.Platform;

namespace LaneDash.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void Script_lines_are_read_in_time_order_and_bad_lines_are_reported()
    {
        var events = InputScript.Parse(
            "# a comment line\n" +
            "2 tap 100 200\n" +
            "0.5 swipe 270 700 270 400 0.1   # upward swipe\n" +
            "1 key space\n" +
            "1 press PlayButtonClicked\n" +
            "3 fly away\n" +
            "x tap 1 2\n", out var errors);

        Assert.Equal([ScriptAction.Swipe, ScriptAction.Key, ScriptAction.Press, ScriptAction.Tap], events.Select(e => e.action));
        Assert.Equal(new Vector2(270, 400), events[0].to);
        Assert.Equal(Key.Space, events[1].key);
        Assert.Equal("PlayButtonClicked", events[2].name);
        Assert.Equal(2, errors.Count);
        Assert.Contains("line 6", errors[0]);
    }

    [Fact]
    public void Tap_and_swipe_reach_input_in_phone_convention_and_release_later()
    {
        using var t = new Engine.TestWorld();
        Screen.Resize(540, 960);
        var player = new ScriptPlayer(InputScript.Parse("0 swipe 100 900 100 500 0.05\n", out _));
        Input.BeginFrame();
        player.Apply(0.0, t.world);
        Assert.True(Input.pointerDown);
        Assert.Equal(new Vector2(100, 60), Input.pointerPosition); // y up from the bottom

        bool released = false;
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

/*
 * Scrolls a long policy by keys, wheel and drag, and checks that each way reaches all its lines.
 * The test wraps the text itself with the view's own width, then compares the visible lines with
 * that list after each Step while collecting the line numbers seen.
 */
using System.Numerics;
using LaneDash.Content;

namespace LaneDash.Tests.Consent;

/// <summary>A fetched policy many screens long scrolls on the consent screen until every line has been read.</summary>
public class ConsentScrollTests
{
    /// <summary>
    /// Gives w001 to w400, 1,999 characters with the spaces. No word repeats, so no two wrapped
    /// lines are alike and a wrong scroll position cannot pass unnoticed.
    /// </summary>
    static readonly string LongPolicy = string.Join(" ", Enumerable.Range(1, 400).Select(i => $"w{i:000}"));

    static void Step(ConsentStage s, string way, ConsentTextLines view)
    {
        switch (way)
        {
            case "keys":
                Input.KeyPressed(Key.Down);
                s.t.Frames(1);
                Input.KeyReleased(Key.Down);
                break;
            case "wheel":
                Input.WheelTurned(-1f);
                s.t.Frames(1);
                break;
            case "drag":
                var list = new DrawList();
                DrawListBuilder.Build(s.t.world, list);
                var rect = list.ui.Take(list.uiCount).Single(d => d.owner == view.area).rect;
                var from = Screen.WindowToPointer(rect.center);
                var to = from + new Vector2(0f, 4 * view.lineGap * Screen.uiScale + 1f); // pushed up four lines
                // Press, move and release get a frame each, with BeginFrame between them, so the
                // drag unfolds over time.
                Input.PointerPressed(from);
                s.t.Frames(1);
                Input.BeginFrame();
                Input.PointerMoved(to);
                s.t.Frames(1);
                Input.BeginFrame();
                Input.PointerReleased(to);
                s.t.Frames(1);
                break;
        }
        Input.BeginFrame();
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("wheel")]
    [InlineData("drag")]
    public void Every_line_of_a_long_policy_can_be_brought_into_view(string way)
    {
        using var s = new ConsentStage { answer = ConsentStage.Done(LongPolicy) };
        var screen = s.OpenScreen();
        s.t.Frames(2);
        var view = screen.mText!.gameObject.GetComponent<ConsentTextLines>()!;
        var all = ConsentTextLines.Wrap(LongPolicy, view.charsPerLine);
        Assert.True(all.Count > 3 * view.lines.Count, "the fixture should be several screens long");
        Assert.True(view.moreBelow!.activeSelf);
        Assert.Empty(LabelLayout.Problems(s.t.world)); // the note under the lines fits as well

        var read = new SortedSet<int>();
        // The bound of 200 steps ends the loop if scrolling stalls; the count after it then fails.
        for (int step = 0; step < 200 && read.Count < all.Count; step++)
        {
            for (int i = 0; i < view.lines.Count; i++)
            {
                Assert.Equal(all[view.firstLine + i], view.lines[i].text);
                read.Add(view.firstLine + i);
            }
            Step(s, way, view);
        }
        Assert.Equal(all.Count, read.Count);
        Assert.Equal(all[^1], view.lines[^1].text);
        Assert.False(view.moreBelow.activeSelf);

        Input.KeyPressed(Key.Up);
        s.t.Frames(1);
        Input.BeginFrame();
        // At the end the top line is all[^n] for n visible lines, so one step up shows all[^(n +
        // 1)]: with 40 lines and 10 visible, from index 30 to 29.
        Assert.Equal(all[^(view.lines.Count + 1)], view.lines[0].text);
    }
}

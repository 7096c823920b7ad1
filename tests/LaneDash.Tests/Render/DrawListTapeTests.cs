/*
 * Checks that DrawListTape, a store of fixed size, plays recorded frames back unchanged, pushes
 * out the oldest when full, refuses a frame it could never hold and records without allocating.
 * Frame makes a list whose contents follow from its number, so a test can build the expected frame
 * again instead of keeping it. AssertSame then compares that with what Play wrote into a reused
 * list.
 */
using System.Numerics;

namespace LaneDash.Tests.Render;

public class DrawListTapeTests
{
    /// <summary>A frame whose items carry its number, so a mixed-up playback shows.</summary>
    static DrawList Frame(int n, int shapes, int ui)
    {
        var list = new DrawList();
        for (int i = 0; i < shapes; i++)
        {
            ref var s = ref list.AddShape();
            s.transform = Matrix4x4.CreateTranslation(n, i, 0f);
            s.color = new Color((byte)n, (byte)i, 0);
        }
        for (int i = 0; i < ui; i++) list.AddUi().number = n * 100 + i;
        ref var t = ref list.AddText();
        t.text = $"frame {n}";
        list.hasCamera = n % 2 == 0;
        list.camera.position = new Vector3(0f, 0f, n);
        list.fogEnabled = true;
        list.fogEnd = 100f + n;
        list.uiUnderSceneCount = n == 1 ? 1 : 0;
        return list;
    }

    /// <summary>
    /// Compares items only up to the counts, because a reused list may still hold a bigger frame's
    /// items beyond them. Reading texts[0] relies on Frame adding exactly one text.
    /// </summary>
    static void AssertSame(DrawList want, DrawList got)
    {
        Assert.Equal((want.shapeCount, want.textCount, want.uiCount), (got.shapeCount, got.textCount, got.uiCount));
        Assert.Equal(want.shapes.AsSpan(0, want.shapeCount).ToArray().Select(s => (s.transform, s.color)),
                     got.shapes.AsSpan(0, got.shapeCount).ToArray().Select(s => (s.transform, s.color)));
        Assert.Equal(want.ui.AsSpan(0, want.uiCount).ToArray().Select(u => u.number),
                     got.ui.AsSpan(0, got.uiCount).ToArray().Select(u => u.number));
        Assert.Equal(want.texts[0].text, got.texts[0].text);
        Assert.Equal((want.hasCamera, want.camera.position, want.fogEnabled, want.fogEnd, want.uiUnderSceneCount),
                     (got.hasCamera, got.camera.position, got.fogEnabled, got.fogEnd, got.uiUnderSceneCount));
    }

    [Fact]
    public void Frames_of_different_sizes_play_back_as_recorded_into_one_list()
    {
        var frames = new[] { Frame(0, 3, 2), Frame(1, 1700, 0), Frame(2, 0, 300), Frame(3, 5, 1) };
        // The four frames need 1708 shapes and 303 canvas items in all, so nothing has to be
        // pushed out.
        var tape = new DrawListTape(8, 4000, 16, 400);
        foreach (var f in frames) Assert.True(tape.Record(f));

        var into = new DrawList();
        // backwards too, so a small frame follows a big one in the same list
        foreach (int i in new[] { 0, 1, 2, 3, 2, 1, 0 })
        {
            tape.Play(i, into);
            AssertSame(frames[i], into);
        }
        Assert.Equal(4, tape.count);
        Assert.Equal(0, tape.dropped);
    }

    /// <summary>
    /// In the second row the last three frames need 5 + 2 + 4 = 11 shapes, and one more would make
    /// 15, over the 14 there are. In the third the last two need 5 canvas items, and a third would
    /// make 8, over 7.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 100)] // out of frames
    [InlineData(8, 14, 100)]  // out of shapes
    [InlineData(8, 100, 7)]   // out of canvas items
    public void A_full_tape_pushes_out_its_oldest_frames_and_keeps_the_newest_whole(int frames, int shapes, int ui)
    {
        var tape = new DrawListTape(frames, shapes, 16, ui);
        // sizes that do not divide the storage, so kept frames run on round its end
        var sizes = new[] { (4, 2), (5, 3), (3, 1), (4, 2), (5, 3), (2, 2), (4, 3) };
        for (int n = 0; n < sizes.Length; n++) Assert.True(tape.Record(Frame(n, sizes[n].Item1, sizes[n].Item2)));

        Assert.InRange(tape.count, 1, frames);
        Assert.Equal(sizes.Length, tape.count + tape.dropped);
        var into = new DrawList();
        for (int i = 0; i < tape.count; i++)
        {
            // Index 0 is the oldest frame kept: with 3 of 7 left, indices 0 to 2 hold frames 4 to
            // 6.
            int n = sizes.Length - tape.count + i;
            tape.Play(i, into);
            AssertSame(Frame(n, sizes[n].Item1, sizes[n].Item2), into);
        }
    }

    [Fact]
    public void A_frame_bigger_than_the_whole_tape_is_refused_and_the_frames_kept_stay()
    {
        var tape = new DrawListTape(4, 10, 16, 10);
        Assert.True(tape.Record(Frame(0, 4, 2)));
        Assert.False(tape.Record(Frame(1, 11, 0)));

        // The refused frame counts as dropped, yet nothing was pushed out to make room for it.
        Assert.Equal((1, 1L), (tape.count, tape.dropped));
        var into = new DrawList();
        tape.Play(0, into);
        AssertSame(Frame(0, 4, 2), into);
    }

    [Fact]
    public void Recording_a_long_run_allocates_nothing()
    {
        var tape = new DrawListTape(16, 200, 32, 64);
        // Frame itself allocates, so the lists are made before measuring starts.
        var frames = new[] { Frame(0, 30, 5), Frame(1, 70, 9), Frame(2, 5, 40) };
        // each kind of frame once first: a first meeting may fill the runtime's own caches, which is no steady cost
        foreach (var frame in frames) tape.Record(frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Far more frames than the tape's 16, so pushing out old ones is measured as well.
        for (int i = 0; i < 10_000; i++) tape.Record(frames[i % frames.Length]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// The immediate-mode batch everything is drawn through, held here so its flushes can be counted: a software
/// renderer only queues a flush's triangles, and its threads draw them when the frame is presented, an offscreen
/// buffer is left or pixels are read back. Every change of state that would
/// flush goes through <see cref="Flush"/> first, so the library's own flush after it finds the batch empty.
/// </summary>
static unsafe class Batch
{
    // the library's own defaults: one buffer of this many quads
    const int Buffers = 1, Quads = 8192;

    static RenderBatch* batch;

    /// <summary>Flushes that sent something, since the batch was loaded.</summary>
    public static long flushes { get; private set; }

    public static void Load()
    {
        if (batch != null) return;
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, Quads);
        Rlgl.SetRenderBatchActive(batch);
    }

    static bool Pending => batch != null && (batch->DrawCounter > 1 || batch->Draws[0].VertexCount > 0);

    /// <summary>Sends what is batched, before a change of state that must not apply to it.</summary>
    public static void Flush()
    {
        if (Pending) flushes++;
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The batch filled up and sent itself.</summary>
    public static void Overflowed() => flushes++;

    public static void Unload()
    {
        if (batch == null) return;
        Flush();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}

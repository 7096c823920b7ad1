using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil at once. The library clears colour and depth only, and a window's depth comes
/// packed with stencil bits: a software renderer then fills the depth by a masked read and write of every pixel,
/// keeping stencil bits nothing uses, at four times the cost of the colour's plain fill. Clearing all of it is a
/// plain fill too.
/// </summary>
static unsafe class FullClear
{
    const uint DepthBit = 0x100, StencilBit = 0x400, ColorBit = 0x4000;

    static readonly delegate* unmanaged<uint, void> glClear = Find();

    /// <summary>Clears what the scissor leaves open, as <see cref="Raylib.ClearBackground"/> does.</summary>
    public static void Fill(Color color)
    {
        if (glClear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBit | DepthBit | StencilBit);
    }

    static delegate* unmanaged<uint, void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glClear", out var clear))
            return (delegate* unmanaged<uint, void>)clear;
        return null;
    }
}

/*
 * Builds one table that RealInput walks by index, polling the window key and later reporting the
 * game key from flags kept at the same position.
 */
using Raylib_cs;

namespace LaneDash.Desktop.Hosting;

/// <summary>The keyboard keys the game reads, paired with their window-system codes.</summary>
static class KeyMap
{
    public static readonly (KeyboardKey window, Key game)[] Pairs = Build();

    static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.F11, Key.F11), (KeyboardKey.Tab, Key.Tab),
        };
        // Needs A to Z consecutive in both enums; i = 2 pairs C with C, and <= includes Z.
        for (int i = 0; i <= Key.Z - Key.A; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        return pairs.ToArray();
    }
}

using System.Text;

namespace LaneDash.Engine;

public enum LineRead { Line, End, TooLong }

/// <summary>Reads a text file a line at a time, never further than a limit into one line, so no file can fill the memory.</summary>
public static class BoundedLines
{
    /// <summary>The next line into <paramref name="text"/>, reading no further than <paramref name="maxLength"/>.</summary>
    public static LineRead Read(TextReader reader, StringBuilder text, int maxLength)
    {
        text.Clear();
        int c = reader.Read();
        if (c < 0) return LineRead.End;
        for (; c >= 0 && c != '\n'; c = reader.Read())
        {
            if (text.Length == maxLength) return LineRead.TooLong;
            text.Append((char)c);
        }
        return LineRead.Line;
    }
}

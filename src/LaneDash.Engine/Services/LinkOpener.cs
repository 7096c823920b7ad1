using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace LaneDash.Engine;

/// <summary>The one rule for which links the game may hand to the operating system.</summary>
public static class LinkOpener
{
    /// <summary>Shown over the game when a link could not be opened, so a press on it is never met with nothing.</summary>
    public const string NoBrowserNote = "No web browser could be opened for this link";

    /// <summary>
    /// Accepts only absolute http, https and mailto links with no whitespace or control
    /// characters, so nothing can be read as a local file, a script or a program option.
    /// </summary>
    public static bool TryValidate(string url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url[0] == '-' || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        var allowed = parsed.Scheme switch
        {
            "http" or "https" => parsed.Host.Length > 0,
            "mailto" => parsed.OriginalString.Length > "mailto:".Length,
            _ => false,
        };
        uri = allowed ? parsed : null;
        return allowed;
    }

    internal static void LogRefused(string url) => Log.Line($"Refused to open link: {Printable(url)}");

    // Keeps a hostile link from forging extra log lines.
    private static string Printable(string? url)
    {
        if (url is null)
            return "(null)";
        var text = new StringBuilder(url.Length + 2).Append('"');
        foreach (var c in url)
            text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        return text.Append('"').ToString();
    }
}

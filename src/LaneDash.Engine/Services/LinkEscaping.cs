namespace LaneDash.Engine;

public static class LinkEscaping
{
    /// <summary>Percent-escapes a query value; spaces become %20, not '+'.</summary>
    public static string Escape(string value) => Uri.EscapeDataString(value);
}

namespace LaneDash.Engine;

/// <summary>
/// Reads a member of an enumeration by its name alone, in any case. The framework's own parsing also takes
/// numbers and comma lists ("99999", "Left,Right"), which are no member a file may name.
/// </summary>
public static class MemberNames
{
    public static bool TryParse<T>(string name, out T value) where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
        {
            if (!string.Equals(Enum.GetName(member), name, StringComparison.OrdinalIgnoreCase)) continue;
            value = member;
            return true;
        }
        value = default;
        return false;
    }
}

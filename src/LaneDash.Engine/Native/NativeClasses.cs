namespace LaneDash.Engine;

/// <summary>The native classes the platform lets the game reach by class name.</summary>
public static class NativeClasses
{
    public const string UtilityClassName = "com.example.lanedash.NativeUtility";

    public static INativeUtility utility = new DesktopNativeUtility(null, null);

    /// <summary>The class of that name, or none, which is logged.</summary>
    public static INativeUtility? Find(string className)
    {
        if (className == UtilityClassName) return utility;
        World.ReportProblem("No native class " + className);
        return null;
    }

    internal static void Reset()
    {
        utility = new DesktopNativeUtility(null, null);
    }
}

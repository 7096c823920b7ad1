/*
 * Tells readers which typed value of a preference entry applies.
 */
namespace LaneDash.Platform;

public enum PrefKind
{
    Int,
    Float,
    String,
}

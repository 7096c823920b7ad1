/*
 * Tags which slot of a PrefValue counts; default is Int.
 */
namespace LaneDash.Engine;

public enum PrefKind
{
    Int,
    Float,
    String,
}

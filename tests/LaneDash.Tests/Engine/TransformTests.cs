/*
 * Checks the arithmetic and the bookkeeping of the object tree: world and local positions under a
 * moved and turned parent, a change of parent, the order and lookup of children, and active flags.
 * Each test builds one or two levels of objects and reads the results at once, with no frame
 * stepped, so the transforms and flags must be up to date as soon as they are set.
 */
using System.Numerics;

namespace LaneDash.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since turning through sines and cosines leaves small rounding errors
    /// that exact equality would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_follows_parent_in_world_terms_and_local_axes_turn_with_it()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        child.transform.localPosition = new Vector3(0, 0, 2);
        parent.transform.position = new Vector3(5, 0, 0);
        Near(new Vector3(5, 0, 2), child.transform.position);

        parent.transform.Rotate(new Vector3(0, 90, 0)); // a quarter turn to the right: forward becomes +x
        Near(new Vector3(7, 0, 0), child.transform.position);
        Near(Vector3.UnitX, parent.transform.forward);
        Near(-Vector3.UnitZ, parent.transform.right);

        // The step adds to the local z, 2 + 1 = 3, and the parent at x = 5 puts the child at 5 + 3
        // = 8.
        child.transform.Translate(new Vector3(0, 0, 1)); // along its own forward, now +x
        Near(new Vector3(8, 0, 0), child.transform.position);
        Near(new Vector3(0, 0, 3), child.transform.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_children_are_found_by_name()
    {
        using var t = new TestWorld();
        var a = new GameObject("a");
        a.transform.position = new Vector3(1, 2, 3);
        var b = new GameObject("b");
        b.transform.position = new Vector3(10, 0, 0);
        // The world position stays, so the local one is worked out anew: (1, 2, 3) - (10, 0, 0) =
        // (-9, 2, 3).
        a.SetParent(b);
        Near(new Vector3(1, 2, 3), a.transform.position);
        Near(new Vector3(-9, 2, 3), a.transform.localPosition);
        Assert.Same(a, b.FindChild("a"));
        // Names are matched with case.
        Assert.Null(b.FindChild("A"));

        var c = new GameObject("c", b);
        // c joined b after a did, so index 0 has to move it ahead.
        c.SetSiblingIndex(0);
        Assert.Equal(["c", "a"], b.children.Select(x => x.name));
    }

    [Fact]
    public void Switching_a_parent_off_switches_its_tree_off_but_keeps_own_flags()
    {
        using var t = new TestWorld();
        var p = new GameObject("p");
        var c = new GameObject("c", p);
        p.SetActive(false);
        // activeSelf is the object's own flag, while activeInHierarchy also depends on its
        // parents; that is why c comes back with p without being switched on itself.
        Assert.True(c.activeSelf);
        Assert.False(c.activeInHierarchy);
        p.SetActive(true);
        Assert.True(c.activeInHierarchy);
    }
}

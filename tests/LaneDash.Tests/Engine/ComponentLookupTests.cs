/*
 * Checks component lookup from two sides: a separate probe program reports how many types it found
 * and how many bytes that allocated, while an in-process test pins down which component a lookup
 * returns. The probe's location is built into the test assembly as metadata.
 */
using System.Diagnostics;
using System.Reflection;

namespace LaneDash.Tests.Engine;

public class ComponentLookupTests
{
    /// <summary>
    /// Single throws when the metadata entry is missing or given twice, which fails the class
    /// before a test runs.
    /// </summary>
    static readonly string ProbePath = typeof(ComponentLookupTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "LookupProbePath").Value!;

    [Fact]
    public void A_new_process_looks_up_components_of_types_that_never_met_without_allocating()
    {
        // only a process of its own has the runtime's cast cache still growing: in this one, earlier tests filled it
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [ProbePath])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var probe = Process.Start(start)!;
        // Reading to the end comes before waiting, as a probe blocked on a full output pipe would
        // never exit.
        string output = probe.StandardOutput.ReadToEnd();
        Assert.True(probe.WaitForExit(60_000), output);
        // The probe's line is matched whole, so changing its number of types means changing this
        // text too.
        Assert.Equal("types=70 found=70 allocated=0", output.Trim());
    }

    interface IMarked;

    sealed class Plain : Behaviour;

    class Base : Behaviour;

    sealed class Derived : Base, IMarked;

    [Fact]
    public void A_lookup_finds_a_component_by_its_own_type_a_base_class_or_an_interface()
    {
        using var t = new TestWorld();
        var o = new GameObject("o");
        o.AddComponent<Plain>();
        var d = o.AddComponent<Derived>();

        Assert.Same(d, o.GetComponent<Derived>());
        Assert.Same(d, o.GetComponent<Base>());
        Assert.Same(d, o.GetComponent<IMarked>());
        // Both components are Behaviours; the one added first is returned.
        Assert.IsType<Plain>(o.GetComponent<Behaviour>());
        // No component can be an array, so this lookup has to come back with null.
        Assert.Null(o.GetComponent<TextDraw[]>());
        var marked = new List<IMarked>();
        o.GetComponentsInChildren(marked);
        Assert.Equal([d], marked);
    }
}

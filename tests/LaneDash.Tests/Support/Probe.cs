/*
 * Each lifecycle override appends a word to one list, so a test can check the order in which the
 * engine made the calls. Contacts and ticks are kept apart and leave that sequence undisturbed.
 */
namespace LaneDash.Tests.Support;

/// <summary>Counts what happens to it, for tests of the engine's calls.</summary>
sealed class Probe : Behaviour
{
    public readonly List<string> calls = new();
    public readonly List<GameObject> contacts = new();
    public int ticks;
    public Action? onFirstFrame;
    public int order;

    public override int FirstFrameOrder => order;

    protected override void Created() => calls.Add("created");
    protected override void Activated() => calls.Add("activated");
    protected override void Deactivated() => calls.Add("deactivated");
    protected override void FirstFrame()
    {
        // Logged before the callback runs, so anything the callback sets off in this probe is
        // listed after it.
        calls.Add("first");
        onFirstFrame?.Invoke();
    }
    protected internal override void FrameStep() => calls.Add("step");
    protected internal override void AfterFrameStep() => calls.Add("after");
    protected internal override void TriggerContact(GameObject other) => contacts.Add(other);
    protected override void Destroyed() => calls.Add("destroyed");

    public void Tick() => ticks++;
}

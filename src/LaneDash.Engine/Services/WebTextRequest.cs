namespace LaneDash.Engine;

/// <summary>
/// A text download in flight. Poll <see cref="isDone"/> on the frame thread; once it is true,
/// exactly one of <see cref="text"/> and <see cref="error"/> is set.
/// </summary>
public sealed class WebTextRequest
{
    private volatile bool done;

    public bool isDone => done;
    public string? text { get; private set; }
    public string? error { get; private set; }

    internal void Succeed(string body)
    {
        text = body;
        done = true;
    }

    internal void Fail(string reason)
    {
        error = reason;
        done = true;
    }
}

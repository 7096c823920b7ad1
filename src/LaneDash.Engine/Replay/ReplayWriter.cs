using System.Text;

namespace LaneDash.Engine;

/// <summary>
/// Writes replay files off the frame thread, each by atomic replace like the profile; a failure costs a
/// line in the log and never the game.
/// </summary>
internal sealed class ReplayWriter : BackgroundWriter
{
    readonly Queue<(string path, string text)> queue = new();

    public ReplayWriter() : base("Replay writer") => Start();

    public void Submit(string path, string text)
    {
        lock (gate)
        {
            queue.Enqueue((path, text));
            HandedOver();
        }
    }

    protected override void Run()
    {
        while (true)
        {
            (string path, string text) item;
            long generation;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping) Monitor.Wait(gate);
                if (queue.Count == 0) return;
                item = queue.Dequeue();
                generation = handOvers - queue.Count;
            }
            Save(item.path, item.text);
            Written(generation);
        }
    }

    /// <summary>Writes on the calling thread: for a host about to exit.</summary>
    internal static bool Save(string path, string text)
    {
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            if (new DirectoryInfo(folder).LinkTarget is not null)
                throw new IOException($"{folder} is a link, and the game writes no file through a link");
            Directory.CreateDirectory(folder);
            PrefsFile.Replace(path, Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not save the replay {path}: {e.Message}");
            return false;
        }
    }
}

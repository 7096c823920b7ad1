using System.Text;

namespace LaneDash.Engine;

/// <summary>
/// Writes replay files off the frame thread, each by atomic replace like the profile; a failure costs a
/// line in the log and never the game. A file the game could not read back (a profile beyond what a
/// replay holds, say) is not written: what the game keeps, it can play.
/// </summary>
internal sealed class ReplayWriter : BackgroundWriter
{
    // rules null: a file kept beside a replay (its ghost), written as it is; text null: a file to remove
    readonly Queue<(string path, string? text, int? rules)> queue = new();

    public ReplayWriter() : base("Replay writer") => Start();

    public void Submit(string path, string? text, int? rules)
    {
        lock (gate)
        {
            queue.Enqueue((path, text, rules));
            HandedOver();
        }
    }

    protected override void Run()
    {
        while (true)
        {
            (string path, string? text, int? rules) item;
            long generation;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping) Monitor.Wait(gate);
                if (queue.Count == 0) return;
                item = queue.Dequeue();
                generation = handOvers - queue.Count;
            }
            Save(item.path, item.text, item.rules);
            Written(generation);
        }
    }

    /// <summary>Writes on the calling thread: for a host about to exit.</summary>
    internal static bool Save(string path, string? text, int? rules)
    {
        if (text == null) return Remove(path);
        if (rules is { } r && ReplayFile.Read(new StringReader(text), r, out var problem) == null)
        {
            Log.Line($"The replay {path} is not written, as it could not be played back: {problem}");
            return false;
        }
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

    static bool Remove(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not remove {path}: {e.Message}");
            return false;
        }
    }
}

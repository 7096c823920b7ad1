/*
 * Drives the game with random input and turns the first failed check into a printed verdict and an
 * exit code. Run opens one GameSession after another until the event budget is spent, and Send
 * turns each event into calls on the static Input followed by frames. Frames run through Run's
 * local Step, handed down as a delegate, which checks the game after each. A check answers null or
 * the text of a broken rule, and that text travels back up to Run, which passes it to Report.
 */
using System.Numerics;

// a host: it prints its verdict, and its events come from a seeded stream of its own, apart from the game's
#pragma warning disable RS0030

namespace LaneDash.Engine;

/// <summary>
/// Sends seeded pseudo-random player events (taps, swipes, keys, presses of visible controls) and checks the
/// game after every frame; stops at the first broken rule and says how to replay it.
/// </summary>
public static class MonkeyHost
{
    static readonly Key[] Keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Escape, Key.P, Key.Enter, Key.Tab];
    const int CheckStoreEvery = 600;

    public static int Run(LaunchOptions options, GameEntry game)
    {
        // Made once, outside the launch loop, so a relaunch continues the stream instead of
        // repeating the events of the launch before.
        var random = new Random(options.seed);
        long frames = 0, e = 0;
        int launches = 0;
        bool saveFailed = false;
        // a tap can land on the way out of the game; the monkey then launches it again over the same data
        while (e < options.monkeyEvents && !QuitSignals.Received)
        {
            launches++;
            using var session = new GameSession(options, PacedMix.WithoutDevice(options), new RecordingLinkOpener(), game);
            string prefsPath = Path.Combine(session.dataDirectory, PreferenceStore.FileName);
            string? Step()
            {
                session.Frame();
                frames++;
                // Comes after the frame because the event is put into the input before the step;
                // called first, it would fall between the event and the frame that has to see it.
                Input.BeginFrame();
                // The first non-null answer wins. The store check flushes and reads a file, so it
                // runs only when the frame count, which carries over between launches, is a
                // multiple of 600.
                return game.broken() ?? FirstException(session) ?? FirstProblem(session) ?? (frames % CheckStoreEvery == 0 ? StoreProblem(session, prefsPath) : null);
            }
            for (; e < options.monkeyEvents && !session.quitRequested; e++)
            {
                string? broken = Send(random, session, Step, game.quitControl);
                if (broken != null) return Report(options, game, e, broken);
            }
            session.Finish();
            // Overwritten by each launch, so the exit code tells whether the last one could save.
            saveFailed = session.lastSaveFailed;
            string? stored = StoreProblem(session, prefsPath);
            // The loop has already counted the last event: if event 4 quit the game, e is 5 here
            // and the report must name 4.
            if (stored != null) return Report(options, game, e - 1, stored);
        }
        // Only a quit signal ends the outer loop with events left over.
        if (e < options.monkeyEvents)
        {
            Console.WriteLine($"monkey: stopped by a quit signal after {e} of {options.monkeyEvents} events, {frames} frames, {launches} launches, seed {options.seed}: no rule broken so far");
            return QuitSignals.StoppedExitCode;
        }
        Console.WriteLine($"monkey: {options.monkeyEvents} events, {frames} frames, {launches} launches, seed {options.seed}: no rule broken");
        return saveFailed ? GameSession.SaveFailedExitCode : 0;
    }

    /// <summary>Puts one event into the input and runs the frames it takes; returns a broken rule, if any.</summary>
    static string? Send(Random random, GameSession session, Func<string?> step, string quitControl)
    {
        Input.BeginFrame();
        var size = new Vector2(Screen.width, Screen.height);
        switch (random.Next(5))
        {
            case 0:
                var at = Point(random, size);
                return Gesture(random, at, at, 0, step);
            case 1:
                var from = Point(random, size);
                // The upper bound is exclusive, so each axis moves by -300 to 300, and the end may
                // lie outside the window.
                var to = from + new Vector2(random.Next(-300, 301), random.Next(-300, 301));
                return Gesture(random, from, to, random.Next(1, 12), step);
            case 2:
                Input.KeyPressed(Keys[random.Next(Keys.Length)]);
                return Wait(1 + random.Next(20), step);
            case 3:
                var controls = session.world.ui.VisibleControls(session.world);
                // Picking the quit control by name would keep ending launches; a tap at a random
                // point can still hit it.
                controls.RemoveAll(c => c.name == quitControl);
                if (controls.Count == 0) return step();
                var c = controls[random.Next(controls.Count)];
                var centre = new Vector2(c.x + c.w / 2f, c.y + c.h / 2f);
                return Gesture(random, centre, centre, 0, step);
            default:
                return Wait(1 + random.Next(120), step); // an ad may run out meanwhile
        }
    }

    static string? Wait(int frames, Func<string?> step)
    {
        for (int i = 0; i < frames; i++)
        {
            string? broken = step();
            if (broken != null) return broken;
        }
        return null;
    }

    static Vector2 Point(Random random, Vector2 size) => new(random.NextSingle() * size.X, random.NextSingle() * size.Y);

    /// <summary>Presses at one window point, drags for some frames and lifts at another.</summary>
    static string? Gesture(Random random, Vector2 from, Vector2 to, int dragFrames, Func<string?> step)
    {
        Input.PointerPressed(Screen.WindowToPointer(from));
        string? broken = step();
        for (int i = 1; i <= dragFrames && broken == null; i++)
        {
            // Dividing by dragFrames + 1 stops the moves short of the end, which the release
            // supplies: 3 drag frames give 1/4, 1/2 and 3/4. With 0 there is no move, which makes
            // a tap.
            Input.PointerMoved(Screen.WindowToPointer(Vector2.Lerp(from, to, i / (float)(dragFrames + 1))));
            broken = step();
        }
        if (broken != null) return broken;
        Input.PointerReleased(Screen.WindowToPointer(to));
        return Wait(1 + random.Next(10), step);
    }

    static string? FirstException(GameSession session) =>
        session.world.exceptions.Count > 0 ? "exception: " + session.world.exceptions[0] : null;

    static string? FirstProblem(GameSession session) =>
        session.world.problems.Count > 0 ? "problem: " + session.world.problems[0] : null;

    static string? StoreProblem(GameSession session, string path)
    {
        // Flushed first, so that the file is checked after pending changes are written; a file
        // that does not exist counts as no problem.
        session.prefs.Flush();
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.TryGetProperty("entries", out _) ? null : "the store file has no entries";
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException)
        {
            return "the store file does not parse: " + e.Message;
        }
    }

    static int Report(LaunchOptions options, GameEntry game, long eventIndex, string broken)
    {
        Console.WriteLine($"monkey: seed {options.seed}, event {eventIndex}: {broken}");
        // Event indexes start at 0, so reaching event 41 again takes a budget of 42.
        Console.WriteLine($"replay: dotnet run --project src/LaneDash.Desktop -- --headless --monkey {eventIndex + 1} --seed {options.seed}");
        var file = ReplaySaves.runsFolder is { } folder ? ReplaySaves.SaveCut(folder, $"monkey-seed{options.seed}-event{eventIndex}", game) : null;
        if (file != null) Console.WriteLine($"replay file: {file} (watch it with --replay, check it with --verify)");
        return 1;
    }
}

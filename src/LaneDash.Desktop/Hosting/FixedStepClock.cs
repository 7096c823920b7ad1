using System.Diagnostics;

namespace LaneDash.Desktop.Hosting;

/// <summary>Turns real time into whole 1/60 s game steps, dropping the backlog after a stall so the game never races to catch up.</summary>
sealed class FixedStepClock(long startTicks)
{
    const double StepSeconds = 1.0 / 60.0;
    const int MaxStepsPerFrame = 4;

    long last = startTicks;
    double owed;

    public FixedStepClock() : this(Stopwatch.GetTimestamp()) { }

    public int StepsDue() => StepsDue(Stopwatch.GetTimestamp());

    /// <param name="now">a stopwatch timestamp</param>
    public int StepsDue(long now)
    {
        owed += (now - last) / (double)Stopwatch.Frequency;
        last = now;
        int steps = (int)(owed / StepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            owed = 0;
            return MaxStepsPerFrame;
        }
        owed -= steps * StepSeconds;
        return steps;
    }

    /// <summary>How far real time has gone into the next step, 0 to 1, as of the last <see cref="StepsDue(long)"/>.</summary>
    public float fraction => (float)Math.Clamp(owed / StepSeconds, 0.0, 1.0);
}

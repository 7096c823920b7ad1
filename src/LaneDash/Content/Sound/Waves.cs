namespace LaneDash.Content;

/// <summary>Oscillator shapes by phase in cycles; the sine comes from a table because generation runs it millions of times.</summary>
static class Waves
{
    const int TableSize = 4096;
    static readonly float[] SineTable = BuildSineTable();

    public static float Sine(double phase)
    {
        double x = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)x;
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * (float)(x - i);
    }

    /// <summary>Starts at zero like the sine, so a note can begin without a click.</summary>
    public static float Triangle(double phase)
    {
        double x = phase + 0.25;
        x -= Math.Floor(x);
        return (float)(x < 0.5 ? 4.0 * x - 1.0 : 3.0 - 4.0 * x);
    }

    public static double Hz(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }
}

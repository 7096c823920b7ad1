namespace LaneDash.Tests.Support;

/// <summary>Tests that change stdout, the log file or environment variables run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}

namespace TestSupport;

/// <summary>
/// The collection of tests that touch what stays one per process: the window, the process-wide log capture
/// and the engine's seeded random numbers. Each test project defines it with parallelisation off.
/// </summary>
public static class SerialCollection
{
    public const string Name = "One per process";
}

namespace Korvane.DataProviders;

/// <summary>A process-wide string trigger for debug controls.</summary>
public static class TempBus
{
    // Debug buttons anywhere raise it without a container at hand; one game runs per process.
    public static event Action<string>? OnTriggered;

    public static void Trigger(string key) => OnTriggered?.Invoke(key);
}

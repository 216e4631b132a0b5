namespace Engine.Diagnostics;

/// <summary>
/// Where crash tests and native assertions go. The desktop has no crash reporter to test, so each request is logged
/// as an error naming its kind and the process runs on.
/// </summary>
public static class CrashDiagnostics
{
    public static void ForceCrash(CrashKind kind) => Log.Error($"Crash test requested: {kind}. There is no crash reporter here, so the game runs on.");

    public static void NativeAssert(string message) => Log.Error($"Native assertion requested: {message}. There is no crash reporter here, so the game runs on.");
}

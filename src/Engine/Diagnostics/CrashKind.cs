namespace Engine.Diagnostics;

/// <summary>The kinds of crash a developer may ask the crash diagnostics to test.</summary>
public enum CrashKind
{
    AccessViolation,
    FatalError,
    Abort,
    PureVirtualFunction,
    RuntimeAbort,
}

/*
 * Puts crash-test buttons on the debug console. Construct lets the container build the nested
 * handler and registers it through CheatsInstaller. Each button then makes one call to
 * CrashDiagnostics, which does the actual work.
 */
using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.App.Cheats;

/// <summary>Console buttons that pass crash tests to the platform's diagnostics.</summary>
public sealed class CrashCheats : Component
{
    /// <summary>
    /// Null until injection has called Construct.
    /// </summary>
    public Data? Handler { get; set; }

    [Inject]
    public void Construct(DiContainer container)
    {
        Handler = container.Instantiate<Data>();
        CheatsInstaller.Add(Handler);
    }

    public sealed class Data
    {
        /// <summary>
        /// The assert has its own entry point and takes a message; the other buttons share
        /// ForceCrash and differ only in the CrashKind they pass.
        /// </summary>
        [Category("Diagnostic")]
        public void NativeAssert() => CrashDiagnostics.NativeAssert("Native assert");

        [Category("Diagnostic")]
        public void AccessViolation() => CrashDiagnostics.ForceCrash(CrashKind.AccessViolation);

        [Category("Diagnostic")]
        public void FatalError() => CrashDiagnostics.ForceCrash(CrashKind.FatalError);

        [Category("Diagnostic")]
        public void Abort() => CrashDiagnostics.ForceCrash(CrashKind.Abort);

        [Category("Diagnostic")]
        public void PureVirtualFunction() => CrashDiagnostics.ForceCrash(CrashKind.PureVirtualFunction);

        [Category("Diagnostic")]
        public void RuntimeAbort() => CrashDiagnostics.ForceCrash(CrashKind.RuntimeAbort);
    }
}

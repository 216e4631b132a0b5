/*
 * Runs a delegate on the installer's container, so tests can bind inline.
 */
using Engine.Di;

namespace Engine.Tests.Di;

public sealed class LambdaInstaller(Action<DiContainer> install) : Installer
{
    public override void InstallBindings() => install(Container);
}

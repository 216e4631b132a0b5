using Engine.Di;

namespace Engine.Tests.Di;

/// <summary>An installer component binding the probes' service under a name.</summary>
public sealed class ProbeInstaller : MonoInstaller
{
    public string ServiceName { get; set; } = "";

    public override void InstallBindings() => Container.Bind<ProbeService>().FromInstance(new ProbeService { Name = ServiceName });
}

using R3;

namespace Engine.Reactive;

/// <summary>R3's default frame provider: the update frames of the game loop installed in this thread or async flow, else R3's own.</summary>
internal sealed class FlowFrameProvider(FrameProvider fallback) : FrameProvider
{
    private FrameProvider Target => EngineReactive.Running?.UpdateFrames ?? fallback;

    public override long GetFrameCount() => Target.GetFrameCount();

    public override void Register(IFrameRunnerWorkItem callback) => Target.Register(callback);
}

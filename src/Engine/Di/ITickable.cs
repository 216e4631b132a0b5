namespace Engine.Di;

/// <summary>Called every frame in <see cref="Hosting.FramePhase.Tick"/>, in binding order.</summary>
public interface ITickable
{
    void Tick();
}

namespace Engine.Di;

/// <summary>Called every frame in <see cref="Hosting.FramePhase.LateUpdate"/>, in binding order.</summary>
public interface ILateTickable
{
    void LateTick();
}

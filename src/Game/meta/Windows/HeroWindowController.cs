using Engine.Di;
using Engine.Input;
using Engine.Particles;

namespace MetaPart.Windows;

/// <summary>The hero window; the space key replays its particle effect from the start.</summary>
public sealed class HeroWindowController : ObjectWindowController
{
    public ParticleSystem? particleSystem;

    [Inject] private IContextWindowsController _controller = null!;

    public override ContextWindowContext Type => ContextWindowContext.Hero;

    public override void Initialize() => _controller.Add(this);

    /// <summary>For a close control: selecting the showing window returns to the stats window.</summary>
    public void Close() => _controller.Select(ContextWindowContext.Hero);

    protected override void Update()
    {
        if (particleSystem is null || !SceneObject.Host.Input.WasKeyPressed(Key.Space)) return;
        particleSystem.Clear();
        particleSystem.Play();
    }
}

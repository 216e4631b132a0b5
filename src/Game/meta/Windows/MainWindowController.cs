using Engine.Di;

namespace MetaPart.Windows;

/// <summary>The stats window: the first the meta screen shows and the one every return leads back to.</summary>
public sealed class MainWindowController : ObjectWindowController
{
    [Inject] private IContextWindowsController _controller = null!;

    public override ContextWindowContext Type => ContextWindowContext.Stats;

    public override void Initialize()
    {
        _controller.Add(this);
        _controller.Select(ContextWindowContext.Stats);
    }
}

using Engine.Di;
using MetaPart.Windows;

namespace Game.Tests.Windows;

/// <summary>A window of any kind that registers itself, with a close control like the real windows'.</summary>
internal sealed class StandInWindow : ObjectWindowController
{
    public ContextWindowContext type;

    [Inject] private IContextWindowsController _controller = null!;

    public override ContextWindowContext Type => type;

    public int Hides { get; private set; }

    public override void Initialize() => _controller.Add(this);

    public override Task Hide()
    {
        Hides++;
        return base.Hide();
    }

    public void Close() => _controller.Select(type);
}

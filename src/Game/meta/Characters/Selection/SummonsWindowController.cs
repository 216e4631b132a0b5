using Engine.Di;
using Engine.Scenes;
using MetaPart.Windows;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace MetaPart.Characters.Selection;

/// <summary>The summons window; its way out selects it again, which returns to the stats window.</summary>
public sealed class SummonsWindowController : ObjectWindowController
{
    public Transform exitRoot = null!;
    public Button? exitButton;

    [Inject] private IContextWindowsController _controller = null!;

    public override ContextWindowContext Type => ContextWindowContext.Summons;

    /// <summary>The window's way out, for the tutorial that points at it.</summary>
    public Transform ExitRoot => exitRoot;

    public override void Initialize()
    {
        _controller.Add(this);
        exitButton?.OnClick.Subscribe(_ => Close()).AddTo(this);
    }

    public void Close() => _controller.Select(ContextWindowContext.Summons);
}

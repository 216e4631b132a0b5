using Engine.Di;

namespace Game.Ui.Gui;

public interface IPopupsController
{
    /// <summary>
    /// The pooled popup of <paramref name="screenType"/>, injected with <paramref name="container"/> (the project's when
    /// none), initialised and hidden, for the caller to show; nothing when it was cancelled or could not be had. Every
    /// request is served at once, whatever <paramref name="ignoreQueue"/> says, and stacks over the shown popups.
    /// </summary>
    Task<T?> Get<T>(PopupType screenType, DiContainer? container, bool ignoreQueue, CancellationToken cancellation = default) where T : class, IPopup;

    /// <summary>Starts hiding the popup shown last; false when none is shown.</summary>
    bool TryCloseLast();
}

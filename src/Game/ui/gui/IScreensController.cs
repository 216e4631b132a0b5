using Engine.Di;

namespace Game.Ui.Gui;

public interface IScreensController
{
    /// <summary>The first shown screen of the type; the container and the token are not used.</summary>
    Task<T?> Get<T>(ScreenType screenType, DiContainer? container, CancellationToken cancellation = default) where T : class, IScreen;

    /// <summary>Takes charge of a screen of a scene: hidden at once, initialised, then stacked while it shows.</summary>
    Task Control(IScreen screenInstance);
}

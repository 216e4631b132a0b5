using Engine.Di;
using Game.App.TouchLock;

namespace Game.Ui.Gui;

public static class GuiManagementExtension
{
    /// <summary>
    /// The same request as <see cref="IPopupsController.Get{T}"/>, with touch input locked for <paramref name="locker"/>
    /// until it is answered, cancelled or has failed.
    /// </summary>
    public static async Task<T?> GetLocked<T>(this IPopupsController popupsController, object locker, PopupType screenType, DiContainer? container,
        bool ignoreQueue, CancellationToken cancellation = default) where T : class, IPopup
    {
        using (TouchLocker.Lock(locker))
            return await popupsController.Get<T>(screenType, container, ignoreQueue, cancellation);
    }
}

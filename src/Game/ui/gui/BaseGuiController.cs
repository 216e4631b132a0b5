using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Game.Ui.Cameras;

namespace Game.Ui.Gui;

/// <summary>
/// Stacks the shown popups or screens in the order they started showing, each a band of
/// <see cref="DeltaBetweenLayers"/> sorting orders above the one before.
/// </summary>
public abstract class BaseGuiController<TGuiItem, TItemType> : Component
    where TGuiItem : class, IGuiMainItem
    where TItemType : struct, Enum
{
    /// <summary>Parent of the instances the controller hands out.</summary>
    public Transform rootTransform = null!;

    /// <summary>The sorting layer every item's root canvas is given.</summary>
    public string defaultSortingLayerName = "";

    protected readonly List<TGuiItem> showedItems = [];

    /// <summary>The interface camera the shown items are drawn by.</summary>
    public ICameraProvider? UiCamera { get; private set; }

    /// <summary>The camera hidden items are attached to, which draws nothing.</summary>
    public Camera EmptyCamera { get; private set; } = null!;

    /// <summary>The shown items, first to start showing first.</summary>
    public IReadOnlyList<TGuiItem> ShowedItems => showedItems;

    protected abstract int DeltaBetweenLayers { get; }

    public virtual void Initialize(ICameraProvider uiCamera, Camera emptyCamera)
    {
        UiCamera = uiCamera;
        EmptyCamera = emptyCamera;
    }

    public virtual void Deinitialize() => UiCamera = null;

    public abstract Task<T?> Get<T>(TItemType itemType, DiContainer? container, CancellationToken cancellation = default) where T : class, TGuiItem;

    /// <summary>Gives the shown item at index i the order i × <see cref="DeltaBetweenLayers"/>.</summary>
    protected void RecalculateOrders()
    {
        for (var i = 0; i < showedItems.Count; i++)
            showedItems[i].Order = i * DeltaBetweenLayers;
    }
}

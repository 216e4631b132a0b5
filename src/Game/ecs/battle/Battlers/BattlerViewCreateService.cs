using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;

namespace Korvane.Battlers;

/// <summary>
/// Instantiates a battler's view from its <c>ViewId</c>, out of sight until the next tick places it, and links it:
/// controller, position provider, motion handler, the animator to the state controller, and an unlink handler
/// that tears the view down with the battler. A link that cannot be made leaves neither view nor component behind.
/// </summary>
public sealed partial class BattlerViewCreateService : IBattlerViewCreateService
{
    private static readonly Vector3 HiddenPosition = new(-999f, -999f, -999f);

    private readonly IECSContext _ecsContext;
    private readonly AssetCatalog _assets;

    public BattlerViewCreateService(IECSContext ecsContext, AssetCatalog assets)
    {
        _ecsContext = ecsContext;
        _assets = assets;
    }

    private Contexts World => _ecsContext.Context;

    public async Task<bool> LinkViewWithBattler(long battlerId, CancellationToken cancellationToken)
    {
        if (World.battler.GetEntityWithId(battlerId) is not { hasViewId: true } battler) return false;
        var viewKey = battler.viewId.Value;
        var instance = await _assets.InstantiateAsync(viewKey, HiddenPosition, Quaternion.Identity);
        if (instance is null) return false;
        // The transform provider is built on the controller's transform, so a view without one cannot be linked.
        if (instance.Get<BattlerRefsProvider>() is not { battler: not null } refs)
        {
            SceneObject.Destroy(instance);
            return false;
        }
        if (World.battler.GetEntityWithId(battlerId) is not { } loaded)
        {
            SceneObject.Destroy(instance);
            return false;
        }
        var unlink = new UnlinkViewHandler(() => DestroyView(refs));
        if (cancellationToken.IsCancellationRequested)
        {
            unlink.Dispose();
            return false;
        }
        try
        {
            Link(loaded, refs, unlink);
        }
        catch (Exception ex)
        {
            // A half-linked battler would push its position into a view that nobody unlinks.
            RemoveLinkedComponents(loaded, refs, unlink);
            unlink.Dispose();
            throw new InvalidOperationException($"Linking the view '{viewKey}' to battler {battlerId} failed; the view was destroyed and its components removed.", ex);
        }
        return true;
    }

    private static void Link(BattlerEntity battler, BattlerRefsProvider refs, UnlinkViewHandler unlink)
    {
        battler.AddBattlerController(refs.Battler!);
        battler.AddPositionProvider(refs.TransformProvider);
        if (refs.MovementDataProvider is { } motion) battler.AddMoveProvider(motion);
        refs.BattlerAnimatorController?.Link(battler.battlerStateController.Value, battler.linkedAgent.Value.agentStateController.Value);
        battler.AddUnlinkViewHandler(unlink);
    }

    /// <summary>Only the components that hold this view's parts: one the battler had before stays.</summary>
    private static void RemoveLinkedComponents(BattlerEntity battler, BattlerRefsProvider refs, UnlinkViewHandler unlink)
    {
        if (!battler.IsEnabled) return;
        if (battler.hasBattlerController && ReferenceEquals(battler.battlerController.Value, refs.Battler)) battler.RemoveBattlerController();
        if (battler.hasPositionProvider && ReferenceEquals(battler.positionProvider.Value, refs.TransformProvider)) battler.RemovePositionProvider();
        if (battler.hasMoveProvider && ReferenceEquals(battler.moveProvider.Value, refs.MovementDataProvider)) battler.RemoveMoveProvider();
        if (battler.hasUnlinkViewHandler && ReferenceEquals(battler.unlinkViewHandler.Value, unlink)) battler.RemoveUnlinkViewHandler();
    }

    private static void DestroyView(BattlerRefsProvider refs)
    {
        refs.BattlerAnimatorController?.Unlink();
        SceneObject.Destroy(refs.SceneObject);
    }
}

using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Scenes;
using Korvane.Battlers.MotionHandlers;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Interfaces;

namespace Korvane.Battlers;

/// <summary>On a view's root: the parts of the view that the battle world links to.</summary>
public sealed class BattlerRefsProvider : Component
{
    public BattlerController? battler;
    public BattlerAnimatorController? animatorController;
    public BaseBattlerMotionHandler? battlerMotionHandler;

    private BattlerTransformProvider? _transformProvider;

    public IBattler? Battler => battler;

    public IBattlerAnimationController? BattlerAnimatorController => animatorController;

    public IMovementDataProvider? MovementDataProvider => battlerMotionHandler;

    /// <summary>Made once, over the battler controller's transform, and kept.</summary>
    public ITransformProviderWritable TransformProvider =>
        _transformProvider ??= new BattlerTransformProvider(
            (battler ?? throw new InvalidOperationException($"The view '{Name}' has no battler controller in its refs provider; its transform provider needs one.")).Transform);
}

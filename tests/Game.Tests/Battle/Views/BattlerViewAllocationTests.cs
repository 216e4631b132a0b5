/*
 * Measures the bytes the current thread allocates over 120 frames, first in an empty game and then
 * with 24 animated views, and requires the totals to be equal. Comparing with the empty run keeps
 * the host's own cost per frame out of the verdict. Step drives the views in thirds, moving,
 * attacking or taking hits, and then runs one frame. The per-view arrays are filled during setup,
 * so Step only indexes into them.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Space;
using Game.Ecs.Battle.Views;
using Game.Tests.Support;
using Korvane;
using Korvane.Battlers;
using Korvane.Battlers.Sounds;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.Interfaces;

namespace Game.Tests.Battle.Views;

/// <summary>The battler views in steady state: walking, striking and flinching frame after frame takes no new memory.</summary>
public sealed class BattlerViewAllocationTests : IDisposable
{
    private const int Views = 24;
    private const int StrikeEvery = 20;

    private readonly HeadlessGame _game = new();
    private readonly BattlerStateController[] _states = new BattlerStateController[Views];
    private readonly ITransformProviderWritable[] _transforms = new ITransformProviderWritable[Views];
    private int _frame;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Animated_views_allocate_nothing_per_frame()
    {
        // A warm-up, so that one-time allocations of the host fall outside the empty measurement.
        _game.Frames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Frames(120);
        var empty = GC.GetAllocatedBytesForCurrentThread() - before;
        BattlerViewTemplates.Register(_game.Host.Assets);
        var keys = BattlerViewKeys.Heroes.Concat(BattlerViewKeys.Mobs).ToArray();
        var handles = Enumerable.Range(0, Views).Select(i => _game.Host.Assets.InstantiateAsync(keys[i % keys.Length])).ToArray();
        _game.Frames(1);
        for (var i = 0; i < Views; i++)
        {
            var view = handles[i].Result!;
            // What a strike or a flinch sends to the effect and sound players is a request that allocates by design
            // (a wait, a sound); this measures the animation, so the views go without their listeners.
            Component.Destroy(view.Get<ParticleAnimationListener>()!);
            Component.Destroy(view.Get<SoundAnimationListener>()!);
            var refs = view.Get<BattlerRefsProvider>()!;
            _states[i] = new BattlerStateController();
            refs.BattlerAnimatorController!.Link(_states[i], _states[i]);
            _transforms[i] = refs.TransformProvider;
            // The split by i % 3 must match the one in Step: the views that Step moves get number
            // 3 and speed 1.5, the others number 1 and no speed.
            _states[i].AffectState(i % 3 == 0 ? 3 : 1);
            _states[i].AffectMove(i % 3 == 0 ? 1.5f : 0f);
        }
        // The warm-up runs the same steps as the measurement. Each attacking or hit view gets six
        // signals beforehand, so first-use allocations are already made.
        for (var i = 0; i < 120; i++) Step();
        _game.Frames(1);

        before = GC.GetAllocatedBytesForCurrentThread();
        // This count must equal the 120 empty frames, since totals are compared, not averages.
        for (var i = 0; i < 120; i++) Step();
        var animated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(empty, animated);
    }

    private void Step()
    {
        _frame++;
        for (var i = 0; i < Views; i++)
        {
            switch (i % 3)
            {
                case 0:
                    _transforms[i].SetPosition(new Vector3(i, 0f, MathF.Sin(_frame / 30f)));
                    _transforms[i].SetRotation(SpaceMath.Euler(0f, _frame, 0f));
                    break;
                // Adding i spreads the strikes over the frames: view 1 strikes at frame 19 and
                // view 4 at frame 16, each again 20 frames later.
                case 1 when (_frame + i) % StrikeEvery == 0:
                    _states[i].Attack(AttackId.Default);
                    break;
                case 2 when (_frame + i) % StrikeEvery == 0:
                    _states[i].TriggerDamage();
                    break;
            }
        }
        _game.Frames(1);
    }
}

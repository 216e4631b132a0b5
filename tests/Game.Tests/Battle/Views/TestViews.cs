/*
 * Builds small battler views in code and registers them in an asset catalog, so tests can load a
 * complete view or one with a chosen part missing. The constructor ties each key to a call of Make
 * with the matching switch turned off. A template builds a new view each time it is asked for one
 * and adds it to Built, where a test can find it again. Views made by calling Make directly are
 * not recorded there.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Scenes;
using Korvane.Battlers;
using Korvane.Battlers.MotionHandlers;

namespace Game.Tests.Battle.Views;

/// <summary>
/// Small battler views for tests: a whole one, with every part on its root, and ones that each lack a part,
/// registered by key in an asset catalog; every instance built is kept in <see cref="Built"/>.
/// </summary>
internal sealed class TestViews
{
    public const string Whole = "test_view";
    public const string WithoutRefsProvider = "test_view_without_refs_provider";
    public const string WithoutBattlerController = "test_view_without_battler_controller";
    public const string WithoutAnimatorController = "test_view_without_animator_controller";
    public const string WithoutMotionHandler = "test_view_without_motion_handler";

    /// <summary>
    /// The catalog keeps templates that call back into this object, so views built later still end
    /// up in this instance's list.
    /// </summary>
    public TestViews(AssetCatalog catalog)
    {
        Register(catalog, Whole, () => Make());
        Register(catalog, WithoutRefsProvider, () => Make(refsProvider: false));
        Register(catalog, WithoutBattlerController, () => Make(battlerController: false));
        Register(catalog, WithoutAnimatorController, () => Make(animatorController: false));
        Register(catalog, WithoutMotionHandler, () => Make(motionHandler: false));
    }

    public List<SceneObject> Built { get; } = [];

    /// <summary>The parameters the battler animator controller sets, a resting state and a "Revive" one; no transitions, so a fired trigger stays set to be seen.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController { Name = "test battler", DefaultState = "Idle" };
        c.AddParameter("MoveSpeed", AnimatorParameterType.Float);
        c.AddParameter("StateID", AnimatorParameterType.Int);
        // Attack_0 to Attack_9, one trigger for each attack number.
        for (var i = 0; i < 10; i++) c.AddParameter($"Attack_{i}", AnimatorParameterType.Trigger);
        c.AddParameter("TakeDamage", AnimatorParameterType.Trigger);
        c.AddParameter("Dead", AnimatorParameterType.Trigger);
        c.AddState("Idle", loop: true);
        c.AddState("Revive");
        return c;
    }

    /// <summary>
    /// Puts the parts on one root and wires them to each other by hand. A part that is switched off
    /// leaves null in the fields that would point to it, which is the state the tests want to load.
    /// The Animator and its controller are present in every variant.
    /// </summary>
    public static SceneObject Make(bool refsProvider = true, bool battlerController = true, bool animatorController = true, bool motionHandler = true)
    {
        var root = new SceneObject("battler view");
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        var animation = animatorController ? root.AddComponent<BattlerAnimatorController>() : null;
        if (animation is not null) animation.battlerAnimator = animator;
        var controller = battlerController ? root.AddComponent<BattlerController>() : null;
        if (controller is not null) controller.animatorController = animation;
        ConstantVelocityMotionHandler? motion = null;
        // The handler works through a battler controller, so a view without the controller gets no
        // handler either, even if one was asked for.
        if (motionHandler && controller is not null)
        {
            motion = root.AddComponent<ConstantVelocityMotionHandler>();
            motion.battlerController = controller;
            controller.motionHandler = motion;
        }
        // Comes last of the wired parts because it refers to the others, which must exist by then.
        if (refsProvider)
        {
            var refs = root.AddComponent<BattlerRefsProvider>();
            refs.battler = controller;
            refs.animatorController = animation;
            refs.battlerMotionHandler = motion;
        }
        // Every variant carries the counter, so a test can check whether a view was destroyed, and
        // how often.
        root.AddComponent<DestroyCounter>();
        return root;
    }

    private void Register(AssetCatalog catalog, string key, Func<SceneObject> make) =>
        catalog.RegisterTemplate(new Template(key, _ =>
        {
            // The view is recorded only once it is fully built, and the same instance is returned,
            // so Built holds the very objects handed out.
            var view = make();
            Built.Add(view);
            return view;
        }));
}

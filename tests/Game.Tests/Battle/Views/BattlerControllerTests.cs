/*
 * Exercises BattlerController, which keeps a battler's move direction, state, death flag and bones
 * and mirrors movement, state and death into its animator. The constructor takes the controller
 * and the animator from the same view, so tests can call one and read the other without running a
 * frame. Tests that destroy an object do run a frame, to let the destruction complete. The
 * creation events are static, so their test filters by instance and unsubscribes at the end. The
 * depth-first child search on transforms is covered here too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Game.Tests.Support;
using Korvane.Battlers;
using Korvane.Shared.ECS.Shared.Enums;

namespace Game.Tests.Battle.Views;

public sealed class BattlerControllerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly BattlerController _controller;
    private readonly Animator _animator;

    public BattlerControllerTests()
    {
        var view = TestViews.Make();
        _controller = view.Get<BattlerController>()!;
        _animator = view.Get<Animator>()!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The limit is a length of about 0.7071: 0.7 falls short, (0.5, 0.5) has a squared length of
    /// exactly 0.5 and is not longer, and 0.75 squares to 0.5625 and passes.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0f, false, 0f)]
    [InlineData(0.5f, 0.5f, false, 0f)]
    [InlineData(0.75f, 0f, true, 1f)]
    public void Only_a_move_direction_longer_than_the_root_of_a_half_counts_as_moving(float x, float z, bool moving, float moveSpeed)
    {
        // Starting from 7 proves that the call writes the parameter even for a direction that does
        // not count, where 0 is expected.
        _animator.SetFloat("MoveSpeed", 7f);
        var direction = new Vector3(x, 0f, z);

        _controller.SetMoveDirection(direction);

        Assert.Equal(moving, _controller.HasMoveDirection);
        // The direction is stored as given, even when it is too short to count as moving.
        Assert.Equal(direction, _controller.MoveDirection.CurrentValue);
        Assert.Equal(moveSpeed, _animator.GetFloat("MoveSpeed"));
    }

    [Fact]
    public void Marking_dead_fires_the_dead_trigger_once_and_then_keeps_the_state_number_while_the_state_still_changes()
    {
        _controller.SetState(5);
        Assert.Equal(5, _animator.GetInt("StateID"));

        _controller.MarkDead(true);
        Assert.True(_animator.GetBool("Dead"));
        // The trigger is reset by hand, so a second MarkDead that fired again would be noticed.
        // State 7 is still stored in State, but the animator keeps 5, and the attack changes
        // neither the number nor its trigger.
        _animator.ResetTrigger("Dead");
        _controller.MarkDead(true);
        _controller.SetState(7);
        _controller.Attack(AttackId.Attack2);

        Assert.True(_controller.Dead);
        Assert.False(_animator.GetBool("Dead"));
        Assert.Equal(5, _animator.GetInt("StateID"));
        Assert.Equal(7, _controller.State.CurrentValue);
        Assert.False(_animator.GetBool("Attack_2"));
    }

    [Fact]
    public void An_attack_sets_the_attack_state_number_and_fires_its_trigger()
    {
        _controller.Attack(AttackId.Attack2);

        Assert.Equal(BattlerController.AttackStateID, _animator.GetInt("StateID"));
        Assert.True(_animator.GetBool("Attack_2"));
    }

    [Fact]
    public void Enabling_and_disabling_a_controller_announces_it_each_time_and_destroying_an_enabled_one_too()
    {
        var events = new List<string>();
        BattlerController? controller = null;
        // The events are raised for other controllers too, so those are filtered out; while
        // controller is still null, nothing matches.
        void Created(BattlerController c) { if (c == controller) events.Add("created"); }
        void Destroyed(BattlerController c) { if (c == controller) events.Add("destroyed"); }
        BattlerController.OnCreated += Created;
        BattlerController.OnDestroyed += Destroyed;
        try
        {
            // Waking is held back until the variable is assigned. Otherwise the controller could
            // announce itself while controller is still null, and the handler would drop the first
            // event.
            using (_game.Host.Scenes.SuspendWaking())
                controller = new SceneObject("battler view").AddComponent<BattlerController>();
            _game.Frames(1);
            // Disabling counts as destroyed and enabling as created. With the first waking and the
            // destruction of the enabled object that makes four events, not two.
            controller.Enabled = false;
            controller.Enabled = true;
            SceneObject.Destroy(controller.SceneObject);
            _game.Frames(1);
        }
        finally
        {
            // Static events outlive the test, so the handlers are removed even when it fails.
            BattlerController.OnCreated -= Created;
            BattlerController.OnDestroyed -= Destroyed;
        }

        Assert.Equal(["created", "destroyed", "created", "destroyed"], events);
    }

    [Fact]
    public void A_bone_is_the_first_entry_of_its_exact_key_and_is_taken_by_name_when_it_says_so()
    {
        var configs = _controller.SceneObject.AddComponent<BattlerConfigsProvider>();
        _controller.battlerConfigsProvider = configs;
        var hand = new SceneObject("hand").Transform;
        var otherHand = new SceneObject("other hand").Transform;
        var named = new SceneObject("mixamorig:RightHand").Transform;
        var gone = new SceneObject("gone").Transform;
        configs.bones.Add(new BoneInfo { key = "hand", boneRoot = hand });
        configs.bones.Add(new BoneInfo { key = "hand", boneRoot = otherHand });
        // This entry carries two different transforms, and the flag makes boneRootByBoneName win
        // over boneRoot.
        configs.bones.Add(new BoneInfo { key = "weapon", hasBoneReference = true, boneRoot = hand, boneRootByBoneName = named });
        configs.bones.Add(new BoneInfo { key = "head", boneRoot = gone });
        // The entry stays in the list with a destroyed transform, and GetBone has to answer null
        // for it instead of handing out the dead object.
        SceneObject.Destroy(gone.SceneObject);
        _game.Frames(1);

        Assert.Same(hand, _controller.GetBone("hand"));
        Assert.Same(named, _controller.GetBone("weapon"));
        Assert.Null(_controller.GetBone("head"));
        // Keys are compared with case, so "Hand" does not find "hand".
        Assert.Null(_controller.GetBone("Hand"));
        Assert.Null(_controller.MobConfigure);
    }

    [Fact]
    public void The_first_matching_descendant_is_found_depth_first_in_child_order_and_never_the_parent()
    {
        // The root carries the searched name itself, and so does a direct child added after
        // "first". Depth-first order goes down into "first" and reaches deep before that sibling;
        // a breadth-first search would return the sibling.
        var root = new SceneObject("match").Transform;
        var first = Child(root, "first");
        var deep = Child(first, "match");
        Child(root, "match");

        Assert.Same(deep, root.FirstChildOrDefault(t => t.SceneObject.Name == "match"));
        Assert.Null(root.FirstChildOrDefault(t => t.SceneObject.Name == "none"));
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent);
        return child;
    }
}

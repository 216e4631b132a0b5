/*
 * Checks how SceneObject.Instantiate copies a tree, how a Template holds back waking until its
 * tree is complete, and how tag lookup treats inactive and kept objects. Each test gets a fresh
 * TestHost, built by a field initializer before the constructor hands _journal to
 * LifecycleRecorder. Recorders then write into that same list, so a test can mix its own entries
 * with theirs and compare the exact order.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class InstantiateTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = [];

    public InstantiateTests() => LifecycleRecorder.Journal = _journal;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_points_references_inside_its_tree_at_the_copies_and_keeps_outside_ones()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        // Switched off so that the copy can be seen to carry over the child's own active flag.
        child.SetActive(false);
        var link = root.AddComponent<Link>();
        link.Target = child.Transform;
        link.Outside = outside;
        link.Children = [child];
        link.Speed = 4.5f;

        var copy = SceneObject.Instantiate(root, new Vector3(1, 2, 3), Quaternion.Identity);
        var copiedLink = copy.Get<Link>()!;
        var copiedChild = copy.Transform.GetChild(0);

        Assert.NotSame(link, copiedLink);
        Assert.Same(copiedChild, copiedLink.Target);
        Assert.Same(outside, copiedLink.Outside);
        Assert.Same(copiedChild.SceneObject, Assert.Single(copiedLink.Children));
        // The list must be a new one, or adding to the copy's Children would also change the
        // source's.
        Assert.NotSame(link.Children, copiedLink.Children);
        Assert.Equal(4.5f, copiedLink.Speed);
        Assert.False(copiedChild.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The source still points at its own child, so the remapping touched the copy alone.
        Assert.Same(child.Transform, link.Target);
    }

    [Fact]
    public void A_template_instance_wakes_only_once_its_whole_tree_is_built()
    {
        var template = new Template("unit", parent =>
        {
            var root = new SceneObject("unit");
            root.AddComponent<LifecycleRecorder>();
            // AddComponent on an active object normally wakes it at once, so this entry landing
            // before "unit:Awake" proves that the template held the wake back.
            _journal.Add("root-built");
            var part = new SceneObject("part");
            part.Transform.SetParent(root.Transform);
            part.AddComponent<LifecycleRecorder>();
            return root;
        });
        var holder = new SceneObject("holder").Transform;

        var instance = template.Instantiate(holder);

        Assert.Equal(["root-built", "unit:Awake", "unit:OnEnable", "part:Awake", "part:OnEnable"], _journal);
        Assert.Same(holder, instance.Transform.Parent);
    }

    [Fact]
    public void Tags_find_active_objects_and_kept_objects_move_to_their_own_scene()
    {
        var hidden = new SceneObject("hidden") { Tag = "MainCameras" };
        hidden.SetActive(false);
        // The inactive object is the sole holder of the tag here, so null means it was skipped.
        Assert.Null(_host.Host.Scenes.FindWithTag("MainCameras"));

        var cameras = new SceneObject("cameras") { Tag = "MainCameras" };
        Assert.Same(cameras, _host.Host.Scenes.FindWithTag("MainCameras"));

        SceneObject.DontDestroyOnLoad(cameras);
        Assert.Equal(SceneManager.DontDestroyOnLoadSceneName, cameras.Scene.Name);
        // Lookup by tag must still reach an object after it has left the scene it was created in.
        Assert.Same(cameras, _host.Host.Scenes.FindWithTag("MainCameras"));
    }

    private sealed class Link : Component
    {
        public Transform? Target;
        public SceneObject? Outside;
        public List<SceneObject> Children = [];
        public float Speed;
    }
}

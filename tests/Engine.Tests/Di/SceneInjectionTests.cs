/*
 * Checks injection into scene objects: whole trees, templates, copies and single components. Each
 * test attaches probes, which journal Construct when injected and Awake with "bare" or "injected",
 * so the journal shows whether injection came before waking. The container's one binding is the
 * service that the probes need, and the host is created first and disposed after each test.
 */
using Engine.Di;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Di;

public sealed class SceneInjectionTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = [];
    private readonly DiContainer _container = new();

    public SceneInjectionTests()
    {
        InjectionProbe.Journal = _journal;
        _container.Bind<ProbeService>().FromInstance(new ProbeService());
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Make(string name, Transform? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent);
        // Callers add components to the returned object, so it has to be inactive by then for them
        // not to wake.
        if (!active) obj.SetActive(false);
        return obj;
    }

    [Fact]
    public void Injecting_a_tree_reaches_every_component_of_inactive_parts_too()
    {
        var root = Make("root");
        var hidden = Make("hidden", root.Transform, active: false);
        var deep = Make("deep", hidden.Transform);
        var probes = new[] { root, hidden, deep }.Select(o => o.AddComponent<InjectionProbe>()).ToArray();
        // Adding a probe to the active root already woke it without a service; that entry is
        // dropped so that only injection is compared.
        _journal.Clear();

        _container.InjectGameObject(root);

        Assert.All(probes, p => Assert.NotNull(p.Service));
        // Parents come before children, and being inactive, directly or through a parent, excludes
        // nothing.
        Assert.Equal(["root:Construct", "hidden:Construct", "deep:Construct"], _journal);
    }

    [Fact]
    public void Injecting_a_tree_again_reaches_every_component_once_more()
    {
        var root = Make("root");
        var hidden = Make("hidden", root.Transform, active: false);
        var probes = new[] { root, hidden }.Select(o => o.AddComponent<InjectionProbe>()).ToArray();
        _container.InjectGameObject(root);
        var other = new DiContainer();
        var service = new ProbeService();
        other.Bind<ProbeService>().FromInstance(service);
        _journal.Clear();

        other.InjectGameObjectAgain(root);
        // The tree already counts as injected, so this call adds no entries and the service from
        // the other container stays.
        _container.InjectGameObject(root);

        Assert.Equal(["root:Construct", "hidden:Construct"], _journal);
        Assert.All(probes, p => Assert.Same(service, p.Service));
    }

    [Fact]
    public void A_template_built_through_the_container_is_injected_before_it_wakes()
    {
        var template = new Template("enemy", parent =>
        {
            var root = Make("enemy", parent);
            root.AddComponent<InjectionProbe>();
            Make("gun", root.Transform).AddComponent<InjectionProbe>();
            return root;
        });
        var holder = Make("holder");

        var enemy = _container.InstantiateTemplate(template, holder.Transform);

        Assert.Same(holder.Transform, enemy.Transform.Parent);
        // The whole tree is injected before any part of it wakes, so an Awake may rely on other
        // components having their services.
        Assert.Equal(["enemy:Construct", "gun:Construct", "enemy:Awake injected", "gun:Awake injected"], _journal);
    }

    [Fact]
    public void A_copy_made_through_the_container_is_injected_before_it_wakes()
    {
        var original = _container.InstantiateTemplate(new Template("t", _ =>
        {
            var root = Make("original");
            root.AddComponent<InjectionProbe>();
            return root;
        }));
        // Removes the original's own Construct and Awake, which would look the same as the copy's
        // because the copy keeps the name.
        _journal.Clear();

        var copy = _container.InstantiateCopy(original);

        Assert.NotSame(original.Get<InjectionProbe>(), copy.Get<InjectionProbe>());
        // The copy's own Construct, before its Awake.
        Assert.Equal(["original:Construct", "original:Awake injected"], _journal);
    }

    [Fact]
    public void Components_added_through_the_container_are_injected_before_they_wake()
    {
        var obj = Make("host");
        // Only declares the component; it is added to the object at the first Resolve.
        _container.Bind<InjectionProbe>().FromNewComponentOn(obj);

        var added = _container.InstantiateComponent<InjectionProbe>(obj);
        var bound = _container.Resolve<InjectionProbe>();

        Assert.NotSame(added, bound);
        Assert.Same(bound, _container.Resolve<InjectionProbe>());
        // Two components give four entries: one added directly and one by the first Resolve. The
        // second Resolve returns the same component and adds nothing.
        Assert.Equal(["host:Construct", "host:Awake injected", "host:Construct", "host:Awake injected"], _journal);
    }

    [Fact]
    public void FromComponentOn_finds_the_component_already_on_the_object()
    {
        var obj = Make("host");
        var existing = obj.AddComponent<InjectionProbe>();
        var empty = Make("empty");
        _container.Bind<InjectionProbe>().FromComponentOn(obj);
        var other = new DiContainer();
        // Binding to an object without the component is accepted; the error appears on Resolve.
        other.Bind<InjectionProbe>().FromComponentOn(empty);

        Assert.Same(existing, _container.Resolve<InjectionProbe>());
        // The component woke without a service when it was added, and resolving it through the
        // binding injected it.
        Assert.NotNull(existing.Service);
        Assert.Contains("No InjectionProbe component on 'empty'", Assert.Throws<DiException>(() => other.Resolve<InjectionProbe>()).Message,
            StringComparison.Ordinal);
    }
}

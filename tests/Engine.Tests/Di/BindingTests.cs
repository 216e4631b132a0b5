/*
 * Pins down how the container turns bindings into objects: sharing, contracts, ids, arguments,
 * sources, rebinding and lookup through a parent. The small nested types provide the sites to
 * fill, namely constructor parameters, [Inject] fields and an [Inject] method. Each test binds in
 * a container of its own, then resolves or instantiates, and mostly compares object identity or
 * concrete type to see which binding served.
 */
using Engine.Di;

namespace Engine.Tests.Di;

public sealed class BindingTests
{
    public interface IFoo
    {
    }

    public interface IBar
    {
    }

    public sealed class FooA : IFoo
    {
    }

    public sealed class FooB : IFoo
    {
    }

    public sealed class FooBar : IFoo, IBar
    {
    }

    /// <summary>
    /// The three sites ask for the same contract with a number, a string and no id, so only the id
    /// can tell them apart.
    /// </summary>
    public sealed class Named([Inject(Id = 2)] IFoo byNumber)
    {
        [Inject(Id = "a")] public IFoo? ByName;

        [Inject] public IFoo? Plain;

        public IFoo ByNumber { get; } = byNumber;
    }

    /// <summary>
    /// The three parameters differ in type, which lets loose arguments be matched without names or
    /// positions.
    /// </summary>
    public sealed class Gun(int rounds, string name, IFoo foo)
    {
        public int Rounds { get; } = rounds;

        public string Name { get; } = name;

        public IFoo Foo { get; } = foo;
    }

    public sealed class UsesFoo(IFoo foo)
    {
        public IFoo Foo { get; } = foo;
    }

    public sealed class Counted
    {
        public int Constructs { get; private set; }

        [Inject] public IFoo? Foo;

        /// <summary>
        /// The container calls this method as part of injection, so the count tells how often the
        /// object was injected.
        /// </summary>
        [Inject]
        public void Construct() => Constructs++;
    }

    [Fact]
    public void A_single_binding_shares_one_instance_across_its_contracts_and_statements_do_not()
    {
        var container = new DiContainer();
        container.BindInterfacesAndSelfTo<FooBar>().AsSingle();
        // FooA and FooB are bound to themselves only. They do not become candidates for IFoo,
        // which still has the single binding from FooBar.
        container.Bind<FooA>().AsSingle();
        container.Bind<FooB>().AsTransient();

        var self = container.Resolve<FooBar>();

        Assert.Same(self, container.Resolve<IFoo>());
        Assert.Same(self, container.Resolve<IBar>());
        Assert.Same(container.Resolve<FooA>(), container.Resolve<FooA>());
        Assert.NotSame(container.Resolve<FooB>(), container.Resolve<FooB>());
    }

    [Fact]
    public void BindInterfacesTo_binds_the_interfaces_but_not_the_class()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<FooBar>().AsSingle();

        Assert.Same(container.Resolve<IFoo>(), container.Resolve<IBar>());
        // TryResolve answers null for a contract with no binding instead of throwing.
        Assert.Null(container.TryResolve<FooBar>());
    }

    [Fact]
    public void A_rebound_contract_is_served_by_the_new_binding_and_the_old_keeps_its_other_contracts()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<FooBar>().AsSingle();
        container.Bind<IFoo>().To<FooA>().AsSingle().WithId("a");
        var replacement = new FooB();

        // Only the IFoo contract without an id is replaced. The first binding still serves IBar,
        // and the IFoo with id "a" stays.
        container.Rebind<IFoo>().FromInstance(replacement);

        Assert.Same(replacement, container.Resolve<IFoo>());
        Assert.IsType<FooBar>(container.Resolve<IBar>());
        Assert.IsType<FooA>(container.ResolveId<IFoo>("a"));
    }

    [Fact]
    public void Identified_bindings_serve_only_sites_asking_for_their_id()
    {
        var container = new DiContainer();
        var a = new FooA();
        var b = new FooB();
        var two = new FooBar();
        container.Bind<IFoo>().FromInstance(a).WithId("a");
        container.Bind<IFoo>().FromInstance(b);
        container.Bind<IFoo>().FromInstance(two).WithId(2);

        var named = container.Instantiate<Named>();

        Assert.Same(a, named.ByName);
        Assert.Same(b, named.Plain);
        Assert.Same(two, named.ByNumber);
        Assert.Same(a, container.ResolveId<IFoo>("a"));
        Assert.Same(b, container.Resolve<IFoo>());
        // A request without an id also leaves out the identified bindings, so a and two are
        // missing from the list.
        Assert.Equal([b], container.ResolveAll<IFoo>());
    }

    [Fact]
    public void Binding_arguments_and_extra_arguments_fill_sites_by_type_before_the_container()
    {
        var container = new DiContainer();
        container.Bind<IFoo>().To<FooA>();
        // The arguments are given as string then int, while the constructor takes int then string;
        // matching by type puts each in its place.
        container.Bind<Gun>().WithArguments("rifle", 30).AsTransient();
        var own = new FooB();

        var gun = container.Resolve<Gun>();
        var mine = container.Instantiate<UsesFoo>(own);

        Assert.Equal((30, "rifle"), (gun.Rounds, gun.Name));
        Assert.IsType<FooA>(gun.Foo);
        // The container could supply a FooA here, but the argument passed by the caller comes
        // first.
        Assert.Same(own, mine.Foo);
        // Arguments are matched by type and null has none, so it is refused. The brackets pass an
        // array holding one null rather than a null array.
        Assert.Throws<ArgumentException>(() => container.Instantiate<UsesFoo>([null!]));
    }

    [Fact]
    public void FromInstance_is_injected_once_and_FromMethod_is_called_with_the_container_once_when_single()
    {
        var container = new DiContainer();
        var counted = new Counted();
        var calls = 0;
        DiContainer? given = null;
        container.Bind<Counted>().FromInstance(counted);
        container.Bind<IFoo>().FromMethod(c =>
        {
            calls++;
            given = c;
            return new FooA();
        }).AsSingle();

        Assert.Same(counted, container.Resolve<Counted>());
        Assert.Same(counted, container.Resolve<Counted>());
        // Two resolves of the ready-made instance still inject it only once.
        Assert.Equal(1, counted.Constructs);
        // Injecting Foo already ran the factory, so this resolve returns the same single object
        // and the call count stays at 1.
        Assert.Same(container.Resolve<IFoo>(), counted.Foo);
        Assert.Equal(1, calls);
        Assert.Same(container, given);
    }

    [Fact]
    public void A_method_returning_null_is_an_error()
    {
        var container = new DiContainer();
        container.Bind<IFoo>().FromMethod(_ => null!);

        // Binding the method succeeds; the null shows up only when something needs the value, so
        // the message can name the site that asked.
        var error = Assert.Throws<DiException>(() => container.Instantiate<UsesFoo>());

        Assert.Contains("returned null (needed by BindingTests.UsesFoo's constructor parameter foo)", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_child_sees_its_parents_bindings_and_its_own_win()
    {
        var parent = new DiContainer();
        parent.Bind<IFoo>().To<FooA>().AsSingle();
        parent.Bind<UsesFoo>().AsSingle();
        parent.Bind<IBar>().To<FooBar>().AsSingle();
        var child = new DiContainer(parent);
        child.Bind<IFoo>().To<FooB>().AsSingle();

        Assert.IsType<FooB>(child.Resolve<IFoo>());
        Assert.Same(parent.Resolve<IBar>(), child.Resolve<IBar>());
        // The parent's service is built in the parent, out of the child's sight.
        Assert.IsType<FooA>(child.Resolve<UsesFoo>().Foo);
        // Instantiate builds the object in the child itself, so its constructor parameter is
        // filled from the child's own binding.
        Assert.IsType<FooB>(child.Instantiate<UsesFoo>().Foo);
        // ResolveAll gathers instead of overriding: the parent's entries come first, then the
        // child's.
        Assert.Equal([typeof(FooA), typeof(FooB)], child.ResolveAll<IFoo>().Select(f => f.GetType()));
        // Each container resolves DiContainer to itself, so a child does not hand out its parent.
        Assert.Same(child, child.Resolve<DiContainer>());
        Assert.Same(parent, parent.Resolve<DiContainer>());
    }

    [Fact]
    public void A_source_is_given_once()
    {
        var container = new DiContainer();

        // The second source is refused while the binding is being written, before anything is
        // resolved.
        Assert.Throws<InvalidOperationException>(() => container.Bind<IFoo>().FromInstance(new FooA()).FromMethod(_ => new FooB()));
    }
}

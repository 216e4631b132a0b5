/*
 * Checks the messages and the after-effects of failed resolutions, and the cases close to them
 * that must succeed. The small nested types each set up one shape of dependency: a chain, a cycle,
 * a named site or an optional one. The theory picks a scenario by name, runs it on a fresh
 * container and compares the whole message; the remaining tests cover recovery after a failure,
 * mutual references and optional sites.
 */
using Engine.Di;

namespace Engine.Tests.Di;

public sealed class ResolutionErrorTests
{
    public interface IFoo
    {
    }

    public sealed class Foo : IFoo
    {
    }

    public sealed class Bar(IFoo foo)
    {
        public IFoo Foo { get; } = foo;
    }

    public sealed class Baz
    {
        [Inject] public Bar? _x;
    }

    public sealed class NeedsNamed
    {
        [Inject(Id = "x")] public IFoo? Named;
    }

    /// <summary>
    /// A and B need each other in their constructors, so neither can be finished first and the
    /// container has to report a cycle.
    /// </summary>
    public sealed class A(B b)
    {
        public B B { get; } = b;
    }

    public sealed class B(A a)
    {
        public A A { get; } = a;
    }

    public sealed class NeedsA(A a)
    {
        public A A { get; } = a;
    }

    /// <summary>
    /// When bound as transient, each instance needs another new one for its field, which would
    /// never end.
    /// </summary>
    public sealed class SelfField
    {
        [Inject] public SelfField? Next;
    }

    /// <summary>
    /// Left and Right refer to each other through fields, which can be filled after both objects
    /// exist, unlike the constructor cycle of A and B.
    /// </summary>
    public sealed class Left
    {
        [Inject] public Right? Right;
    }

    public sealed class Right
    {
        [Inject] public Left? Left;
    }

    /// <summary>
    /// Field and FromMethod start with a value so that a test can tell a site that was left alone
    /// from one that was given null.
    /// </summary>
    public sealed class Optionals([Inject(Optional = true)] IFoo? fromConstructor)
    {
        public IFoo? FromConstructor { get; } = fromConstructor;

        [Inject(Optional = true)] public IFoo? Field = new Foo();

        public IFoo? FromMethod { get; private set; } = new Foo();

        [Inject]
        public void Construct([Inject(Optional = true)] IFoo? foo) => FromMethod = foo;
    }

    public sealed class OptionalBar
    {
        [Inject(Optional = true)] public Bar? Bar;
    }

    /// <summary>
    /// Messages show nested types with their outer class. The expected texts shorten that to "R.",
    /// which the theory expands, so R.IFoo becomes ResolutionErrorTests.IFoo.
    /// </summary>
    private const string Prefix = nameof(ResolutionErrorTests) + ".";

    /// <summary>
    /// The "needed by" chain reads from the innermost site outwards. A cycle lists only its own
    /// members, so "cycle at depth" does not mention NeedsA, where the request began.
    /// </summary>
    [Theory]
    [InlineData("missing", "No binding for R.IFoo")]
    [InlineData("missing at depth", "No binding for R.IFoo (needed by R.Bar's constructor parameter foo <- R.Baz's field _x)")]
    [InlineData("missing id", "No binding for R.IFoo with id \"x\" (needed by R.NeedsNamed's field Named)")]
    [InlineData("cycle", "Circular dependency: R.A -> R.B -> R.A")]
    [InlineData("cycle at depth", "Circular dependency: R.A -> R.B -> R.A")]
    [InlineData("cycle through method", "Circular dependency: R.IFoo -> R.IFoo")]
    [InlineData("transient field cycle", "Circular dependency: R.SelfField -> R.SelfField")]
    [InlineData("abstract", "Cannot build R.IFoo: it is abstract or an interface; bind it To<T>() a concrete class (needed by R.Bar's constructor parameter foo)")]
    [InlineData("ambiguous", "Several bindings for R.IFoo in one container; give them ids (needed by R.Bar's constructor parameter foo)")]
    [InlineData("unused argument", "R.Bar has no constructor parameter or injected member for the extra argument of type Int32.")]
    public void Errors_name_the_contract_and_the_chain_that_needed_it(string scenario, string expected)
    {
        var container = new DiContainer();
        // The scenario is only chosen here; it runs inside Assert.Throws, so an error from any of
        // its steps is caught there.
        Action act = scenario switch
        {
            "missing" => () => container.Resolve<IFoo>(),
            "missing at depth" => () =>
            {
                container.Bind<Bar>().AsSingle();
                container.Instantiate<Baz>();
            },
            "missing id" => () =>
            {
                // This binding has no id, so it must not satisfy a site that asks for "x".
                container.Bind<IFoo>().To<Foo>();
                container.Instantiate<NeedsNamed>();
            },
            "cycle" => () =>
            {
                container.Bind<A>().AsSingle();
                container.Bind<B>().AsSingle();
                container.Resolve<A>();
            },
            "cycle at depth" => () =>
            {
                container.Bind<A>().AsSingle();
                container.Bind<B>().AsSingle();
                container.Instantiate<NeedsA>();
            },
            "cycle through method" => () =>
            {
                // The request passes through a delegate, and the cycle must still be noticed there
                // instead of recursing without end.
                container.Bind<IFoo>().FromMethod(c => c.Resolve<IFoo>());
                container.Resolve<IFoo>();
            },
            "transient field cycle" => () =>
            {
                container.Bind<SelfField>().AsTransient();
                container.Resolve<SelfField>();
            },
            "abstract" => () =>
            {
                // Binding an interface to itself is accepted; the error comes when something needs
                // it built.
                container.Bind<IFoo>();
                container.Instantiate<Bar>();
            },
            "ambiguous" => () =>
            {
                // The duplicate is likewise accepted here and reported only when a single IFoo is
                // requested.
                container.Bind<IFoo>().To<Foo>();
                container.Bind<IFoo>().To<Foo>();
                container.Instantiate<Bar>();
            },
            "unused argument" => () => container.Instantiate<Bar>(new Foo(), 5),
            _ => throw new ArgumentOutOfRangeException(nameof(scenario)),
        };

        var error = Assert.Throws<DiException>(act);

        Assert.Equal(expected.Replace("R.", Prefix, StringComparison.Ordinal), error.Message);
        // The failed chain is gone: the next error starts from scratch.
        Assert.Equal($"No binding for {Prefix}Baz", Assert.Throws<DiException>(() => container.Resolve<Baz>()).Message);
    }

    [Fact]
    public void A_failed_single_instance_is_built_afresh_once_its_dependency_is_bound()
    {
        var container = new DiContainer();
        container.Bind<Bar>().AsSingle();
        // The failed attempt must leave no half-built instance behind, or the later Resolve could
        // not succeed.
        Assert.Throws<DiException>(() => container.Resolve<Bar>());

        container.Bind<IFoo>().To<Foo>();

        Assert.Same(container.Resolve<Bar>(), container.Resolve<Bar>());
    }

    [Fact]
    public void Single_instances_may_point_at_each_other_through_fields()
    {
        var container = new DiContainer();
        container.Bind<Left>().AsSingle();
        container.Bind<Right>().AsSingle();

        var left = container.Resolve<Left>();

        // Right received the very Left still being injected, so a single instance is available to
        // others before its fields are filled.
        Assert.Same(left, left.Right!.Left);
    }

    [Fact]
    public void Optional_sites_without_a_binding_get_nothing_and_fields_keep_their_value()
    {
        var result = new DiContainer().Instantiate<Optionals>();

        // Parameters must be passed something, so they get null, and Construct overwrites its
        // property with it. The field is simply not touched and keeps its initial Foo.
        Assert.Null(result.FromConstructor);
        Assert.NotNull(result.Field);
        Assert.Null(result.FromMethod);
        Assert.Null(new DiContainer().TryResolve<IFoo>());
    }

    [Fact]
    public void An_optional_site_still_fails_when_its_binding_cannot_be_built()
    {
        var container = new DiContainer();
        container.Bind<Bar>().AsSingle();

        var error = Assert.Throws<DiException>(() => container.Instantiate<OptionalBar>());

        // Optional excuses only a missing binding for Bar itself. Bar is bound here, so the
        // missing IFoo beneath it is still an error.
        Assert.StartsWith($"No binding for {Prefix}IFoo", error.Message);
    }
}

/*
 * Checks what the container does to an object it builds or is handed: which constructor it picks,
 * in which order it fills members and calls methods, and when it injects again. Base and Derived
 * journal each injected method together with whether the fields were set by then. One full
 * injection writes three entries, so the journal's length tells how many times an object was
 * injected.
 */
using Engine.Di;

namespace Engine.Tests.Di;

public sealed class InjectionTests
{
    public sealed class Service
    {
    }

    public class Base
    {
        public List<string> Journal { get; } = [];

        [Inject] public Service? BaseField;

        [Inject]
        public void BaseConstruct(Service service) => Journal.Add($"base construct, fields {Seen()}");

        [Inject]
        protected virtual void Setup() => Journal.Add("base setup");

        /// <summary>
        /// Virtual so that a method of Base also reports on the members of Derived; "set" in the
        /// first entry then means that fields at every level were filled before any method ran.
        /// </summary>
        protected virtual string Seen() => BaseField is null ? "unset" : "set";
    }

    public sealed class Derived : Base
    {
        [Inject] public Service? DerivedField;

        [Inject] public Service? Property { get; private set; }

        [Inject]
        public void DerivedConstruct() => Journal.Add($"derived construct, fields {Seen()}");

        /// <summary>
        /// Carries no attribute of its own: the one on the base method is enough, and the override
        /// runs in the base method's place.
        /// </summary>
        protected override void Setup() => Journal.Add("derived setup");

        protected override string Seen() => BaseField is not null && DerivedField is not null && Property is not null ? "set" : "unset";
    }

    public sealed class Constructors
    {
        public Constructors() => Used = "none";

        public Constructors(Service service) => Used = "one";

        /// <summary>
        /// Takes the container itself, which no test binds, and the same service twice, so a type
        /// may be repeated among the parameters.
        /// </summary>
        [Inject]
        public Constructors(Service service, DiContainer container, Service again) => Used = "marked";

        public string Used { get; }
    }

    public sealed class Widest
    {
        public Widest() => Used = "none";

        public Widest(Service service) => Used = "one";

        public string Used { get; }
    }

    public sealed class Tied
    {
        public Tied(Service service)
        {
        }

        public Tied(DiContainer container)
        {
        }
    }

    public sealed class NoSetter
    {
        [Inject] public Service? Missing => null;
    }

    [Fact]
    public void Fields_and_properties_are_filled_before_methods_run_base_first_and_an_override_runs_once()
    {
        var container = new DiContainer();
        container.Bind<Service>().AsSingle();

        var derived = container.Instantiate<Derived>();

        // Three entries and not four: the overridden Setup is called once, between the two
        // Construct methods.
        Assert.Equal(["base construct, fields set", "derived setup", "derived construct, fields set"], derived.Journal);
        Assert.Same(container.Resolve<Service>(), derived.Property);
    }

    [Fact]
    public void Injecting_an_object_again_from_any_container_does_nothing()
    {
        var first = new DiContainer();
        first.Bind<Service>().AsSingle();
        var second = new DiContainer();
        second.Bind<Service>().AsSingle();
        var built = first.Instantiate<Derived>();
        var plain = new Derived();

        first.Inject(built);
        second.Inject(plain);
        second.Inject(plain);
        first.Inject(plain);

        // Instantiate had already injected this one, so the later Inject added nothing to its
        // three entries.
        Assert.Equal(3, built.Journal.Count);
        Assert.Equal(3, plain.Journal.Count);
        // The second container reached the object first, and the first container's later attempt
        // did not replace the service.
        Assert.Same(second.Resolve<Service>(), plain.BaseField);
    }

    [Fact]
    public void Injecting_again_fills_an_injected_object_from_the_new_container_and_runs_its_methods_once_more()
    {
        var first = new DiContainer();
        first.Bind<Service>().AsSingle();
        var second = new DiContainer();
        second.Bind<Service>().AsSingle();
        var built = first.Instantiate<Derived>();

        second.InjectAgain(built);
        first.Inject(built);

        // Three entries from Instantiate and three from InjectAgain make six; the plain Inject
        // after that is still skipped and leaves the second container's service in place.
        Assert.Equal(6, built.Journal.Count);
        Assert.Same(second.Resolve<Service>(), built.BaseField);
        Assert.Same(second.Resolve<Service>(), built.Property);
    }

    [Fact]
    public void An_object_whose_injection_failed_is_injected_on_a_later_attempt()
    {
        var container = new DiContainer();
        var plain = new Derived();
        Assert.Throws<DiException>(() => container.Inject(plain));

        container.Bind<Service>().AsSingle();
        container.Inject(plain);

        // Exactly three entries show that the failed attempt neither ran a method nor marked the
        // object as injected.
        Assert.Equal(3, plain.Journal.Count);
    }

    [Fact]
    public void The_constructor_is_the_marked_one_else_the_widest_and_a_tie_is_an_error()
    {
        var container = new DiContainer();
        container.Bind<Service>().AsSingle();

        Assert.Equal("marked", container.Instantiate<Constructors>().Used);
        Assert.Equal("one", container.Instantiate<Widest>().Used);
        // Both constructors take one parameter, hence the (1) in the message.
        Assert.Contains("several public constructors share the largest parameter count (1)", Assert.Throws<DiException>(() => container.Instantiate<Tied>()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_injected_property_without_a_setter_is_an_error()
    {
        // The container is empty, yet the error is about the setter and not about a missing
        // binding.
        var error = Assert.Throws<DiException>(() => new DiContainer().Inject(new NoSetter()));

        Assert.Contains("property Missing is marked [Inject] but has no setter", error.Message, StringComparison.Ordinal);
    }
}

/*
 * Checks that bound factories build objects from two sources: arguments passed to Create and
 * bindings of the container that made the factory. Spawner collects three factories through its
 * constructor, one by its concrete type and two by interface, and the first test calls Create on
 * each. The other tests cover which container a factory builds from and what happens when it has
 * none.
 */
using Engine.Di;

namespace Engine.Tests.Di;

public sealed class FactoryTests
{
    public sealed class Level
    {
        public string Name { get; init; } = "";
    }

    public sealed class Enemy(Level level)
    {
        public Level Level { get; } = level;

        public sealed class Factory : PlaceholderFactory<Enemy>;
    }

    public sealed class Boss(int health, Level level)
    {
        public int Health { get; } = health;

        public Level Level { get; } = level;

        public sealed class Factory : PlaceholderFactory<int, Boss>;
    }

    /// <summary>
    /// Mixes both sources: label and size come from Create, while the Level field is filled from
    /// the container.
    /// </summary>
    public sealed class Wave(string? label, int size)
    {
        public string? Label { get; } = label;

        public int Size { get; } = size;

        [Inject] public Level? Level;
    }

    public sealed class Spawner(Enemy.Factory enemies, IFactory<int, Boss> bosses, IFactory<string?, int, Wave> waves)
    {
        public Enemy.Factory Enemies { get; } = enemies;

        public IFactory<int, Boss> Bosses { get; } = bosses;

        public IFactory<string?, int, Wave> Waves { get; } = waves;
    }

    [Fact]
    public void Factories_build_injected_values_with_their_run_time_arguments()
    {
        var container = new DiContainer();
        container.Bind<Level>().FromInstance(new Level { Name = "one" });
        container.BindFactory<Enemy, Enemy.Factory>();
        container.BindFactory<int, Boss, Boss.Factory>();
        container.BindFactory<string?, int, Wave, PlaceholderFactory<string?, int, Wave>>();
        var spawner = container.Instantiate<Spawner>();

        var enemy = spawner.Enemies.Create();
        var boss = spawner.Bosses.Create(250);
        // A null argument still has to reach label, so it cannot be matched by the runtime type of
        // its value.
        var wave = spawner.Waves.Create(null, 12);

        Assert.NotSame(enemy, spawner.Enemies.Create());
        Assert.Equal("one", enemy.Level.Name);
        Assert.Equal((250, "one"), (boss.Health, boss.Level.Name));
        Assert.Equal((null, 12, "one"), (wave.Label, wave.Size, wave.Level!.Name));
        // BindFactory serves the concrete factory and its interface with one shared instance.
        Assert.Same(spawner.Enemies, container.Resolve<IFactory<Enemy>>());
    }

    [Fact]
    public void A_factory_bound_in_a_child_builds_with_the_childs_bindings()
    {
        var parent = new DiContainer();
        parent.Bind<Level>().FromInstance(new Level { Name = "parent" });
        var child = new DiContainer(parent);
        child.Bind<Level>().FromInstance(new Level { Name = "child" });
        child.BindFactory<Enemy, Enemy.Factory>();

        // The child's own Level hides the parent's, so the factory must look up from the child.
        Assert.Equal("child", child.Resolve<Enemy.Factory>().Create().Level.Name);
    }

    [Fact]
    public void A_factory_not_made_by_a_container_says_so()
    {
        // Plain construction gives the factory no container to build from, so Create throws.
        var error = Assert.Throws<InvalidOperationException>(() => new Enemy.Factory().Create());

        Assert.Contains("Enemy.Factory was not created by a container", error.Message, StringComparison.Ordinal);
    }
}

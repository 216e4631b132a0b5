/*
 * Checks reactive systems from trigger to execution, along with the order in which a system list
 * runs. Each test changes components first, which fills the collectors, and then calls Execute,
 * which passes the collected entities through Filter and hands the survivors to the protected
 * Execute. The nested systems record what they received in lists such as Runs, Seen and Sums, and
 * the tests assert on those.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public class ReactiveSystemTests
{
    [Fact]
    public void A_reactive_system_executes_over_filtered_collected_entities_and_skips_when_none_pass()
    {
        var context = TestComponents.CreateContext();
        var system = new EvenScores(context);
        var odd = context.CreateEntity();
        odd.Add(TestComponents.Score, 1);
        // The odd entity is collected but dropped by Filter, and with nothing left the list
        // overload is not called, so Runs stays empty.
        system.Execute();
        Assert.Empty(system.Runs);

        var even = context.CreateEntity();
        even.Add(TestComponents.Score, 2);
        odd.Set(TestComponents.Score, 3);
        even.Set(TestComponents.Score, 4);
        // The entity even was touched twice but appears once, with its current score 4, while odd
        // is filtered out at 3. The second call finds nothing newly collected, so Runs keeps its
        // single entry.
        system.Execute();
        system.Execute();

        Assert.Equal([[4]], system.Runs);
    }

    [Fact]
    public void A_multi_reactive_system_gathers_from_contexts_sharing_only_an_interface()
    {
        var contexts = new TwoContexts();
        var system = new ScoreSum(contexts);
        var first = contexts.Test.CreateEntity();
        first.Add(TestComponents.Score, 1);
        first.Set(TestComponents.Score, 2);
        // Adding Name brings the same entity into the second collector as well; a double count
        // would give 44 in place of 2 + 40 = 42.
        first.Add(TestComponents.Name, 0);
        var other = contexts.Other.CreateEntity();
        other.SetScore(40);

        system.Execute();
        system.Execute();

        // The test entity reached two collectors and still counts once.
        Assert.Equal([42], system.Sums);
        // A count of 1 after the run shows that gathering left no extra retain on either entity.
        Assert.Equal(1, first.RetainCount);
        Assert.Equal(1, other.RetainCount);
    }

    [Fact]
    public void A_system_list_runs_its_systems_in_addition_order()
    {
        var order = new List<int>();
        // A list is itself a system, so the nested one must run in full at its own place, between
        // steps 1 and 3.
        var inner = new SystemList().Add(new Step(order, 2));
        var list = new SystemList().Add(new Step(order, 1)).Add(inner).Add(new Step(order, 3));

        list.Execute();

        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void A_system_that_builds_its_trigger_late_collects_by_its_own_fields()
    {
        var context = TestComponents.CreateContext();
        var system = new ComponentTrigger(context, TestComponents.Name);
        var named = context.CreateEntity();
        named.Add(TestComponents.Name, 7);
        // This entity has Score but not Name, so the collector must pass it over.
        context.CreateEntity().Add(TestComponents.Score, 8);

        system.Execute();

        Assert.Equal([named], system.Seen);
    }

    [Fact]
    public void A_system_that_never_builds_its_trigger_says_so_when_run()
    {
        var system = new ForgottenTrigger();

        var error = Assert.Throws<InvalidOperationException>(system.Execute);

        Assert.Equal("ForgottenTrigger has no collector: its constructor must call BuildTrigger.", error.Message);
    }

    /// <summary>
    /// Passes no context to the base constructor, because its trigger depends on a field that is
    /// not yet set at that point.
    /// </summary>
    private sealed class ComponentTrigger : ReactiveSystem<TestEntity>
    {
        private readonly int _index;

        public ComponentTrigger(TestContext context, int index)
        {
            // GetTrigger reads _index, so the field must be assigned before BuildTrigger is
            // called.
            _index = index;
            BuildTrigger(context);
        }

        public List<TestEntity> Seen { get; } = [];

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(Matcher<TestEntity>.AllOf(_index));

        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities) => Seen.AddRange(entities);
    }

    /// <summary>
    /// Neither hands a context to the base constructor nor calls BuildTrigger, so it reaches
    /// Execute without a collector.
    /// </summary>
    private sealed class ForgottenTrigger : ReactiveSystem<TestEntity>
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(Matcher<TestEntity>.AllOf(0));

        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities)
        {
        }
    }

    /// <summary>
    /// Can hand its context straight to the base constructor, since GetTrigger uses constants and
    /// no state of its own.
    /// </summary>
    private sealed class EvenScores(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        public List<int[]> Runs { get; } = [];

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(Matcher<TestEntity>.AllOf(TestComponents.Score));

        protected override bool Filter(TestEntity entity) => entity.Score % 2 == 0;

        /// <summary>
        /// Copies the scores into an array, so later changes to the entities cannot alter a
        /// recorded run.
        /// </summary>
        protected override void Execute(List<TestEntity> entities) => Runs.Add([.. entities.Select(e => e.Score)]);
    }

    private sealed class TwoContexts
    {
        public TestContext Test { get; } = TestComponents.CreateContext();

        public OtherContext Other { get; } = new();
    }

    private sealed class ScoreSum(TwoContexts contexts) : MultiReactiveSystem<IScored, TwoContexts>(contexts)
    {
        public List<int> Sums { get; } = [];

        /// <summary>
        /// Two collectors watch the test context, so an entity with both Score and Name is gathered
        /// twice. Index 0 means Score in OtherContext but Name in TestContext, which is why the
        /// last matcher uses a literal.
        /// </summary>
        protected override ICollector[] GetTrigger(TwoContexts contexts) =>
        [
            contexts.Test.CreateCollector(Matcher<TestEntity>.AllOf(TestComponents.Score)),
            contexts.Test.CreateCollector(Matcher<TestEntity>.AllOf(TestComponents.Name)),
            contexts.Other.CreateCollector(Matcher<OtherEntity>.AllOf(0)),
        ];

        protected override bool Filter(IScored entity) => entity.IsEnabled;

        /// <summary>
        /// Reads Score through IScored, the only view the two entity classes share here besides
        /// their base, so one sum can span both contexts.
        /// </summary>
        protected override void Execute(List<IScored> entities) => Sums.Add(entities.Sum(e => e.Score));
    }

    private sealed class Step(List<int> order, int number) : IExecuteSystem
    {
        public void Execute() => order.Add(number);
    }
}

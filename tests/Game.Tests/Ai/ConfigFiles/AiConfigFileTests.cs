/*
 * Checks the AI configuration files from both sides: the shipped ones must load, keep their order,
 * fill a working machine and agree with the character files, while malformed ones must be refused
 * with an exact location. Shipped files are read from the content folder next to the test
 * binaries. Broken ones are written to a temporary folder that the constructor creates and Dispose
 * deletes.
 */
using Game.Ai.Behaviours;
using Game.Ai.Configs;
using Game.App.Content;
using Game.Tests.Battle;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Ai.ConfigFiles;

public sealed class AiConfigFileTests : IDisposable
{
    private static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// xUnit creates a new instance for each test case, so the fresh GUID gives every case its own
    /// folder and the fixed file name used below cannot collide between cases.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    public AiConfigFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The cases come from the folder itself, so a newly shipped file is tested without touching
    /// this class. Ordinal order keeps the list the same on every machine, whatever order the file
    /// system returns.
    /// </summary>
    public static TheoryData<string> ShippedFiles => [.. Directory.GetFiles(Path.Combine(ContentRoot, ContentCheck.AiFolder), "*.json").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal)];

    private static string ShippedPath(string file) => Path.Combine(ContentRoot, ContentCheck.AiFolder, file);

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_file_loads_its_kinds_in_order_and_fills_a_machine_on_a_real_world(string file)
    {
        var path = ShippedPath(file);
        // The expected kinds are read straight from the JSON, bypassing the loader, as one list
        // per layer. The comparison therefore catches a dropped, swapped or moved behaviour as
        // well as a wrong type.
        var written = JObject.Parse(File.ReadAllText(path))["layers"]!.Select(l => l["behaviours"]!.Select(b => (string)b["kind"]!).ToList()).ToList();

        var config = BehavioursAiConfigLoader.Load(path);

        Assert.Equal(written, config.layers.Select(l => l.behaviours.Select(b => b.GetType().Name).ToList()).ToList());
        using var world = new BattleWorld();
        var factory = new SimpleBehaviourStateMachineFactory(world.Host);
        var battler = world.Spawn(team: 0, health: 100f);
        var machine = factory.CreateStateMachine();
        var blackboard = factory.CreateContext(world.Host);
        // The buses and the mob configuration go in before Fill, so behaviours created from this
        // blackboard can find them.
        blackboard.Put(StateConstants.EventBusProvider, world.Buses);
        blackboard.Put(StateConstants.MobConfig, battler.mobConfig.Value);
        var agent = battler.linkedAgent.Value;
        agent.isSimpleAgent = true;
        agent.ReplaceAiBehaviour(machine);
        agent.ReplaceAiContext(blackboard);
        factory.Fill(machine, config, battler.ID(), blackboard);
        world.Tick(2);
        // The name of the active state differs from file to file, so the check asks only that the
        // filled machine reports something after two ticks without an exception.
        Assert.NotEmpty(machine.ActualStateName);
    }

    /// <summary>
    /// Exactly one layer may contain DeadBehaviourSO, and that layer must open with standing and
    /// close with dying. Position matters: other tests here show a later behaviour, such as the
    /// stun, displacing StandBehaviour at the front.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_layer_stands_first_and_dies_last(string file)
    {
        var config = BehavioursAiConfigLoader.Load(ShippedPath(file));

        var layer = Assert.Single(config.layers, l => l.behaviours.Any(b => b is DeadBehaviourSO));
        Assert.IsType<StandBehaviourSO>(layer.behaviours[0]);
        Assert.IsType<DeadBehaviourSO>(layer.behaviours[^1]);
    }

    /// <summary>
    /// The pairs are kept by hand, so a new hero needs a row here. Each file must hold exactly one
    /// skill over all its layers, and its key must appear letter for letter among the character's
    /// abilities, or no cast of that character could start it.
    /// </summary>
    [Theory]
    [InlineData("main_hero.json", "character_1")]
    [InlineData("companion_character_2.json", "character_2")]
    [InlineData("companion_character_3.json", "character_3")]
    [InlineData("companion_character_4.json", "character_4")]
    public void A_heros_skill_names_an_ability_its_character_brings(string file, string character)
    {
        var config = BehavioursAiConfigLoader.Load(ShippedPath(file));
        var abilities = JObject.Parse(File.ReadAllText(Path.Combine(ContentRoot, character + ".json")))["config"]!["abilities"]!.Select(a => (string)a!);

        var skill = Assert.Single(config.layers.SelectMany(l => l.behaviours).OfType<SkillBehaviourSO>());
        Assert.Contains(skill.controllerActivateKey, abilities);
    }

    /// <summary>
    /// A valid entry to put in front of a broken one. It shifts the fault to index 1, which proves
    /// that the reported index is counted and not always 0.
    /// </summary>
    private const string Stand = """{ "kind": "StandBehaviourSO", "standAsObstacle": true }""";

    /// <summary>
    /// Each row holds a label, the file's text, the expected entry and the expected field. The
    /// entry is the innermost object that could be located, with its kind in brackets only when
    /// that is readable text: "kind": 3 gives just layers[0].behaviours[0]. Faults above the layers
    /// are reported at the top level, and there a misspelt "layer" is named itself, not the absent
    /// "layers".
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles => new()
    {
        { "an unknown kind", $$"""{ "layers": [ { "behaviours": [ {{Stand}}, { "kind": "System.IO.File" } ] } ] }""", "entry layers[0].behaviours[1] ('System.IO.File')", "kind" },
        { "a kind that is no text", $$"""{ "layers": [ { "behaviours": [ { "kind": 3 } ] } ] }""", "entry layers[0].behaviours[0]", "kind" },
        { "no kind", """{ "layers": [ { "behaviours": [ { "standAsObstacle": true } ] } ] }""", "entry layers[0].behaviours[0]", "kind" },
        { "a type name of the serialiser", $$"""{ "layers": [ { "behaviours": [ { "$type": "System.IO.File", "kind": "UnderStunBehaviourSO" } ] } ] }""", "entry layers[0].behaviours[0] ('UnderStunBehaviourSO')", "$type" },
        { "an unknown field", $$"""{ "layers": [ { "behaviours": [ {{Stand}} ] }, { "behaviours": [ { "kind": "DeadBehaviourSO", "destroyOnDead": true, "destroyDelay": 2, "destroyDelayy": 1 } ] } ] }""", "entry layers[1].behaviours[0] ('DeadBehaviourSO')", "destroyDelayy" },
        { "text for a flag", """{ "layers": [ { "behaviours": [ { "kind": "StandBehaviourSO", "standAsObstacle": "yes" } ] } ] }""", "entry layers[0].behaviours[0] ('StandBehaviourSO')", "standAsObstacle" },
        { "a number for a key", """{ "layers": [ { "behaviours": [ { "kind": "SkillBehaviourSO", "controllerActivateKey": 1, "duration": 1 } ] } ] }""", "entry layers[0].behaviours[0] ('SkillBehaviourSO')", "controllerActivateKey" },
        { "a NaN duration", """{ "layers": [ { "behaviours": [ { "kind": "SkillBehaviourSO", "controllerActivateKey": "a", "duration": NaN } ] } ] }""", "entry layers[0].behaviours[0] ('SkillBehaviourSO')", "duration" },
        { "a missing field", $$"""{ "layers": [ { "behaviours": [ {{Stand}}, { "kind": "SkillBehaviourSO", "controllerActivateKey": "a" } ] } ] }""", "entry layers[0].behaviours[1] ('SkillBehaviourSO')", "duration" },
        { "a layer that is no object", """{ "layers": [ [] ] }""", "the top level", "layers[0]" },
        { "a layer without behaviours", """{ "layers": [ { } ] }""", "entry layers[0]", "behaviours" },
        { "no layers", """{ "layer": [] }""", "the top level", "layer" },
        { "layers that are no list", """{ "layers": {} }""", "the top level", "layers" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_naming_the_file_the_entry_and_the_field(string what, string text, string entry, string field)
    {
        var path = Path.Combine(_folder, "mob_broken.json");
        File.WriteAllText(path, text);

        var error = Assert.Throws<BrokenContentException>(() => BehavioursAiConfigLoader.Load(path));

        Assert.Equal(path, error.File);
        // Both comparisons share one assertion so that a failure prints the row's label and the
        // whole message instead of two bare strings.
        Assert.True(entry == error.Entry && field == error.Field, $"{what}: {error.Message}");
    }
}

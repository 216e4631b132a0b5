/*
 * Pins down what the startup content check refuses, what it only warns about and what it lets
 * pass. Each test works on its own temporary copy of the shipped content: it damages one file at
 * most, runs ContentCheck.Run on the root of the copy, then looks at the exception or the captured
 * log. Two tables supply the damage: one lists faults that must throw BrokenContentException, the
 * other lists sound settings that must only warn and still load. Expected labels are built from
 * list positions and shipped names, so reordering or renaming shipped entries means changing rows
 * here.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.App.Audio;
using Game.App.Content;
using Newtonsoft.Json.Linq;
using TestSupport;
using static Game.Tests.Content.ContentFolder;

namespace Game.Tests.Content;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the log is
/// captured through a static call. It also creates a new instance of the class for each test and
/// each theory row, so damage done by one row cannot reach the next.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// These paths are relative to the content root and are joined to it by PathOf. The same joined
    /// string is compared with the file named in the error, so a path here must be spelt the way
    /// the check builds it.
    /// </summary>
    private const string Hero = "character_2.json";
    /// <summary>
    /// The attack delay row edits this file as text: 1e400 is larger than a double can hold, so it
    /// reads as infinity or fails to read, and either way the check must name additionalAttacks[0].
    /// </summary>
    private const string Boss = "mob_boss.json";
    /// <summary>
    /// The speed row uses 1e39, a valid double that lies above the largest float, about 3.4e38. The
    /// key row gives this mob the key of another one, so the check has to compare the key with
    /// something besides its mere presence.
    /// </summary>
    private const string FastMob = "mob_fast.json";
    /// <summary>
    /// Rows reach into this animator by position: States[1] must stay 'Walk', States[3]
    /// 'TakeDamage', and States[2] and States[4] must each keep a behaviour at index 0.
    /// </summary>
    private const string TankAnimator = "animators/mob_tank.json";
    /// <summary>
    /// Rows count on layers[1] holding at least five behaviours, with 'DeadBehaviourSO' at index 4.
    /// </summary>
    private const string TankAi = "ai/mob_tank.json";
    /// <summary>
    /// Rows count on 'AttackDamage' at dataConfigs[0], 'Hp' at [2] and a table at [8]. Each stat
    /// needs exactly one table: naming [4] 'Hp' as well is refused at [4], and removing [8] is
    /// refused at the top level because no entry is left to point at.
    /// </summary>
    private const string Upgrades = "UpgradeConfigsSO.json";
    /// <summary>
    /// The press curve has to reach 1 at its second key; the row lowers that key to 0.9 and expects
    /// the whole curve to be named, not the key.
    /// </summary>
    private const string Buttons = "ui/button_settings.json";
    private const string Locations = "LocationConfigsProvider.json";
    /// <summary>
    /// Wave payloads are JSON kept inside a JSON string, so their quotes are escaped in the file.
    /// The row that renames a chest id edits the raw text and therefore has to match the
    /// backslashes too, while rows that assign a whole payload let Json do the escaping.
    /// </summary>
    private const string FirstLocation = "locations/location_1.json";
    /// <summary>
    /// Positions count from zero, so waves[1] is the second slot. The name in brackets is the
    /// wave's own waveName, which is why the row that removes waveName expects the same position
    /// without a name.
    /// </summary>
    private const string SecondWave = "entry waves[1].waveInfos[0] ('Mossy Halls 2')";
    /// <summary>
    /// A fade must end on 1 and must not go past it: 0.8 at the second curve key and an overall
    /// value of 1.5 are both refused.
    /// </summary>
    private const string PopupShowFade = "ui/popup_show_fade.json";
    private const string PopupHideScale = "ui/popup_hide_scale.json";
    /// <summary>
    /// The rows need a third entry in characterInfos and at least one summon. A summon is a bare
    /// string, so it is reported as the field summons[0] of the top level and not as an entry of
    /// its own.
    /// </summary>
    private const string Characters = "characters.json";
    private const string CoinFlight = "flights/coin.json";
    /// <summary>
    /// Rows count on 'small' being the key of chests[0], since giving chests[1] the same key must
    /// clash. The amount "12,5" must be refused whatever the machine's culture, and 'character_9'
    /// must be looked up among the configured heroes.
    /// </summary>
    private const string Chests = "ChestConfigs.json";
    /// <summary>
    /// This file is checked against others as well as by itself: an empty bossMobs list is refused
    /// because waves spawn that kind, and a mob may not take the view of a hero.
    /// </summary>
    private const string Enemies = "EnemyProviders.json";
    /// <summary>
    /// A layout is known by how many points it has. Copying the points of [1] into [4] makes two
    /// layouts of one size, and removing [3] leaves a size with none; the first is reported at the
    /// later entry, the second at the top level.
    /// </summary>
    private const string SquadGrids = "MobGridConfigSO.json";
    /// <summary>
    /// Rows count on 'AttackDamage', 'Hp' and 'HpRecovery' at data[0], [2] and [3]. As with the
    /// upgrade tables, a type named twice is reported at its second entry and a type left out at
    /// the top level.
    /// </summary>
    private const string StatRows = "ui/upgrade_block.json";
    /// <summary>
    /// The mask has limits at both ends: a maxValue of 0.995 is already too high to be accepted,
    /// and a minValue of 1.2 lies past the top.
    /// </summary>
    private const string StatsMask = "ui/stats_scroll_mask.json";

    /// <summary>
    /// The constructor copies the whole shipped folder into a folder with a random name, so the
    /// shipped files themselves are never edited.
    /// </summary>
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The other tests lean on this one. Their rows change one thing in the same content, so if the
    /// shipped files stopped passing, a row could fail on a fault it did not cause.
    /// </summary>
    [Fact]
    public void The_shipped_content_passes_without_a_warning()
    {
        // The capture has to be open before the check runs, or warnings written by the check would
        // be missed.
        using var log = Log.Capture();

        ContentCheck.Run(_content.Root);

        // A broken file would already have thrown out of Run, so the only thing left to rule out
        // is a warning.
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Columns: a description, the file, the damage, the expected entry and the expected field.
    /// Most rows edit parsed JSON; text edits serve what a parsed tree cannot hold, such as a field
    /// given twice, and JRaw writes NaN unquoted. In "truncated" the text ends just before
    /// "BattlerAttack", the name of soundConfigs[2], so the label has a position but no name.
    /// Duplicates are reported at the later entry: clip [3] given the GUID of [0] is named as [3].
    /// The whole number 3000000000 is over the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string, Func<string, string>, string, string> DamagedFiles => new()
    {
        { "truncated", Sounds, t => t[..t.IndexOf("\"BattlerAttack\"", StringComparison.Ordinal)], "entry soundConfigs[2]", "name" },
        { "a field given twice", Sounds, t => t.Replace("\"maxInstancesCount\": 3,", "\"maxInstancesCount\": 3, \"maxInstancesCount\": 30,"), "entry soundConfigs[0]", "maxInstancesCount" },
        { "text for a number", Sounds, Json(s => s["soundConfigs"]![0]!["maxInstancesCount"] = "three"), "entry soundConfigs[0] ('ButtonClick')", "maxInstancesCount" },
        { "a whole number too big", Sounds, Json(s => s["mixers"]![1]!["maxInstances"] = 3000000000), "entry mixers[1] ('ui')", "maxInstances" },
        { "a misspelt field", Sounds, Json(s => s["soundConfigs"]![0]!["colume"] = 0.5), "entry soundConfigs[0] ('ButtonClick')", "colume" },
        { "a sound without a clip", Sounds, Json(s => ((JObject)s["soundConfigs"]![0]!).Remove("reference")), "entry soundConfigs[0] ('ButtonClick')", "reference" },
        { "a sound without a category", Sounds, Json(s => ((JObject)s["soundConfigs"]![4]!).Remove("mixerKey")), "entry soundConfigs[4] ('BattlerDeath')", "mixerKey" },
        { "a NaN volume", Sounds, t => t.Replace("\"volume\": 0.8", "\"volume\": NaN"), "entry soundConfigs[2] ('BattlerAttack')", "volume" },
        { "a NaN play volume", Sounds, Json(s => s["soundConfigs"]![3]!["soundPlayConfig"] = new JObject { ["volume"] = new JRaw("NaN") }), "entry soundConfigs[3] ('BattlerTakeDamage')", "soundPlayConfig.volume" },
        { "NaN as text", Clips, Json(c => c[1]!["Volume"] = "NaN"), "entry [1] ('sfx/ui-click-refused')", "Volume" },
        { "an infinite sustain", Clips, Json(c => c[1]!["Envelope"]!["Sustain"] = new JRaw("-Infinity")), "entry [1] ('sfx/ui-click-refused')", "Envelope.Sustain" },
        { "an unknown waveform", Clips, Json(c => c[0]!["Waveform"] = "Loud"), "entry [0] ('sfx/ui-click')", "Waveform" },
        { "a duplicate clip GUID", Clips, Json(c => c[3]!["Guid"] = c[0]!["Guid"]), "entry [3] ('sfx/battler-take-damage')", "Guid" },
        { "a duplicate clip key", Clips, Json(c => c[4]!["Key"] = c[0]!["Key"]), "entry [4] ('sfx/ui-click')", "Key" },
        { "a huge duration", Clips, Json(c => c[2]!["Duration"] = 20000), "entry [2] ('sfx/battler-attack')", "Duration" },
        { "a negative duration", Clips, Json(c => c[2]!["Duration"] = -1), "entry [2] ('sfx/battler-attack')", "Duration" },
        { "a layer of no duration", Clips, Json(c => c[0]!["Layer"]!["Duration"] = 0), "entry [0] ('sfx/ui-click')", "Layer.Duration" },
        { "a duplicate mixer name", Mixers, Json(m => m[2]!["Name"] = "Ui"), "entry [2] ('Ui')", "Name" },
        { "a group feeding a missing group", Mixers, Json(m => m[0]!["Groups"]![0]!["Parent"] = "Drums"), "entry [0] ('Sounds')", "Groups[0].Parent" },
        { "a muted mixer missing", Mixers, Json(m => m[2]!.Remove()), "the top level", "Name" },
        { "a clip that does not exist", Sounds, Json(s => s["soundConfigs"]![1]!["reference"] = "0123"), "entry soundConfigs[1] ('ButtonInactiveClick')", "reference" },
        { "a mixer group that does not exist", Sounds, Json(s => s["mixers"]![1]!["audioMixerGroup"] = "Ui/Nope"), "entry mixers[1] ('ui')", "audioMixerGroup" },
        { "text for a hero's radius", Hero, Json(h => h["config"]!["radius"] = "wide"), "the top level", "config.radius" },
        { "a hero without a key", Hero, Json(h => ((JObject)h["config"]!).Remove("key")), "the top level", "config.key" },
        { "an infinite attack delay", Boss, t => t.Replace("\"damageDelay\": 1.0,", "\"damageDelay\": 1e400,"), "entry config.additionalAttacks[0]", "damageDelay" },
        { "a speed beyond a float", FastMob, Json(m => m["config"]!["speed"] = 1e39), "the top level", "config.speed" },
        { "a mob with another's key", FastMob, Json(m => m["config"]!["key"] = "mob_common"), "the top level", "config.key" },
        { "a misspelt animator state field", TankAnimator, Json(a => a["States"]![1]!["Lenght"] = 0.5), "entry States[1] ('Walk')", "Lenght" },
        { "an unknown transition test", TankAnimator, Json(a => a["Transitions"]![0]!["Conditions"]![0]!["Mode"] = "Sometimes"), "entry Transitions[0].Conditions[0]", "Mode" },
        { "an unknown state behaviour kind", TankAnimator, Json(a => a["States"]![2]!["Behaviours"]![0]!["kind"] = "SoundPlayer"), "entry States[2].Behaviours[0] ('Strike')", "kind" },
        { "an event sender without its key", TankAnimator, Json(a => ((JObject)a["States"]![4]!["Behaviours"]![0]!).Remove("key")), "entry States[4].Behaviours[0] ('AnimatorEventSender')", "key" },
        { "a loop frequency as text", TankAnimator, Json(a => a["States"]![1]!["Behaviours"] = JArray.Parse("""[{ "kind": "LoopAnimatorEventSender", "key": "Step", "frequency": "often" }]""")), "entry States[1].Behaviours[0] ('Step')", "frequency" },
        { "state behaviours not in a list", TankAnimator, Json(a => a["States"]![3]!["Behaviours"] = "Hit"), "entry States[3] ('TakeDamage')", "Behaviours" },
        { "an unknown behaviour kind", TankAi, Json(a => a["layers"]![1]!["behaviours"]![2]!["kind"] = "AttackBehaviour"), "entry layers[1].behaviours[2] ('AttackBehaviour')", "kind" },
        { "an upgrade table named twice", Upgrades, Json(u => u["dataConfigs"]![4]!["upgradeType"] = "Hp"), "entry dataConfigs[4] ('Hp')", "upgradeType" },
        { "an upgrade table of no stat", Upgrades, Json(u => u["dataConfigs"]![1]!["upgradeType"] = "None"), "entry dataConfigs[1] ('None')", "upgradeType" },
        { "an unknown upgradable stat", Upgrades, Json(u => u["dataConfigs"]![1]!["upgradeType"] = "Luck"), "entry dataConfigs[1] ('Luck')", "upgradeType" },
        { "an upgradable stat without a table", Upgrades, Json(u => u["dataConfigs"]![8]!.Remove()), "the top level", "dataConfigs" },
        { "an upgrade table without levels", Upgrades, Json(u => u["dataConfigs"]![2]!["values"] = new JArray()), "entry dataConfigs[2] ('Hp')", "values" },
        { "a negative price", Upgrades, Json(u => u["dataConfigs"]![0]!["cost"]![3] = -5), "entry dataConfigs[0] ('AttackDamage')", "cost[3]" },
        { "a price with a fraction", Upgrades, Json(u => u["dataConfigs"]![0]!["cost"]![3] = 2.5), "entry dataConfigs[0] ('AttackDamage')", "cost[3]" },
        { "an upgrade table without its costs", Upgrades, Json(u => ((JObject)u["dataConfigs"]![0]!).Remove("cost")), "entry dataConfigs[0] ('AttackDamage')", "cost" },
        { "a press curve that stops short of 1", Buttons, Json(b => b["pushDownCurve"]!["keys"]![1]!["Value"] = 0.9), "the top level", "pushDownCurve" },
        { "a button look without its squeeze", Buttons, Json(b => ((JObject)b).Remove("scaleMultiplier")), "the top level", "scaleMultiplier" },
        { "a press duration as text", Buttons, Json(b => b["pushUpDuration"] = "quick"), "the top level", "pushUpDuration" },
        { "a location outside the content folder", Locations, Json(l => l["locations"]![1] = "../../../etc/passwd"), "the top level", "locations[1]" },
        { "a location file that is missing", Locations, Json(l => l["locations"]![1] = "locations/location_9"), "the top level", "locations[1]" },
        { "a run without locations", Locations, Json(l => l["locations"] = new JArray()), "the top level", "locations" },
        { "a location without slots", FirstLocation, Json(l => l["waves"] = new JArray()), "the top level", "waves" },
        { "a slot without an entry", FirstLocation, Json(l => l["waves"]![3]!["waveInfos"] = new JArray()), "entry waves[3]", "waveInfos" },
        { "a wave without its name", FirstLocation, Json(l => ((JObject)l["waves"]![1]!["waveInfos"]![0]!).Remove("waveName")), "entry waves[1].waveInfos[0]", "waveName" },
        { "a wave with mobs due but none listed", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobs"] = new JArray()), SecondWave, "mobs" },
        { "a negative mob count", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobsCount"] = -2), SecondWave, "mobsCount" },
        { "a negative spawn rate", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["spawnRate"] = -0.5), SecondWave, "spawnRate" },
        { "mobs of no weight", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobs"]![0]!["weight"] = 0.0), SecondWave, "mobs" },
        { "a mob of no kind", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobs"]![0]!["mobType"] = "None"), "entry waves[1].waveInfos[0].mobs[0]", "mobType" },
        { "an unknown mob kind", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobs"]![0]!["mobType"] = "Dragon"), "entry waves[1].waveInfos[0].mobs[0]", "mobType" },
        { "a mob without health", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobs"]![0]!["health"] = 0.0), "entry waves[1].waveInfos[0].mobs[0]", "health" },
        { "a negative reward", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["mobs"]![0]!["coinsPerKill"] = -1.0), "entry waves[1].waveInfos[0].mobs[0]", "coinsPerKill" },
        { "a payload that is not JSON", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["payload"] = "{enter"), SecondWave, "payload" },
        { "a payload that is a list", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["payload"] = "[1]"), SecondWave, "payload" },
        { "an entrance given as a number", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["payload"] = "{\"enter\":3}"), SecondWave, "payload" },
        { "an entrance the level has not", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["payload"] = "{\"enter\":\"enter-biom9\"}"), SecondWave, "payload" },
        { "a location of no biome", FirstLocation, Json(l => l["locationView"] = 3), "the top level", "locationView" },
        { "a chest given as text", FirstLocation, Json(l => l["waves"]![1]!["waveInfos"]![0]!["payload"] = "{\"chest\":\"gold\"}"), SecondWave, "payload" },
        { "a popup fade that stops short of 1", PopupShowFade, Json(f => f["curve"]!["keys"]![1]!["Value"] = 0.8), "the top level", "curve" },
        { "a popup fade past full opacity", PopupShowFade, Json(f => f["value"] = 1.5), "the top level", "value" },
        { "a popup fade without its curve", PopupShowFade, Json(f => ((JObject)f).Remove("curve")), "the top level", "curve" },
        { "a coin flight that never pays", CoinFlight, Json(f => f["factorToStart"] = 1.5), "the top level", "factorToStart" },
        { "a flight without its size curve", CoinFlight, Json(f => ((JObject)f).Remove("scale")), "the top level", "scale" },
        { "a chest element that gives nothing", Chests, Json(c => c["chests"]![1]!["chestContent"]![0]!["key"] = "coin"), "entry chests[1].chestContent[0] ('coin')", "key" },
        { "a chest amount with a decimal comma", Chests, Json(c => c["chests"]![0]!["chestContent"]![0]!["expression"] = "12,5"), "entry chests[0].chestContent[0] ('gold')", "expression" },
        { "a chest hero nobody configured", Chests, Json(c => c["chests"]![2]!["chestContent"]![0]!["expression"] = "character_9"), "entry chests[2].chestContent[0] ('character')", "expression" },
        { "two chests of one key", Chests, Json(c => c["chests"]![1]!["key"] = "small"), "entry chests[1] ('small')", "key" },
        { "a wave naming no configured chest", FirstLocation, t => t.Replace("\\\"id\\\":\\\"heroes\\\"", "\\\"id\\\":\\\"hero\\\""), "entry waves[5].waveInfos[0] ('Mossy Halls 5')", "payload" },
        { "a popup scale of nothing", PopupHideScale, Json(f => f["scale"] = 0.0), "the top level", "scale" },
        { "a popup hide over no time", PopupHideScale, Json(f => f["duration"] = 0.0), "the top level", "duration" },
        { "a hero whose AI file is missing", Characters, Json(c => c["characterInfos"]![2]!["ai"] = "ai/companion_character_9"), "entry characterInfos[2]", "ai" },
        { "a companion that is not listed", Characters, Json(c => c["summons"]![0] = "character_7"), "the top level", "summons[0]" },
        { "a mob kind without its list", Enemies, Json(e => ((JObject)e).Remove("tankMobs")), "the top level", "tankMobs" },
        { "a mob whose configuration is missing", Enemies, Json(e => e["commonMobs"]![0]!["config"] = "mob_dragon"), "entry commonMobs[0]", "config" },
        { "a mob AI outside the content folder", Enemies, Json(e => e["fastMobs"]![0]!["aiBehaviour"] = "../../ai/mob_fast"), "entry fastMobs[0]", "aiBehaviour" },
        { "a mob wearing a hero's view", Enemies, Json(e => e["tankMobs"]![0]!["template"] = "views/character_1"), "entry tankMobs[0]", "template" },
        { "a mob without a view", Enemies, Json(e => e["bossMobs"]![0]!["template"] = ""), "entry bossMobs[0]", "template" },
        { "a mob kind the waves spawn with nothing to spawn as", Enemies, Json(e => e["bossMobs"] = new JArray()), "the top level", "bossMobs" },
        { "a squad layout without places", SquadGrids, Json(g => g["attackGrids"]![0]!["points"] = new JArray()), "entry attackGrids[0]", "points" },
        { "two squad layouts of one size", SquadGrids, Json(g => g["attackGrids"]![4]!["points"] = g["attackGrids"]![1]!["points"]!.DeepClone()), "entry attackGrids[4]", "points" },
        { "a squad size without a layout", SquadGrids, Json(g => g["attackGrids"]![3]!.Remove()), "the top level", "attackGrids" },
        { "a stat row look missing for a type", StatRows, Json(r => r["data"]![8]!.Remove()), "the top level", "data" },
        { "two stat row looks of one type", StatRows, Json(r => r["data"]![1]!["upgradeType"] = "AttackDamage"), "entry data[1] ('AttackDamage')", "upgradeType" },
        { "a stat row without a title", StatRows, Json(r => r["data"]![2]!["upgradeTitle"] = " "), "entry data[2] ('Hp')", "upgradeTitle" },
        { "a stat icon of no colour", StatRows, Json(r => r["data"]![0]!["iconColor"] = "red"), "entry data[0] ('AttackDamage')", "iconColor" },
        { "a stat row look without its icon mark", StatRows, Json(r => ((JObject)r["data"]![3]!).Remove("iconText")), "entry data[3] ('HpRecovery')", "iconText" },
        { "a hold that repeats without a pause", StatRows, Json(r => r["delaysForHoldClicks"]![1] = 0.0), "the top level", "delaysForHoldClicks[1]" },
        { "a hold without intervals", StatRows, Json(r => r["delaysForHoldClicks"] = new JArray()), "the top level", "delaysForHoldClicks" },
        { "a hold that starts before the press", StatRows, Json(r => r["startProcessHoldDelay"] = -0.1), "the top level", "startProcessHoldDelay" },
        { "a stats mask that never fades", StatsMask, Json(m => m["maxValue"] = 0.995), "the top level", "maxValue" },
        { "a stats mask past the top", StatsMask, Json(m => m["minValue"] = 1.2), "the top level", "minValue" },
        { "a stats mask without its start", StatsMask, Json(m => ((JObject)m).Remove("minValue")), "the top level", "minValue" },
        { "a death delay as text", TankAi, Json(a => a["layers"]![1]!["behaviours"]![4]!["destroyDelay"] = "soon"), "entry layers[1].behaviours[4] ('DeadBehaviourSO')", "destroyDelay" },
    };

    /// <summary>
    /// Runs once for each row of the table. The description in the first argument takes no part in
    /// the check; it only tells rows apart in a failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_stops_the_start_naming_the_file_the_entry_and_the_field(string what, string file, Func<string, string> damage, string entry, string field)
    {
        // Replace returns the text unchanged when it finds no match. A text row whose pattern no
        // longer occurs in the shipped file therefore leaves the content whole, and the next
        // assertion fails because nothing is thrown.
        _content.Damage(file, damage);

        // Assert.Throws wants exactly this exception type, so a raw JSON or file exception
        // escaping from the check fails the row.
        var error = Assert.Throws<BrokenContentException>(() => ContentCheck.Run(_content.Root));

        Assert.Equal(_content.PathOf(file), error.File);
        // Entry and field are compared together through Assert.True so that the failure shows the
        // row's description and the full message, which says where the check really stopped.
        Assert.True(entry == error.Entry && field == error.Field, $"{what}: {error.Message}");
        // The message must fit on one line because the started game reports it as a single error
        // line.
        Assert.DoesNotContain('\n', error.Message);
        Assert.Contains(error.File, error.Message);
        // The properties above may be right while the text leaves them out, so the wording the
        // reader sees is checked separately.
        Assert.Contains($"{entry}, field '{field}'", error.Message);
    }

    /// <summary>
    /// Unequal lists are no reason to stop: the shorter one decides how many levels the stat has.
    /// The shipped 'Hp' table has 20 values and 20 costs, and one more value gives 21 against 20,
    /// so 20 levels remain.
    /// </summary>
    [Fact]
    public void An_upgrade_table_with_more_values_than_costs_starts_with_a_warning_naming_its_levels()
    {
        _content.Damage(Upgrades, Json(u => ((JArray)u["dataConfigs"]![2]!["values"]!).Add(9999.0)));
        using var log = Log.Capture();

        ContentCheck.Run(_content.Root);

        // The second argument lists the warnings that were captured, so a change of wording shows
        // up in the failure itself.
        Assert.True(log.Contains(LogLevel.Warning, $"Content file '{_content.PathOf(Upgrades)}': entry dataConfigs[2] ('Hp'), field 'cost': 21 values and 20 costs: the stat has 20 levels."),
            string.Join(" | ", log.Messages(LogLevel.Warning)));
    }

    /// <summary>
    /// No file column is needed, as each row damages the sounds file. The shipped mixers list has
    /// three entries, so an added category lands at mixers[3] and is reported there, even when it
    /// repeats 'ui' from mixers[1]. Caps are covered from both lists: 0 for a category and -1 for a
    /// sound both warn. The blank category row changes two places, removing mixers[0] as well as
    /// setting the key, because the warning depends on both.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string, string> SettledAtRunTime => new()
    {
        { "a second sound with a name in use", Json(s => s["soundConfigs"]![1]!["name"] = "ButtonClick"), "entry soundConfigs[1] ('ButtonClick')", "name" },
        { "a second sound with a clip in use", Json(s => s["soundConfigs"]![1]!["reference"] = s["soundConfigs"]![0]!["reference"]), "entry soundConfigs[1] ('ButtonInactiveClick')", "reference" },
        { "a category named twice", Json(s => ((JArray)s["mixers"]!).Add(JObject.Parse("""{ "category": "ui", "audioMixerGroup": "Ui", "maxInstances": 2 }"""))), "entry mixers[3] ('ui')", "category" },
        { "a category that is not listed", Json(s => s["soundConfigs"]![3]!["mixerKey"] = "combat"), "entry soundConfigs[3] ('BattlerTakeDamage')", "mixerKey" },
        { "a blank category with no category \"\"", Json(s => { s["mixers"]![0]!.Remove(); s["soundConfigs"]![0]!["mixerKey"] = " "; }), "entry soundConfigs[0] ('ButtonClick')", "mixerKey" },
        { "a category of white space", Json(s => ((JArray)s["mixers"]!).Add(JObject.Parse("""{ "category": "  ", "audioMixerGroup": "Ui", "maxInstances": 2 }"""))), "entry mixers[3] ('  ')", "category" },
        { "a category cap of 0", Json(s => s["mixers"]![1]!["maxInstances"] = 0), "entry mixers[1] ('ui')", "maxInstances" },
        { "a sound cap below 1", Json(s => s["soundConfigs"]![0]!["maxInstancesCount"] = -1), "entry soundConfigs[0] ('ButtonClick')", "maxInstancesCount" },
    };

    /// <summary>
    /// These faults differ from the ones in DamagedFiles in that the game can carry on with them,
    /// so Run must return normally and the same file must still load afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettledAtRunTime))]
    public void What_the_audio_manager_settles_at_run_time_starts_with_a_warning(string what, Func<string, string> damage, string entry, string field)
    {
        _content.Damage(Sounds, damage);
        // The capture stays open until the test ends, so it covers the check and the load that
        // follows.
        using var log = Log.Capture();

        ContentCheck.Run(_content.Root);
        var loop = new FrameLoop();
        var catalog = new AssetCatalog(_content.Root, loop);
        // Loading through the catalogue reads the damaged copy again by the route the sound code
        // uses, which shows that a file with only a warning is still usable.
        var sounds = SoundAssets.Load(catalog);

        Assert.NotEmpty(sounds.Sounds.soundConfigs);
        // The expected text stops after the field, so the reason given in the warning can be
        // reworded without breaking the rows.
        Assert.True(log.Contains(LogLevel.Warning, $"Content file '{_content.PathOf(Sounds)}': {entry}, field '{field}'"),
            $"{what}: {string.Join(" | ", log.Messages(LogLevel.Warning))}");
        // The catalogue is released here, before xUnit calls Dispose on the test and its folder is
        // deleted.
        catalog.Dispose();
    }
}

/*
 * Walks a parsed file and the type it will load into side by side, before ContentFile.Load lets
 * the serializer build anything. Check picks a test by the type, and the tests for lists, maps and
 * objects call Check again for what they hold, so the recursion ends at text, booleans, enums and
 * numbers. The serializer's contracts supply the item types and field names. The first mismatch
 * throws through the file's Broken, while an InvalidOperationException means the data type itself
 * is one the walk cannot handle. Each call makes its own instance, which holds only the file and a
 * nullability reader; the tables are shared.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Game.App.Audio;
using Game.App.Random;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using Korvane.Configs;
using Korvane.Configs.Waves;
using Korvane.MobsConfigures;
using Korvane.Shared.Enums;
using MetaPart.Stats.Panel;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;
using Vexa.Runtime.UI.Buttons;

namespace Game.App.Content;

/// <summary>
/// Checks a parsed content file against the type it loads into, stricter than the loader: every field known and of
/// its type (no number given as text), numbers finite and in range, enum values named, and every field without a
/// default present.
/// </summary>
internal sealed class ContentShape
{
    /// <summary>
    /// Non-public members are included because a serialized field may be private, and IsNullable
    /// must still find it.
    /// </summary>
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// ContentFile's serializer sets no resolver and so uses the default one too. Field names and
    /// item types seen here therefore match those used in loading.
    /// </summary>
    private static readonly IContractResolver Resolver = new DefaultContractResolver();

    /// <summary>
    /// The limits are BigInteger so that a number too large even for a long can be compared instead
    /// of overflowing. A whole-number type not listed here, such as long, ends in Check's
    /// InvalidOperationException until it is added.
    /// </summary>
    private static readonly Dictionary<Type, (BigInteger Min, BigInteger Max)> WholeNumbers = new()
    {
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
    };

    // Fields the data classes declare with no default: a file must give them. Every other field takes its default.
    private static readonly Dictionary<Type, string[]> FieldsWithoutDefault = new()
    {
        [typeof(SoundsContainer)] = ["mixers", "soundConfigs", "configs"],
        [typeof(SoundsContainer.MixerData)] = ["category", "audioMixerGroup"],
        [typeof(SoundConfig)] = ["name", "mixerKey", "reference"],
        [typeof(ConfigsEditorView)] = ["category"],
        [typeof(MobConfigureSO)] = ["config"],
        [typeof(MobConfigure)] = ["title", "key", "defaultAttackAttack"],
        [typeof(AttackInfo)] =
        [
            "attackId", "rangeColor", "description", "radius", "boneName", "damageDelay", "stateDuration",
            "affectedByAttackSpeed", "attackSpeedParamName", "animationAffectorConfig",
        ],
        [typeof(AnimationSpeedUpConfig)] =
            ["minAttackRate", "maxAttackRate", "minAttackAnimationSpeed", "maxAttackAnimationSpeed", "calculateUnclamped"],
        [typeof(StateDescriptions)] = ["id", "description"],
        [typeof(Pair<StatType, float>)] = ["Key", "Value"],
        [typeof(Vector3)] = ["X", "Y", "Z"],
        [typeof(Quaternion)] = ["X", "Y", "Z", "W"],
        [typeof(RoomPartInfoSO)] = ["roomPartInfo", "guid"],
        [typeof(RoomPartInfo)] =
        [
            "roomPartType", "mobSpawners", "waypoints", "enterAnchorA", "enterAnchorB", "standPosition", "standRotation",
            "exitAnchors", "possibleChestPositions",
        ],
        [typeof(ExitAnchors)] = ["exitLeft", "exitRight", "root", "waypoint", "movementDirectionType"],
        [typeof(LocationGenerator.Shared.TransformInfo)] = ["localPosition", "localRotation"],
        [typeof(RoomViewData)] = ["guid", "config", "palette", "boxes", "walkable", "directionButtons"],
        [typeof(RoomPalette)] = ["floor", "wall", "trim", "prop"],
        [typeof(RoomBox)] = ["center", "size", "tone"],
        [typeof(WalkableFloor)] = ["center", "width", "depth"],
        [typeof(CatalogueData)] = ["views"],
        [typeof(CatalogueData.Entry)] = ["so", "roomPart"],
        [typeof(DungeonGenerationConfig)] = ["changeLevelPeriod", "allowedWorldDirections"],
        [typeof(MinMaxValue<int>)] = ["minValue", "maxValue"],
        [typeof(UpgradeConfigsSO)] = ["dataConfigs"],
        [typeof(UpgradeConfigsSO.DataConfig)] = ["upgradeType", "values", "cost"],
        [typeof(UpgradeBlockLook)] = ["startProcessHoldDelay", "delaysForHoldClicks", "data"],
        [typeof(UpgradeBlockLook.Entry)] = ["upgradeType", "upgradeTitle", "iconText", "iconColor"],
        [typeof(StatsScrollMaskLook)] = ["minValue", "maxValue"],
        [typeof(ButtonSettings)] = ["pushDownCurve", "pushDownDuration", "pushUpCurve", "pushUpDuration", "scaleMultiplier"],
        [typeof(LocationConfigsProvider)] = ["locations"],
        [typeof(LocationConfigSO)] = ["locationView", "waves"],
        [typeof(ArenaInfos)] = ["waveInfos"],
        [typeof(WaveInfo)] = ["waveName", "spawnRate", "spawnDelay", "mobsCount", "mobs"],
        [typeof(MobInfo)] = ["mobType", "damage", "attackSpeed", "health", "coinsPerKill"],
        [typeof(UiStyleVisualizer)] = ["paletteSettings", "errorColor"],
        [typeof(ColorPair)] = ["paletteType", "color"],
        [typeof(PaletteColor)] = ["r", "g", "b", "a"],
    };

    private readonly ContentFile _file;
    /// <summary>
    /// Kept for the whole walk so that what it has learnt of a type's annotations is reused.
    /// </summary>
    private readonly NullabilityInfoContext _nullability = new();

    private ContentShape(ContentFile file) => _file = file;

    /// <summary>
    /// The root may not be null, so a file that holds just the word null is refused.
    /// </summary>
    public static void Check(ContentFile file, Type type) => new ContentShape(file).Check(file.Root, type, nullable: false);

    /// <summary>
    /// The nullable argument speaks for the field that holds the value, because a reference type
    /// does not carry its own annotation at run time. List items and map values are passed false.
    /// </summary>
    private void Check(JToken token, Type type, bool nullable)
    {
        // Null is settled before the type tests, which would otherwise report it as a wrong kind
        // of value. An int? accepts it by its type, a string? only through the argument.
        if (token.Type == JTokenType.Null)
        {
            if (nullable || Nullable.GetUnderlyingType(type) is not null) return;
            throw _file.Broken(token, $"null where {Expected(type)} is expected.");
        }
        // From here an int? is checked just as an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The plain types must be caught before the contract switch, where they would match none
        // of the three cases and reach the default.
        if (type == typeof(string)) Expect(token, JTokenType.String, type);
        else if (type == typeof(bool)) Expect(token, JTokenType.Boolean, type);
        else if (type.IsEnum) CheckEnum(token, type);
        else if (type == typeof(float) || type == typeof(double)) CheckReal(token, type);
        else if (WholeNumbers.TryGetValue(type, out var range)) CheckWhole(token, type, range);
        else
        {
            switch (Resolver.ResolveContract(type))
            {
                case JsonArrayContract list:
                    CheckList(token, list);
                    break;
                case JsonDictionaryContract map:
                    CheckMap(token, map);
                    break;
                case JsonObjectContract entry:
                    CheckObject(token, entry);
                    break;
                default:
                    // The fault lies in the data class and not in the content, so this is not a
                    // BrokenContentException.
                    throw new InvalidOperationException($"The content check does not know how a {type.Name} is written.");
            }
        }
    }

    /// <summary>
    /// Compares the token's kind with no conversion: 5 for a text field is refused, though the
    /// serializer would turn it into "5".
    /// </summary>
    private void Expect(JToken token, JTokenType written, Type type)
    {
        if (token.Type != written) throw _file.Broken(token, $"{Written(token)} where {Expected(type)} is expected.");
    }

    private void CheckEnum(JToken token, Type type)
    {
        bool known;
        if (token.Type == JTokenType.Integer)
        {
            var value = WholeValue(token);
            // The range tests must come before the cast, since converting a BigInteger outside the
            // range of a long throws.
            known = value >= long.MinValue && value <= long.MaxValue && IsKnown(type, (long)value);
        }
        else if (token.Type == JTokenType.String)
        {
            // Flags may be written as their names joined by commas, as the loader reads them.
            var names = type.IsDefined(typeof(FlagsAttribute), false) ? token.Value<string>()!.Split(',', StringSplitOptions.TrimEntries) : [token.Value<string>()!];
            // All the names must be known, in any case of letters. For a flags enum "A, B" is
            // split and passes if both exist; for a plain enum it stays one name and fails. A
            // number in quotes is no name either.
            known = names.All(name => Enum.GetNames(type).Contains(name, StringComparer.OrdinalIgnoreCase));
        }
        else
        {
            throw _file.Broken(token, $"{Written(token)} where {Expected(type)} is expected.");
        }
        if (!known) throw _file.Broken(token, $"{Written(token)} is no {type.Name}.");
    }

    /// <summary>A member of the enum, or for flags any set of its members.</summary>
    private static bool IsKnown(Type type, long value)
    {
        // ToObject is needed because IsDefined throws when given a long for an enum stored as an
        // int.
        if (Enum.IsDefined(type, Enum.ToObject(type, value))) return true;
        if (!type.IsDefined(typeof(FlagsAttribute), false)) return false;
        // Gathers the bits of all members, then refuses a value with a bit outside them. With
        // members 1, 2 and 4 the mask is 7: 5 leaves nothing over and passes, 8 leaves 8 and
        // fails. Zero passes as the empty set.
        var all = Enum.GetValues(type).Cast<object>().Aggregate(0L, (bits, member) => bits | Convert.ToInt64(member, CultureInfo.InvariantCulture));
        return (value & ~all) == 0;
    }

    private void CheckReal(JToken token, Type type)
    {
        if (token.Type is not (JTokenType.Float or JTokenType.Integer)) throw _file.Broken(token, $"{Written(token)} where {Expected(type)} is expected.");
        // A real may be written without a decimal point, so 3 is accepted for a float. An integer
        // too large for a double becomes infinity here and is caught by the next test.
        var value = token.Type == JTokenType.Integer ? (double)WholeValue(token) : token.Value<double>();
        if (!double.IsFinite(value)) throw _file.Broken(token, $"{Written(token)} is not a finite number.");
        // The value is read as a double, so 1e39 is still finite at this point although a float
        // cannot hold it.
        if (type == typeof(float) && Math.Abs(value) > float.MaxValue) throw _file.Broken(token, $"{Written(token)} is beyond the range of a float.");
    }

    private void CheckWhole(JToken token, Type type, (BigInteger Min, BigInteger Max) range)
    {
        // Goes by how the number is written: 3.0 is a real to the parser and is refused, though
        // its value is whole.
        if (token.Type != JTokenType.Integer) throw _file.Broken(token, $"{Written(token)} where {Expected(type)} is expected.");
        var value = WholeValue(token);
        if (value < range.Min || value > range.Max) throw _file.Broken(token, $"{value} is outside {range.Min}..{range.Max}.");
    }

    private void CheckList(JToken token, JsonArrayContract contract)
    {
        if (token is not JArray list) throw _file.Broken(token, $"{Written(token)} where a list is expected.");
        // An item that is null fails unless the item type is a nullable value type such as int?.
        foreach (var item in list)
            Check(item, contract.CollectionItemType!, nullable: false);
    }

    private void CheckMap(JToken token, JsonDictionaryContract contract)
    {
        // Map keys are data and are not checked themselves, which holds only while they are plain
        // text. A data class with another key type needs support added here first.
        if (contract.DictionaryKeyType != typeof(string))
            throw new InvalidOperationException($"The content check reads maps by text keys, not by {contract.DictionaryKeyType?.Name}.");
        if (token is not JObject map) throw _file.Broken(token, $"{Written(token)} where an object is expected.");
        foreach (var property in map.Properties())
            Check(property.Value, contract.DictionaryValueType!, nullable: false);
    }

    private void CheckObject(JToken token, JsonObjectContract contract)
    {
        var type = contract.UnderlyingType;
        // A type with an implicit conversion from string may be written as bare text. It then has
        // no fields to check, so the required ones do not apply.
        if (token.Type == JTokenType.String && ConvertsFromText(type)) return;
        if (token is not JObject entry) throw _file.Broken(token, $"{Written(token)} where an object is expected.");
        // Runs before the search for missing fields, so a misspelt required field is reported
        // under the name the file gives it and not as absent.
        foreach (var property in entry.Properties())
        {
            // The loader matches names this way too: exactly, else ignoring case.
            if (contract.Properties.GetClosestMatchProperty(property.Name) is not { Ignored: false } field)
                throw _file.Broken(property.Value, $"a {type.Name} has no field '{property.Name}'.");
            Check(property.Value, field.PropertyType!, IsNullable(field));
        }
        // The lookup is by the exact type: a class derived from a listed one needs its own entry,
        // and a type without one has no required fields.
        if (!FieldsWithoutDefault.TryGetValue(type, out var required)) return;
        foreach (var name in required)
        {
            // Ignores case as the field matching above does, so "Name" counts for "name". A
            // missing field has no token to point at, so the error is built from the object's path
            // and the name.
            if (entry.Property(name, StringComparison.OrdinalIgnoreCase) is null)
                throw _file.Broken(entry.Path, name, "it is missing, and it has no default.");
        }
    }

    private bool IsNullable(JsonProperty field)
    {
        // UnderlyingName is the name in C#, which may differ from the one in the JSON. The search
        // starts at the declaring type because reflection does not return a base class's private
        // fields through a derived type.
        var member = (MemberInfo?)field.DeclaringType!.GetField(field.UnderlyingName!, InstanceMembers)
                     ?? field.DeclaringType.GetProperty(field.UnderlyingName!, InstanceMembers);
        // WriteState tells whether null may be assigned, which is what loading does. A member that
        // cannot be found counts as not nullable, so null is refused for it.
        return member switch
        {
            FieldInfo f => _nullability.Create(f).WriteState == NullabilityState.Nullable,
            PropertyInfo p => _nullability.Create(p).WriteState == NullabilityState.Nullable,
            _ => false,
        };
    }

    /// <summary>A type written as text in data files, as a clip reference is written as its GUID.</summary>
    private static bool ConvertsFromText(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Any(m => m.Name == "op_Implicit" && m.ReturnType == type && m.GetParameters() is [{ ParameterType: var from }] && from == typeof(string));

    /// <summary>
    /// The parser holds a whole number as a long, or as a BigInteger when it does not fit one.
    /// Callers must have checked that the token is an integer.
    /// </summary>
    private static BigInteger WholeValue(JToken token) => ((JValue)token).Value switch
    {
        BigInteger big => big,
        var small => new BigInteger(Convert.ToInt64(small, CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// Words the expected type for messages. Its tests follow the order of those in Check, so a
    /// type that gets a new test there needs its wording here, or it is called "an object".
    /// </summary>
    private static string Expected(Type type)
    {
        if (type == typeof(string)) return "text";
        if (type == typeof(bool)) return "true or false";
        if (type.IsEnum) return $"a {type.Name}";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (WholeNumbers.ContainsKey(type)) return "a whole number";
        return Resolver.ResolveContract(type) is JsonArrayContract ? "a list" : "an object";
    }

    /// <summary>
    /// Describes a value as the file gives it, for messages. Numbers use the invariant culture, so
    /// 1.5 keeps its point on a machine set to decimal commas, and text is quoted so that "5" is
    /// told apart from 5.
    /// </summary>
    internal static string Written(JToken token) => token.Type switch
    {
        JTokenType.String => $"the text \"{token.Value<string>()}\"",
        JTokenType.Integer or JTokenType.Float => ((JValue)token).ToString(CultureInfo.InvariantCulture),
        JTokenType.Boolean => token.Value<bool>() ? "true" : "false",
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        JTokenType.Null => "null",
        _ => token.Type.ToString(),
    };
}

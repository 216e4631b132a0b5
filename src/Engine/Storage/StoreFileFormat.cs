using System.Globalization;
using System.Numerics;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Storage;

/// <summary>
/// The store's file: one JSON object, each key holding an object with exactly one of <c>int</c>, <c>float</c>
/// or <c>string</c>. Reading keeps every well-formed entry and names each malformed one, so one bad entry
/// costs only itself.
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>Largest file read; past it the file counts as damaged rather than loading without end.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    // Strict so a file that is not valid UTF-8 counts as unreadable instead of loading mangled text.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonLoadSettings LoadSettings = new() { CommentHandling = CommentHandling.Ignore };

    /// <summary>The name a stored value's kind has in the file.</summary>
    public static string KindName(Type type) =>
        type == typeof(int) ? IntKind : type == typeof(float) ? FloatKind : StringKind;

    /// <summary>
    /// Reads the file's bytes. Throws <see cref="JsonException"/>, <see cref="InvalidDataException"/> or
    /// <see cref="DecoderFallbackException"/> when the file as a whole does not parse.
    /// </summary>
    public static StoreFileContents Parse(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes)
            throw new InvalidDataException($"The file is larger than {MaxFileBytes / (1024 * 1024)} MB.");

        // A byte order mark is skipped so a file re-saved by a text editor still loads.
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        using var reader = new JsonTextReader(new StringReader(Utf8.GetString(bytes, start, bytes.Length - start)))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };

        if (!ReadSkippingComments(reader) || reader.TokenType != JsonToken.StartObject)
            throw new InvalidDataException("The top level is not an object.");

        var entries = new List<(string Key, object? Value, string? Problem)>();
        while (ReadSkippingComments(reader) && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            ReadSkippingComments(reader);
            var (value, problem) = ReadEntry(reader);
            entries.Add((key, value, problem));
        }
        if (reader.TokenType != JsonToken.EndObject)
            throw new InvalidDataException("The top-level object is not closed.");
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new InvalidDataException("Unexpected content after the top-level object.");
        }

        // A key given twice has no one value to trust, so every copy goes.
        var copies = entries.CountBy(e => e.Key, StringComparer.Ordinal).ToDictionary(StringComparer.Ordinal);
        var values = new List<KeyValuePair<string, object>>(entries.Count);
        var malformed = new List<(string Key, string Problem)>();
        var reportedTwice = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value, problem) in entries)
        {
            if (copies[key] > 1)
            {
                if (reportedTwice.Add(key)) malformed.Add((key, $"the key is given {copies[key]} times"));
            }
            else if (problem is not null)
                malformed.Add((key, problem));
            else
                values.Add(new(key, value!));
        }
        return new StoreFileContents(values, malformed);
    }

    public static void Write(JsonWriter writer, IEnumerable<KeyValuePair<string, object>> values)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (value)
            {
                case int n:
                    writer.WritePropertyName(IntKind);
                    writer.WriteValue(n);
                    break;
                case float f:
                    writer.WritePropertyName(FloatKind);
                    WriteFloat(writer, f);
                    break;
                case string s:
                    writer.WritePropertyName(StringKind);
                    writer.WriteValue(s);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>Reads one entry's value, leaving the reader on its last token; a problem says why it is malformed.</summary>
    private static (object? Value, string? Problem) ReadEntry(JsonTextReader reader)
    {
        const string notTyped = "it is not an object with exactly one of \"int\", \"float\" or \"string\"";
        if (reader.TokenType != JsonToken.StartObject)
        {
            reader.Skip();
            return (null, notTyped);
        }

        var members = new List<(string Kind, JToken Value)>();
        while (ReadSkippingComments(reader) && reader.TokenType == JsonToken.PropertyName)
        {
            var kind = (string)reader.Value!;
            ReadSkippingComments(reader);
            members.Add((kind, JToken.ReadFrom(reader, LoadSettings)));
        }
        if (reader.TokenType != JsonToken.EndObject)
            throw new InvalidDataException("An entry's object is not closed.");
        if (members.Count != 1)
            return (null, notTyped);

        var (name, token) = members[0];
        var value = token is JValue { Value: var raw } ? name switch
        {
            IntKind => ReadInt(raw),
            FloatKind => ReadFloat(raw),
            StringKind => ReadString(raw),
            _ => null,
        } : null;
        return value is not null ? (value, null) : (null, name switch
        {
            IntKind => "the \"int\" value is not a whole number that fits 32 bits",
            FloatKind => "the \"float\" value is not a number within a float's range, nor \"NaN\", \"Infinity\" or \"-Infinity\"",
            StringKind => "the \"string\" value is not text",
            _ => notTyped,
        });
    }

    private static object? ReadInt(object? raw) => raw is long n && n is >= int.MinValue and <= int.MaxValue ? (int)n : null;

    private static object? ReadFloat(object? raw)
    {
        if (raw is string text) return ParseNonFinite(text);
        double? number = raw switch
        {
            double d => d,
            long n => n,
            BigInteger b => (double)b,
            _ => null,
        };
        // Non-finite floats are stored as text, so a number that is infinite here did not fit a float.
        return number is { } value && float.IsFinite((float)value) ? (float)value : null;
    }

    private static object? ReadString(object? raw) => raw as string;

    private static bool ReadSkippingComments(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return true;
        }
        return false;
    }

    private static void WriteFloat(JsonWriter writer, float value)
    {
        // JSON numbers cannot hold NaN or infinities, so those are written as strings.
        if (!float.IsFinite(value))
        {
            writer.WriteValue(value.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // Readers parse numbers as doubles; for a rare few floats the shortest digits then narrow to a
        // neighbour (7.038531E-26 does), so those are written with the digits of their exact double.
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if ((float)double.Parse(text, CultureInfo.InvariantCulture) != value)
            text = ((double)value).ToString("R", CultureInfo.InvariantCulture);

        // A decimal point marks the number as a float to anyone editing the file.
        if (!text.Contains('.', StringComparison.Ordinal))
        {
            var exponent = text.IndexOf('E', StringComparison.Ordinal);
            text = exponent < 0 ? text + ".0" : text.Insert(exponent, ".0");
        }
        writer.WriteRawValue(text);
    }

    // The strings non-finite floats are written as.
    private static object? ParseNonFinite(string text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}

using System.Text.Json;

namespace Engine;

/// <summary>
/// The saved keys' file: a small JSON object with one section per value type, written atomically (a temp file
/// in the same folder, flushed to disk, then renamed over the old file) so a crash at any moment leaves either
/// the old file or the new one, never a mix.
/// </summary>
internal static class PrefsFile
{
    private const string IntSection = "ints", FloatSection = "floats", StringSection = "strings";
    private const string FormatProperty = "format";
    private const int FormatVersion = 1;

    public static string TempPath(string path) => path + ".tmp";

    /// <summary>Reads the file into <paramref name="into"/>; throws <see cref="InvalidDataException"/> when it is not a file of saved keys.</summary>
    public static void Read(string path, Dictionary<string, PrefValue> into)
    {
        byte[] bytes = File.ReadAllBytes(path);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                switch (section.Name)
                {
                    case IntSection: ReadSection(section.Value, into, ReadInt); break;
                    case FloatSection: ReadSection(section.Value, into, ReadFloat); break;
                    case StringSection: ReadSection(section.Value, into, ReadString); break;
                }
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    public static void Write(string path, Dictionary<string, PrefValue> values)
    {
        byte[] bytes = Serialise(values);
        string folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temp = TempPath(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static byte[] Serialise(Dictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(FormatProperty, FormatVersion);
            foreach (var kind in Enum.GetValues<PrefKind>())
            {
                writer.WriteStartObject(SectionName(kind));
                foreach (string key in keys)
                {
                    var value = values[key];
                    if (value.Kind != kind) continue;
                    switch (kind)
                    {
                        case PrefKind.Int: writer.WriteNumber(key, value.Int); break;
                        case PrefKind.Float when float.IsFinite(value.Float): writer.WriteNumber(key, value.Float); break;
                        // JSON has no literal for these; the reader accepts them by name.
                        case PrefKind.Float: writer.WriteString(key, Invariant.ToString(value.Float)); break;
                        default: writer.WriteString(key, value.String); break;
                    }
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static string SectionName(PrefKind kind) => kind switch
    {
        PrefKind.Int => IntSection,
        PrefKind.Float => FloatSection,
        _ => StringSection,
    };

    private static void ReadSection(JsonElement section, Dictionary<string, PrefValue> into, Func<JsonElement, PrefValue> read)
    {
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException("a section of the file is not an object");
        foreach (var entry in section.EnumerateObject())
        {
            if (!into.TryAdd(entry.Name, read(entry.Value)))
                throw new InvalidDataException("the key '" + entry.Name + "' appears twice");
        }
    }

    private static PrefValue ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value)
            ? PrefValue.Of(value)
            : throw new InvalidDataException("an int value is not a whole number in range");

    private static PrefValue ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float number) && float.IsFinite(number))
            return PrefValue.Of(number);
        if (element.ValueKind == JsonValueKind.String && Invariant.TryParse(element.GetString(), out float named) && !float.IsFinite(named))
            return PrefValue.Of(named);
        throw new InvalidDataException("a float value is not a number");
    }

    private static PrefValue ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String
            ? PrefValue.Of(element.GetString())
            : throw new InvalidDataException("a string value is not a string");
}

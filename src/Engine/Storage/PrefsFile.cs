using System.Text.Json;
using Engine.IO;

namespace Engine;

/// <summary>
/// The saved keys' file: a small JSON object with a format number and one section per value type. It is read
/// whole or not at all, and written atomically: a temp file of its own per write (two copies of the game may
/// save into one folder), flushed to disk, then renamed over the old file, so a crash at any moment leaves
/// either the old file or a new complete one, never a mix.
/// </summary>
internal static class PrefsFile
{
    /// <summary>Far above any real save; a larger file is not ours, and reading it would only fill memory.</summary>
    public const int MaximumBytes = 4 * 1024 * 1024;

    private const string IntSection = "ints", FloatSection = "floats", StringSection = "strings";
    private const string FormatProperty = "format";
    private const int FormatVersion = 1;
    private const string TempMark = ".tmp";
    private static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The keys in the file, or null when there is none. Throws <see cref="InvalidDataException"/> when the path
    /// holds something that is not a complete file of saved keys in this format (nothing is read then).
    /// </summary>
    public static Dictionary<string, PrefValue> Read(string path)
    {
        var kind = Inspect(path, out long length);
        if (kind == FileEntryKind.Missing) return null;
        if (kind != FileEntryKind.RegularFile) throw new InvalidDataException("it is not a regular file");
        if (length > MaximumBytes) throw new InvalidDataException("it is larger than " + Invariant.ToString(MaximumBytes) + " bytes");
        return Parse(ReadBounded(path));
    }

    public static void Write(string path, Dictionary<string, PrefValue> values)
    {
        byte[] bytes = Serialise(values);
        string folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temp = path + TempMark + "-" + Invariant.ToString(Environment.ProcessId) + "-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes temp files that a killed run left: the old single name, and any of ours old enough that no write is still using it.</summary>
    public static void RemoveLeftoverTemps(string path)
    {
        string folder = Path.GetDirectoryName(path), name = Path.GetFileName(path) + TempMark;
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, name + "*"))
            {
                string leaf = Path.GetFileName(file);
                bool oldName = leaf == name;
                if (oldName || (leaf.StartsWith(name + "-", StringComparison.Ordinal) && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > StaleTempAge))
                    TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take space; the save itself does not depend on them.
        }
    }

    internal static Dictionary<string, PrefValue> Parse(byte[] bytes)
    {
        var into = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            bool formatSeen = false;
            foreach (var member in root.EnumerateObject())
            {
                switch (member.Name)
                {
                    case FormatProperty: formatSeen = CheckFormat(member.Value); break;
                    case IntSection: ReadSection(member.Value, into, ReadInt); break;
                    case FloatSection: ReadSection(member.Value, into, ReadFloat); break;
                    case StringSection: ReadSection(member.Value, into, ReadString); break;
                    default: throw new InvalidDataException("it has a member this game does not know, '" + member.Name + "'");
                }
            }
            if (!formatSeen) throw new InvalidDataException("it names no format");
        }
        // Invalid UTF-8 or a lone surrogate only shows when a string is decoded, as an invalid operation.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
        return into;
    }

    private static FileEntryKind Inspect(string path, out long length)
    {
        if (PosixFiles.Available) return PosixFiles.Inspect(path, out length);
        length = 0;
        if (Directory.Exists(path)) return FileEntryKind.Directory;
        if (!File.Exists(path)) return FileEntryKind.Missing;
        length = new FileInfo(path).Length;
        return FileEntryKind.RegularFile;
    }

    /// <summary>Reads at most one byte past the limit, so a file that grows while it is read cannot fill memory.</summary>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > MaximumBytes) throw new InvalidDataException("it is larger than " + Invariant.ToString(MaximumBytes) + " bytes");
        }
        return buffer.ToArray();
    }

    private static bool CheckFormat(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int version) && version == FormatVersion
            ? true
            : throw new InvalidDataException("it is in another format (" + element.GetRawText() + ")");

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file that cannot be removed is only clutter; the next run tries again.
        }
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

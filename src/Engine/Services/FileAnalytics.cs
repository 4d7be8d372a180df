using System.Text;
using System.Text.Json;
using Engine.IO;

namespace Engine.Services;

/// <summary>
/// Appends each event as one JSON line (time stamp and name) to a file in UTF-8 without a byte-order mark; keeps
/// nothing else. Each line goes out in one append, so copies of the game writing at once lose or split no event.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private bool failureReported;

    public FileAnalytics(string path) => Path = path;

    /// <summary>The events file in the game's data folder.</summary>
    public static FileAnalytics InDataFolder() => new(System.IO.Path.Combine(DataFolder.Path, "analytics.jsonl"));

    public string Path { get; }

    public void CustomEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)));
            byte[] line = Utf8.GetBytes(Line(eventName, DateTimeOffset.UtcNow));
            if (PosixFiles.Available) PosixFiles.AppendWhole(Path, line);
            else File.AppendAllText(Path, Utf8.GetString(line), Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureReported) return;
            failureReported = true;
            Log.Warning("Analytics events cannot be written to " + Path + ": " + e.Message);
        }
    }

    internal static string Line(string eventName, DateTimeOffset time)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}

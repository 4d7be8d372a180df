using Engine;

namespace App;

/// <summary>Checks, before a window opens, that a screenshot can be written where it was asked for.</summary>
public static class ScreenshotPath
{
    /// <summary>Null when a PNG can be written at <paramref name="path"/>; otherwise one line saying why not.</summary>
    public static string Check(string path)
    {
        string shown = "'" + PrintableText.Of(path) + "'";
        if (string.IsNullOrWhiteSpace(path)) return "--screenshot needs a file path.";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "Screenshots are written as PNG: give a path ending in .png, not " + shown + ".";
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "Cannot write the screenshot to " + shown + ": it is a folder.";
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "Cannot write the screenshot to " + shown + ": " + PrintableText.Of(e.Message);
        }
    }
}

namespace Engine;

/// <summary>
/// The key-value store of saved settings and progress: ints, floats and strings under string keys.
/// Writes are visible at once; <see cref="Save"/> puts them on disk (the runtime calls it when a scene loads and
/// at quit). The file lives in the user's data folder unless <see cref="Location"/> says otherwise, and is read
/// lazily on first use. A key holds one type: reading it as another type gives the default.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private static string location;
    private static bool loaded;
    private static bool dirty;
    private static bool saveBlocked;

    /// <summary>
    /// The folder that holds the file, by default the game's user data folder. Setting it saves pending changes
    /// to the old folder, then reads the new one; null or "" goes back to the default.
    /// </summary>
    public static string Location
    {
        get => location ?? Services.DataFolder.Path;
        set
        {
            Save();
            location = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
            Load();
        }
    }

    public static string FilePath => Path.Combine(Location, FileName);

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public static bool HasUnsavedChanges => dirty;

    public static void UseFolder(string folder) => Location = folder;

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var value) ? value.String : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public static void SetString(string key, string value) => Set(key, PrefValue.Of(value));

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return key is not null && values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (key is not null && values.Remove(key)) dirty = true;
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the keys to disk when something changed. Failures are logged; the changes stay pending for the next try.</summary>
    public static void Save()
    {
        if (!loaded || !dirty) return;
        string path = FilePath;
        if (saveBlocked)
        {
            Log.Warning("Saved keys not written: '" + path + "' could not be read or moved aside, and writing would replace it.");
            return;
        }
        try
        {
            PrefsFile.Write(path, values);
            dirty = false;
        }
        catch (Exception e)
        {
            Log.Error("Saved keys could not be written to '" + path + "': " + e.Message);
        }
    }

    /// <summary>Drops unsaved changes and reads the file again, as a fresh run would.</summary>
    public static void Reload() => Load();

    private static bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        EnsureLoaded();
        if (key is not null && values.TryGetValue(key, out value) && value.Kind == kind) return true;
        value = default;
        return false;
    }

    private static void Set(string key, PrefValue value)
    {
        if (key is null)
        {
            Log.Error("A saved key cannot be null; the value was not stored.");
            return;
        }
        EnsureLoaded();
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        dirty = true;
    }

    private static void EnsureLoaded()
    {
        if (!loaded) Load();
    }

    /// <summary>Reads the whole file before taking any of it: a file that fails anywhere gives defaults, and is kept aside first.</summary>
    private static void Load()
    {
        values.Clear();
        loaded = true;
        dirty = false;
        saveBlocked = false;
        string path = FilePath;
        PrefsFile.RemoveLeftoverTemps(path);
        Dictionary<string, PrefValue> read;
        try
        {
            read = PrefsFile.Read(path);
        }
        catch (Exception e)
        {
            MoveAside(path, e.Message);
            return;
        }
        if (read is null) return;
        foreach (var (key, value) in read) values.Add(key, value);
    }

    /// <summary>Keeps a file that could not be read under a new name, so nothing is lost and the game starts with defaults.</summary>
    private static void MoveAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + Invariant.ToString(n);
        try
        {
            File.Move(path, aside);
            Log.Warning("Saved keys in '" + path + "' could not be read (" + reason + "); kept as '" + aside + "', starting with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveBlocked = true;
            Log.Warning("Saved keys in '" + path + "' could not be read (" + reason + ") nor moved aside (" + e.Message + "); starting with defaults and leaving the file alone.");
        }
    }
}

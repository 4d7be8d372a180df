namespace Engine;

/// <summary>The key-value store of saved settings and progress.</summary>
public static class Prefs
{
    public static void Save() { }
}

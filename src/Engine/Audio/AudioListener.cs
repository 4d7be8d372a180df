namespace Engine.Audio;

/// <summary>The ears of the scene, normally on the main camera. The most recently enabled listener hears.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> enabled = new();
    private static float volume = 1f;

    /// <summary>Master volume 0..1 over every voice.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public static AudioListener Current => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnable()
    {
        enabled.Add(this);
        AudioSystem.Ensure();
    }

    protected override void OnDisable() => enabled.Remove(this);

    internal static void ResetAll()
    {
        enabled.Clear();
        volume = 1f;
    }
}

namespace Engine.Services;

/// <summary>Plays haptic patterns as gamepad rumble when a pad is connected; nothing otherwise.</summary>
public sealed class GamepadVibration : IVibration
{
    private readonly Func<IRumbleDevice> device;

    /// <param name="device">Looked up at each call, so a pad plugged in later is used.</param>
    public GamepadVibration(Func<IRumbleDevice> device) => this.device = device;

    public void Play(HapticType type)
    {
        var pad = device?.Invoke();
        if (pad is null || !pad.IsConnected) return;
        var (low, high, seconds) = Pattern(type);
        pad.Rumble(low, high, seconds);
    }

    public static (float Low, float High, float Seconds) Pattern(HapticType type) => type switch
    {
        HapticType.Selection => (0f, 0.3f, 0.03f),
        HapticType.Success => (0.2f, 0.6f, 0.12f),
        HapticType.Warning => (0.4f, 0.4f, 0.15f),
        HapticType.Failure => (0.6f, 0.3f, 0.25f),
        HapticType.LightImpact => (0.15f, 0.35f, 0.05f),
        HapticType.MediumImpact => (0.4f, 0.5f, 0.08f),
        HapticType.HeavyImpact => (0.9f, 0.6f, 0.15f),
        HapticType.RigidImpact => (0.3f, 0.9f, 0.05f),
        HapticType.SoftImpact => (0.5f, 0.1f, 0.1f),
        _ => (0f, 0f, 0f),
    };
}

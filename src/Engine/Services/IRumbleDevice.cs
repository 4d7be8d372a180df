namespace Engine.Services;

/// <summary>A gamepad's rumble motors (the desktop layer provides one).</summary>
public interface IRumbleDevice
{
    bool IsConnected { get; }

    /// <summary>Runs the low- and high-frequency motors (0..1) for <paramref name="seconds"/>.</summary>
    void Rumble(float low, float high, float seconds);
}

/*
 * Passes rumble calls and the connection check straight to raylib for gamepad 0, keeping no state
 * between calls.
 */
using Engine.Services;
using Raylib_cs;

namespace Engine.Desktop.Services;

/// <summary>The first gamepad's rumble motors.</summary>
public sealed class RaylibRumble : IRumbleDevice
{
    private const int Pad = 0;

    public bool IsConnected => Raylib.IsGamepadAvailable(Pad);

    public void Rumble(float low, float high, float seconds) => Raylib.SetGamepadVibration(Pad, low, high, seconds);
}

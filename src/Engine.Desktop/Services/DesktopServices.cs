using Engine.Services;

namespace Engine.Desktop.Services;

/// <summary>Puts the desktop's devices behind the platform services (vibration through the gamepad).</summary>
public static class DesktopServices
{
    public static void Install()
    {
        var rumble = new RaylibRumble();
        Platform.Vibration = new GamepadVibration(() => rumble);
    }
}

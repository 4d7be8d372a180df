/*
 * Lets callers request a haptic pattern without handling the device.
 */
namespace Engine.Services;

public interface IVibration
{
    void Play(HapticType type);
}

/*
 * Picks the motor strengths and length in GamepadVibration.Pattern; unlisted values give zeros.
 */
namespace Engine.Services;

/// <summary>Haptic patterns by meaning.</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

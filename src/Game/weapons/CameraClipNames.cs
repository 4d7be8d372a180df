/*
 * Holds the clip names as constants so that code playing a clip shares one spelling; each value
 * has to match the clip's own name exactly.
 */
namespace Game.Weapons;

/// <summary>The main camera's clips that the weapons play, by name.</summary>
public static class CameraClipNames
{
    public const string Switch = "CameraSwitch";
    public const string ReloadMP5 = "CameraReloadMP5";
    public const string ReloadAK47 = "CameraReloadAK47";
    public const string ReloadPistol = "CameraReloadPistol";
    public const string ReloadSingle = "CameraReloadSingle";
    public const string MeleeSwingLeft = "CameraMeleeSwingLeft";
    public const string MeleeSwingRight = "CameraMeleeSwingRight";
}

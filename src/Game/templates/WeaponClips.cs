using Engine.Animation;
using Game.Player;
using Game.Weapons;

namespace Game.Templates;

/// <summary>The weapons' clips made in code: the mesh's fire kick, reload dip, ready rise and swings, the sprint poses, and the camera's weapon clips.</summary>
public static class WeaponClips
{
    private static AnimationCurve Still(float value = 0f) => AnimationCurve.Constant(value);

    private static AnimationClip Pose(string name, AnimationCurve y, AnimationCurve z, AnimationCurve pitch, AnimationCurve yaw = null, AnimationCurve roll = null) =>
        new AnimationClip(name)
            .SetPosition("", Still(), y, z)
            .SetRotation("", pitch, yaw ?? Still(), roll ?? Still());

    /// <summary>The mesh clips every weapon carries (a clip a weapon does not use is never played).</summary>
    public static void AddMeshClips(ClipPlayer mesh, float kick)
    {
        mesh.PlayAutomatically = false;
        mesh.AddClip(Pose("Fire", Still(), AnimationCurve.Smooth((0f, 0f), (0.03f, -kick), (0.16f, 0f)), AnimationCurve.Smooth((0f, 0f), (0.03f, -kick * 60f), (0.18f, 0f))));
        mesh.AddClip(Pose("Reload", AnimationCurve.Smooth((0f, 0f), (0.3f, -0.12f), (1.3f, -0.12f), (1.7f, 0f)), Still(),
            AnimationCurve.Smooth((0f, 0f), (0.3f, 25f), (1.3f, 25f), (1.7f, 0f)), null, AnimationCurve.Smooth((0f, 0f), (0.3f, -30f), (1.3f, -30f), (1.7f, 0f))));
        mesh.AddClip(Pose("Ready", AnimationCurve.Smooth((0f, -0.25f), (0.5f, 0f)), Still(), AnimationCurve.Smooth((0f, 35f), (0.5f, 0f))));
        mesh.AddClip(Pose("Neutral", Still(), Still(), Still()));
        mesh.AddClip(Pose("MeleeSwingLeft", Still(), AnimationCurve.Smooth((0f, 0f), (0.12f, 0.25f), (0.4f, 0f)), Still(),
            AnimationCurve.Smooth((0f, -50f), (0.15f, 40f), (0.4f, 0f))));
        mesh.AddClip(Pose("MeleeSwingRight", Still(), AnimationCurve.Smooth((0f, 0f), (0.12f, 0.25f), (0.4f, 0f)), Still(),
            AnimationCurve.Smooth((0f, 50f), (0.15f, -40f), (0.4f, 0f))));
        mesh.AddClip(Pose("Melee", AnimationCurve.Smooth((0f, 0f), (0.1f, 0.05f), (0.3f, 0f)), AnimationCurve.Smooth((0f, 0f), (0.1f, 0.3f), (0.3f, 0f)),
            AnimationCurve.Smooth((0f, 0f), (0.1f, 40f), (0.3f, 0f))));
        mesh.AddClip(Pose("Pull", AnimationCurve.Smooth((0f, 0f), (0.35f, 0.12f)), AnimationCurve.Smooth((0f, 0f), (0.35f, -0.2f)), AnimationCurve.Smooth((0f, 0f), (0.35f, -30f))));
    }

    /// <summary>The sprint poses on the weapon object, played forward to lower and backward to raise.</summary>
    public static void AddSprintClips(ClipPlayer weapon)
    {
        weapon.PlayAutomatically = false;
        // Turns only: where the weapon sits is the aim component's, every frame.
        weapon.AddClip(new AnimationClip(WeaponBehavior.RifleSprintClip)
            .SetRotation("", AnimationCurve.Smooth((0f, 0f), (1f, 15f)), AnimationCurve.Smooth((0f, 0f), (1f, -45f)), Still()));
        weapon.AddClip(new AnimationClip(WeaponBehavior.PistolSprintClip)
            .SetRotation("", AnimationCurve.Smooth((0f, 0f), (1f, 50f)), Still(), Still()));
    }

    /// <summary>The weapon pivot's dip on each step: down a little and back.</summary>
    public static void AddPivotClip(ClipPlayer pivot)
    {
        pivot.PlayAutomatically = false;
        pivot.AddClip(new AnimationClip(WeaponPivot.PivotClip)
            .SetRotation("", AnimationCurve.Smooth((0f, 0f), (0.12f, 1.2f), (0.4f, 0f)), Still(), Still()));
    }

    private static AnimationClip Camera(string name, params (float Time, float Pitch, float Roll)[] keys)
    {
        var pitch = new (float, float)[keys.Length];
        var roll = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            pitch[i] = (keys[i].Time, keys[i].Pitch);
            roll[i] = (keys[i].Time, keys[i].Roll);
        }
        return new AnimationClip(name)
            .SetFieldCurve("", typeof(CameraControl), nameof(CameraControl.CameraPitchAmt), AnimationCurve.Smooth(pitch))
            .SetFieldCurve("", typeof(CameraControl), nameof(CameraControl.CameraRollAmt), AnimationCurve.Smooth(roll));
    }

    /// <summary>The camera's switch, reload and swing clips, added to the rig's clip player.</summary>
    public static void AddCameraClips(ClipPlayer camera)
    {
        camera.AddClip(Camera(CameraClipNames.Switch, (0f, 0f, 0f), (0.15f, 1.5f, 0.5f), (0.45f, 0f, 0f)));
        camera.AddClip(Camera(CameraClipNames.ReloadMP5, (0f, 0f, 0f), (0.4f, 1.5f, -1f), (1.2f, 1f, -1f), (1.7f, 0f, 0f)));
        camera.AddClip(Camera(CameraClipNames.ReloadAK47, (0f, 0f, 0f), (0.4f, 2f, 1.5f), (1.2f, 1.5f, 1f), (1.7f, 0f, 0f)));
        camera.AddClip(Camera(CameraClipNames.ReloadPistol, (0f, 0f, 0f), (0.3f, 1f, -0.5f), (1.4f, 0f, 0f)));
        camera.AddClip(Camera(CameraClipNames.ReloadSingle, (0f, 0f, 0f), (0.2f, 0.8f, 0.6f), (0.6f, 0f, 0f)));
        camera.AddClip(Camera(CameraClipNames.MeleeSwingLeft, (0f, 0f, 0f), (0.12f, 1f, 3f), (0.45f, 0f, 0f)));
        camera.AddClip(Camera(CameraClipNames.MeleeSwingRight, (0f, 0f, 0f), (0.12f, 1f, -3f), (0.45f, 0f, 0f)));
    }
}

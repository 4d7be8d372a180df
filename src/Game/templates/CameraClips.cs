using Engine.Animation;
using Game.Player;

namespace Game.Templates;

/// <summary>The main camera's clips: a small lift when a jump starts and a dip with a little roll on landing.</summary>
public static class CameraClips
{
    public static AnimationClip Jump() => new AnimationClip("CameraJump")
        .SetFieldCurve("", typeof(CameraControl), nameof(CameraControl.CameraPitchAmt),
            AnimationCurve.Smooth((0f, 0f), (0.12f, -1.5f), (0.45f, 0f)));

    public static AnimationClip Land() => new AnimationClip("CameraLand")
        .SetFieldCurve("", typeof(CameraControl), nameof(CameraControl.CameraPitchAmt),
            AnimationCurve.Smooth((0f, 0f), (0.1f, 3f), (0.4f, 0f)))
        .SetFieldCurve("", typeof(CameraControl), nameof(CameraControl.CameraRollAmt),
            AnimationCurve.Smooth((0f, 0f), (0.12f, 1f), (0.4f, 0f)));
}

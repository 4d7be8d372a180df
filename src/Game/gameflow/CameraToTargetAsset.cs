using Engine;
using Engine.Sequencing;

namespace Game.Gameflow;

/// <summary>
/// The camera clip: its camera is a named reference of the sequence player, resolved when the sequence is built, so
/// one sequence serves whichever camera a scene binds.
/// </summary>
public class CameraToTargetAsset
{
    public SetCameraToTargetTimelineBehaviour setCamera = new();
    /// <summary>The name of the sequence player's reference to the camera object.</summary>
    public string cameraToManipulate;

    /// <summary>A fresh behaviour for one play, with the resolved camera.</summary>
    public SequenceClipBehaviour CreatePlayable(SequencePlayer player) => new SetCameraToTargetTimelineBehaviour
    {
        camera = player.GetReference<GameObject>(cameraToManipulate),
        distanceFromTarget = setCamera.distanceFromTarget,
    };

    /// <summary>Puts the clip on <paramref name="track"/> from <paramref name="start"/> for <paramref name="duration"/> seconds.</summary>
    public void AddTo(CustomTrack track, float start, float duration) => track.AddClip(start, duration, CreatePlayable);
}

using Engine;
using Engine.Sequencing;
using Game.Core;
using Game.Gameflow;

namespace Game.Levels;

/// <summary>
/// The brute's introduction: stepping through the ring's gate shows the player from behind the brute's shoulder,
/// the display hidden and the player out of harm's way, once.
/// </summary>
public static class Level04Intro
{
    public const float Length = 4f;
    public const string DirectorName = "Ring Cut-scene";
    /// <summary>Behind and above the brute, in its own (scaled) space.</summary>
    public static readonly Vector3 CameraOffset = new(0.8f, 2.2f, -3.2f);

    public static SequencePlayer Build(GameObject boss, Vector3 gate)
    {
        var camera = Level01Opening.CinemaCamera(gate + new Vector3(0f, 1.5f, 0f));
        var state = new GameObject("Ring Cut-scene State").AddComponent<PlayerTimelineState>();

        var sequence = new Sequence("Ring Intro") { Duration = Length };
        sequence.AddSignalTrack().AddMarker(0f, state.TimeLineStarted).AddMarker(Length, state.TimeLineEnded);
        sequence.AddActivationTrack(camera).AddClip(0f, Length);
        var cameraTrack = sequence.Add(new GameObjectTrack(boss, "Camera Placement"));
        var clip = new CameraToTargetAsset { cameraToManipulate = Level01Opening.CinemaCameraReference };
        clip.setCamera.distanceFromTarget = CameraOffset;
        clip.AddTo(cameraTrack, 0f, Length);

        var director = new GameObject(DirectorName).AddComponent<SequencePlayer>();
        (director.Sequence, director.PlayOnStart, director.EndMode) = (sequence, false, SequenceEndMode.None);
        director.SetReference(Level01Opening.CinemaCameraReference, camera);

        var volume = Blocks.Trigger("Ring Gate Volume", gate + new Vector3(0f, 1.5f, 0f), new Vector3(2f * Level04.PassageHalfWidth, 3f, 2f)).AddComponent<Timeline_Volume>();
        volume.playableDirector = director;
        volume.triggerCollider = volume.GetComponent<Engine.Physics.Collider>();
        volume.activatorTag = GameTags.Player;
        volume.disableAfterTrigger = true;
        return director;
    }
}

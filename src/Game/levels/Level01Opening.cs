using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Sequencing;
using Game.Core;
using Game.Gameflow;

namespace Game.Levels;

/// <summary>
/// The first level's opening: stepping up to the gate plays a sweep round the watchtower from a cinema camera, with
/// the display hidden and the player out of harm's way until it ends. It plays once.
/// </summary>
public static class Level01Opening
{
    public const float Length = 5f;
    public const string DirectorName = "Opening Cut-scene";
    public const string CinemaCameraReference = "Cinema Camera";
    /// <summary>Where the camera stands in the turning pivot's space: behind and above the tower.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 6f, -22f);
    public const float SweepFrom = -75f, SweepTo = 35f;

    public static SequencePlayer Build(Vector3 gate, Vector3 towerTop)
    {
        var camera = CinemaCamera(towerTop);
        var pivot = new GameObject("Sweep Pivot");
        pivot.Transform.Position = towerTop;
        var state = new GameObject("Cut-scene State").AddComponent<PlayerTimelineState>();

        var sequence = new Sequence("Opening") { Duration = Length };
        sequence.AddSignalTrack().AddMarker(0f, state.TimeLineStarted).AddMarker(Length, state.TimeLineEnded);
        sequence.AddActivationTrack(camera).AddClip(0f, Length);
        sequence.AddTransformTrack(pivot)
            .AddKey(0f, towerTop, Rotation.Euler(0f, SweepFrom, 0f))
            .AddKey(Length, towerTop, Rotation.Euler(0f, SweepTo, 0f));
        var cameraTrack = sequence.Add(new GameObjectTrack(pivot, "Camera Placement"));
        var clip = new CameraToTargetAsset { cameraToManipulate = CinemaCameraReference };
        clip.setCamera.distanceFromTarget = CameraOffset;
        clip.AddTo(cameraTrack, 0f, Length);

        // The volume switches itself off, so the player lives on its own object and plays on.
        var director = new GameObject(DirectorName).AddComponent<SequencePlayer>();
        (director.Sequence, director.PlayOnStart, director.EndMode) = (sequence, false, SequenceEndMode.None);
        director.SetReference(CinemaCameraReference, camera);

        var volume = Blocks.Trigger("Opening Volume", gate, new Vector3(8f, 3f, 6f)).AddComponent<Timeline_Volume>();
        volume.playableDirector = director;
        volume.triggerCollider = volume.GetComponent<Engine.Physics.Collider>();
        volume.activatorTag = GameTags.Player;
        volume.disableAfterTrigger = true;
        return director;
    }

    internal static GameObject CinemaCamera(Vector3 lookAt)
    {
        var camera = new GameObject("Cinema Camera");
        var lens = camera.AddComponent<Camera>();
        // Over the player's world and view-model cameras while it runs.
        (lens.Depth, lens.FieldOfView, lens.NearClipPlane, lens.FarClipPlane) = (10f, 55f, 0.1f, 400f);
        lens.CullingMask = LayerMask.Everything.Without(GameLayers.ViewModel).Without(GameLayers.MiniMap).Value;
        var aim = camera.AddComponent<AimConstraint>();
        var target = new GameObject("Cinema Focus");
        target.Transform.Position = lookAt;
        aim.Target = target.Transform;
        camera.SetActive(false);
        return camera;
    }
}

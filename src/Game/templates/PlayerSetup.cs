using Engine;
using Game.Player;

namespace Game.Templates;

/// <summary>
/// The player set-up every level places: the body with its movement, the camera pivot with the look, the main
/// camera with the rig and the bobbing, and the weapon root. Built once as an inert template and instantiated.
/// </summary>
public static class PlayerSetup
{
    public const string ResourcePath = "Player/PlayerSetup";
    public const string PlayerTag = "Player";
    public const int PlayerLayer = 11;

    /// <summary>Standing eye height of the body's centre above the feet.</summary>
    public const float BodyCentreHeight = 1f;

    public static void Register() => Resources.Register(ResourcePath, CreateTemplate);

    /// <summary>Places a player with its feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static GameObject Spawn(Vector3 feet, float yaw = 0f) =>
        EngineObject.Instantiate(CreateTemplate(), feet, Rotation.Euler(0f, yaw, 0f));

    public static GameObject CreateTemplate()
    {
        var root = GameObject.Template("Player Set-up");

        var body = new GameObject("Player", root.Transform) { Tag = PlayerTag, Layer = PlayerLayer };
        body.Transform.LocalPosition = new Vector3(0f, BodyCentreHeight, 0f);
        var player = body.AddComponent<FPSPlayer>();
        var input = body.AddComponent<InputControl>();
        var walker = body.AddComponent<FPSRigidBodyWalker>();

        var pivot = new GameObject("Camera Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, BodyCentreHeight + walker.midPos, 0f);
        var look = pivot.AddComponent<SmoothMouseLook>();

        var camera = new GameObject("Main Camera", pivot.Transform) { Tag = "MainCamera" };
        var rig = camera.AddComponent<CameraControl>();
        var verticalBob = camera.AddComponent<VerticalBob>();
        var horizontalBob = camera.AddComponent<HorizontalBob>();

        var weapons = new GameObject("Weapon Root", camera.Transform);
        var sights = weapons.AddComponent<Ironsights>();
        sights.FPSWalker = walker;
        sights.VerticalBob = verticalBob;
        sights.HorizontalBob = horizontalBob;

        var visibleBody = new GameObject("Visible Body", body.Transform);
        visibleBody.SetActive(false);

        walker.mainObj = root;
        walker.CameraObj = pivot;
        walker.weaponObj = weapons;
        walker.mainCamTransform = camera.Transform;
        walker.SmoothMouseLookComponent = look;
        walker.FPSPlayerComponent = player;
        walker.InputComponent = input;
        walker.VisibleBody = visibleBody;
        walker.displayVisibleBody = false;

        rig.playerObj = body;
        rig.weaponObj = weapons;
        rig.FPSWalkerComponent = walker;
        rig.MouseLookComponent = look;
        rig.IronsightsComponent = sights;
        rig.FPSPlayerComponent = player;
        rig.InputComponent = input;

        verticalBob.FPSWalkerComponent = walker;
        verticalBob.CameraControlComponent = rig;
        verticalBob.IronsightsComponent = sights;
        horizontalBob.FPSWalkerComponent = walker;
        horizontalBob.CameraControlComponent = rig;
        return root;
    }
}

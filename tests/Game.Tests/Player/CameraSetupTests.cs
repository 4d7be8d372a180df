/*
 * Checks the switch between a two-camera and a one-camera view of the player's weapon, and the
 * optional minimap. CameraSet loads a level, reuses or adds the cameras, gives the two set-ups
 * different values and returns the pieces together. Tests then change the choice, step once and
 * read masks, near planes, scale and active state. Minimap resources have to be registered before
 * CameraSet runs, because they are picked up while the level loads.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Tests.Player;

public class CameraSetupTests : PlayerBodyTest
{
    /// <summary>
    /// Bundles what CameraSet wires together, so a test can inspect the cameras directly instead of
    /// searching the scene again.
    /// </summary>
    private sealed record SetUp(ReconfigurePrefab Cameras, Camera Main, Camera WeaponCamera, BoxCollider WeaponCollider, GameObject Weapons);

    /// <summary>A camera set-up over the player's main camera, a weapon camera under it and the weapon root.</summary>
    private static SetUp CameraSet()
    {
        ReconfigurePrefab cameras = null;
        Camera main = null, weaponCamera = null;
        BoxCollider weaponCollider = null;
        // Everything is assigned inside the loading callback so that the first set-up is applied
        // with these values; the tests find it in place without taking a step.
        LoadLevel(player =>
        {
            cameras = new GameObject("Camera Set-up").AddComponent<ReconfigurePrefab>();
            var mainObj = ServiceLocator.cameraControl.GameObject;
            // The player set-up brings both cameras.
            main = mainObj.GetComponent<Camera>() ?? mainObj.AddComponent<Camera>();
            // An existing weapon camera is reused, since a second one of the same name would leave
            // the test watching a different object from the player's.
            var weaponCameraObj = mainObj.Transform.Find("Weapon Camera")?.GameObject ?? new GameObject("Weapon Camera", mainObj.Transform);
            weaponCamera = weaponCameraObj.GetComponent<Camera>() ?? weaponCameraObj.AddComponent<Camera>();
            weaponCollider = weaponCamera.GameObject.AddComponent<BoxCollider>();
            cameras.MainCamera = mainObj;
            cameras.WeaponCamera = weaponCamera.GameObject;
            cameras.WeaponObj = ServiceLocator.cameraControl.weaponObj;
            // The two masks differ in layer 31 alone, which is enough to tell which set-up was
            // applied.
            cameras.mainTwoCamMask = LayerMask.Everything.Without(31);
            cameras.mainOneCamMask = LayerMask.Everything;
            (cameras.twoCamWeaponScale, cameras.oneCamWeaponScale) = (1f, 0.5f);
            (cameras.twoCamNearPlane, cameras.oneCamNearPlane) = (0.1f, 0.02f);
        });
        return new SetUp(cameras, main, weaponCamera, weaponCollider, cameras.WeaponObj);
    }

    [Fact]
    public void EachSetUpIsAppliedOnceWhenChosen()
    {
        var set = CameraSet();
        var weapon = set.Weapons.GetComponentInChildren<WeaponBehavior>();
        Assert.True(set.Cameras.TwoCamState);
        Assert.Equal(LayerMask.Everything.Without(31).Value, set.Main.CullingMask);
        Assert.Equal((0.1f, 0.45f), (set.Main.NearClipPlane, set.WeaponCamera.NearClipPlane));
        Assert.True(set.WeaponCamera.GameObject.ActiveSelf && set.WeaponCollider.Enabled && weapon.shadeWeapon);

        // A value that neither set-up uses serves as a marker: applying the set-up again on the
        // next step would put 0.1 back.
        set.Main.NearClipPlane = 5f;
        Step();
        Assert.Equal(5f, set.Main.NearClipPlane);

        set.Cameras.TwoCameraSetup = false;
        Step();
        Assert.True(set.Cameras.OneCamState && !set.Cameras.TwoCamState);
        // A mask of -1 has all 32 bits set, so the main camera now draws layer 31 as well.
        Assert.Equal((-1, 0.02f), (set.Main.CullingMask, set.Main.NearClipPlane));
        Assert.Equal(new Vector3(0.5f), set.Weapons.Transform.LocalScale);
        Assert.False(set.WeaponCamera.GameObject.ActiveSelf || weapon.shadeWeapon);

        // Leaving the pause turns the weapon camera object on during the event itself, even though
        // the one-camera set-up is still chosen.
        GameEvents.onPauseExit.Fire();
        Assert.True(set.WeaponCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMinimapComesFromResourcesWhenTheyExist()
    {
        Resources.Register(FPSPlayer.MiniMapCanvasResource, () => GameObject.Template("Minimap Canvas"));
        Resources.Register(FPSPlayer.CharacterIconResource, () => GameObject.Template("Player Icon"));
        // The minimap camera has a culling mask with just bit 20 set, a value found nowhere else
        // in the set-up, so it can be recognised later.
        Resources.Register(FPSPlayer.MiniMapCameraResource, () =>
        {
            var camera = GameObject.Template("Minimap Camera");
            camera.AddComponent<Camera>().CullingMask = 1 << 20;
            return camera;
        });
        var set = CameraSet();
        var player = ServiceLocator.fpsPlayer;
        // Names are compared by their beginning, which allows for a suffix on the created copy.
        Assert.StartsWith("Minimap Canvas", player.miniMapCanvasObj.Name);
        var icon = player.GetComponentsInChildren<Transform>().Single(t => t.Name.StartsWith("Player Icon"));
        Assert.Equal(player.Transform.Position + new Vector3(0f, 10f, 0f), icon.Position);
        // The two-camera mask now equals the minimap camera's mask, 1 << 20, and has replaced the
        // one CameraSet assigned.
        Assert.Equal(1 << 20, set.Cameras.mainTwoCamMask.Value);

        // Restarting hides the canvas at once; no step is needed before the check.
        GameObject.FindFirst<Game.Gameflow.PauseManager>().RestartButton();
        Assert.False(player.miniMapCanvasObj.ActiveSelf);
    }

    [Fact]
    public void WithoutMinimapResourcesTheTwoCameraMaskStays()
    {
        // This holds only while no minimap resource registered by another test remains; otherwise
        // the canvas would exist and the mask would differ.
        var set = CameraSet();
        Assert.Null(ServiceLocator.fpsPlayer.miniMapCanvasObj);
        Assert.Equal(LayerMask.Everything.Without(31).Value, set.Cameras.mainTwoCamMask.Value);
    }
}

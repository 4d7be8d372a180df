/*
 * Assembles the whole player as one object tree: a physics body, a camera pivot beside it, two
 * stacked cameras, the weapon root and a visible body. CreateTemplate does the building, Spawn
 * instantiates a fresh template in the world, and Register hands the builder to Resources. Most
 * components are created first and their cross-references filled in towards the end, since the
 * walker, camera rig, sights and bobbing point at one another. WeaponRig looks up components that
 * CreateTemplate has already added, so the order of these steps matters.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The player set-up every level places: the body with its movement, the camera pivot with the look, the main
/// camera with the rig and the bobbing, and the weapon root. Built once as an inert template and instantiated.
/// </summary>
public static class PlayerSetup
{
    public const string ResourcePath = "Player/PlayerSetup";

    /// <summary>Height of the body's centre above the feet, standing.</summary>
    public const float BodyCentreHeight = 1f;
    public const float BodyRadius = 0.45f;

    /// <summary>
    /// The world camera uses this directly and the weapon camera uses it less 20, so a change moves
    /// both: 75 gives 75 and 55 degrees.
    /// </summary>
    public const float FieldOfView = 75f;

    /// <summary>What the player's probes and the third-person camera treat as solid: everything but the player.</summary>
    public static LayerMask SolidForPlayer => LayerMask.Everything.Without(GameLayers.Player);

    /// <summary>
    /// Passes the method itself rather than a built template, so Resources decides when
    /// CreateTemplate runs.
    /// </summary>
    public static void Register() => Resources.Register(ResourcePath, CreateTemplate);

    /// <summary>Places a player with its feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static GameObject Spawn(Vector3 feet, float yaw = 0f) =>
        EngineObject.Instantiate(CreateTemplate(), feet, Rotation.Euler(0f, yaw, 0f));

    /// <summary>
    /// Builds a new, separate tree on each call; nothing is cached here. The root's origin lies at
    /// the feet and the body's centre BodyCentreHeight above it, which is why Spawn can pass the
    /// feet position straight to Instantiate.
    /// </summary>
    public static GameObject CreateTemplate()
    {
        var root = GameObject.Template("Player Set-up");

        var body = new GameObject("Player", root.Transform) { Tag = GameTags.Player, Layer = GameLayers.Player };
        body.Transform.LocalPosition = new Vector3(0f, BodyCentreHeight, 0f);
        var player = body.AddComponent<FPSPlayer>();
        // A spatial blend of 0 plays both voices flat, with no distance or direction, and neither
        // starts by itself.
        for (int i = 0; i < 2; i++)
        {
            var source = body.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 0f;
        }
        // These two templates carry a fade component but no canvas or image.
        // PlayerHudTemplates.Dress writes the same two fields with full overlays, so it must run
        // after this for its overlays to stand.
        player.painFadeObj = FadeTemplate<PainFade>("Pain Flash");
        player.levelLoadFadeObj = FadeTemplate<LevelLoadFade>("Level Fade");
        var input = body.AddComponent<InputControl>();
        var walker = body.AddComponent<FPSRigidBodyWalker>();
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = 80f;
        rigidbody.FreezeRotation = true;
        var capsule = body.AddComponent<CapsuleCollider>();
        // The height is read from the walker, so the walker has to be added before the capsule is
        // sized.
        capsule.Height = walker.standingCapsuleheight;
        capsule.Radius = BodyRadius;
        capsule.Material = new PhysicsMaterial("Player");
        // The player's own colliders are on the layer this mask leaves out, so these probes cannot
        // hit the player itself.
        walker.clipMask = SolidForPlayer;
        walker.tackleLayerMask = SolidForPlayer;
        var steps = body.AddComponent<Footsteps>();
        FootstepClips.Fill(steps);
        walker.FootstepsComponent = steps;

        // The leaning upper body: a separate kinematic body so it is not part of the walking capsule.
        var lean = new GameObject("Lean Body", body.Transform) { Layer = GameLayers.Player };
        lean.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        lean.AddComponent<Rigidbody>().IsKinematic = true;
        var leanCollider = lean.AddComponent<CapsuleCollider>();
        leanCollider.Height = 1.5f;
        // The lean collider starts switched off; the walker gets both the object and the collider
        // below, so it can reach them without a search.
        leanCollider.Enabled = false;
        lean.AddComponent<LeanColliderDamage>();
        walker.leanObj = lean;
        walker.leanCol = leanCollider;

        // Pickups are collected by this trigger touching them.
        var magnet = new GameObject("BlockMagnet", body.Transform) { Tag = GameTags.BlockMagnet, Layer = GameLayers.Player };
        // A kinematic body of its own keeps this one-metre trigger apart from the walking body, as
        // with the lean collider above.
        magnet.AddComponent<Rigidbody>().IsKinematic = true;
        var magnetTrigger = magnet.AddComponent<SphereCollider>();
        magnetTrigger.Radius = 1f;
        magnetTrigger.IsTrigger = true;

        var pivot = new GameObject("Camera Pivot", root.Transform);
        // The pivot hangs from the root and not from the body, so moving the body does not carry
        // the view along. This sets only the starting eye height above the feet: 1 plus the
        // walker's midPos.
        pivot.Transform.LocalPosition = new Vector3(0f, BodyCentreHeight + walker.midPos, 0f);
        var look = pivot.AddComponent<SmoothMouseLook>();

        var camera = new GameObject("Main Camera", pivot.Transform) { Tag = GameTags.MainCamera };
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = FieldOfView;
        view.NearClipPlane = 0.05f;
        view.FarClipPlane = 500f;
        // The two culling masks are complements: the world camera skips the ViewModel layer and
        // the weapon camera draws nothing else. A weapon part left off that layer would be drawn
        // by the world camera instead.
        view.CullingMask = ~(1 << GameLayers.ViewModel);
        camera.AddComponent<AudioListener>();
        var weaponCamera = new GameObject("Weapon Camera", camera.Transform).AddComponent<Camera>();
        // The higher depth makes this camera draw after the world, and clearing depth alone keeps
        // the world's colours while weapons are drawn over them. A held weapon therefore does not
        // vanish into a nearby wall.
        weaponCamera.Depth = view.Depth + 1f;
        weaponCamera.ClearFlags = CameraClearFlags.Depth;
        weaponCamera.FieldOfView = FieldOfView - 20f;
        weaponCamera.NearClipPlane = 0.01f;
        weaponCamera.FarClipPlane = 10f;
        weaponCamera.CullingMask = 1 << GameLayers.ViewModel;
        var rig = camera.AddComponent<CameraControl>();
        rig.clipMask = SolidForPlayer;
        // The rig and the walker share this one clip player, and WeaponClips.AddCameraClips adds
        // to it further down. Clips added here must not reuse each other's names.
        var clips = camera.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        clips.AddClip(CameraClips.Jump());
        clips.AddClip(CameraClips.Land());
        rig.AnimationComponent = clips;
        walker.CameraAnimationComponent = clips;
        var verticalBob = camera.AddComponent<VerticalBob>();
        var horizontalBob = camera.AddComponent<HorizontalBob>();

        var weapons = new GameObject("Weapon Root", camera.Transform);
        // Ironsights must be on the weapon root before WeaponRig runs, because WeaponRig finds it
        // with GetComponent and silently skips the sights' pivot and sounds when it is absent.
        var sights = weapons.AddComponent<Ironsights>();
        WeaponRig(weapons, body, camera);
        WeaponClips.AddCameraClips(clips);
        sights.FPSWalker = walker;
        sights.VerticalBob = verticalBob;
        sights.HorizontalBob = horizontalBob;

        // Not under the body: it follows the player with its own lag.
        var visibleBody = new GameObject("Visible Body", root.Transform);
        PlayerBodyModel.Dress(visibleBody);
        // Hidden only after it is fully dressed; the walker keeps the reference and has
        // displayVisibleBody set to true below.
        visibleBody.SetActive(false);

        // From here on existing parts are only wired together, apart from the last few components
        // on the body. A new component that others refer to belongs above this point.
        walker.mainObj = root;
        walker.CameraObj = pivot;
        walker.weaponObj = weapons;
        walker.mainCamTransform = camera.Transform;
        walker.SmoothMouseLookComponent = look;
        walker.FPSPlayerComponent = player;
        walker.InputComponent = input;
        walker.VisibleBody = visibleBody;
        walker.displayVisibleBody = true;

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

        var jump = body.AddComponent<PlayerJumpPad>();
        jump.fpsRigid = walker;
        jump.core = body;
        body.AddComponent<DragRigidbody>();
        body.AddComponent<WorldRecenter>();
        return root;
    }

    /// <summary>The inventory and hit effects where others look for them, with the fire, other and second automatic voices; the weapons go under the sway.</summary>
    private static void WeaponRig(GameObject weapons, GameObject body, GameObject camera)
    {
        var inventory = weapons.AddComponent<PlayerWeapons>();
        weapons.AddComponent<WeaponEffects>();
        for (int i = 0; i < 3; i++)
        {
            var source = weapons.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 0f;
        }
        var pivot = new GameObject("Weapon Pivot", weapons.Transform);
        var pivotClips = pivot.AddComponent<ClipPlayer>();
        WeaponClips.AddPivotClip(pivotClips);
        var weaponPivot = pivot.AddComponent<WeaponPivot>();
        weaponPivot.PivotAnimComponent = pivotClips;
        // ProjectileArsenal.Add finds this object by its name and hangs its weapons under it, so
        // renaming it here means renaming it there.
        new GameObject("Gun Sway", pivot.Transform).AddComponent<GunSway>();
        // The pattern binds the player only when the component exists, so a body without FPSPlayer
        // is passed over without an error.
        if (body.GetComponent<FPSPlayer>() is { } player) player.WeaponPivotComponent = weaponPivot;
        var sights = weapons.GetComponent<Ironsights>();
        if (sights is not null)
        {
            sights.WeaponPivotComponent = weaponPivot;
            sights.pivot = pivot.Transform;
            sights.sightsUpSnd = WeaponSounds.Click("sights up", 700f, 411);
            sights.sightsDownSnd = WeaponSounds.Click("sights down", 520f, 412);
        }
        // The inventory gets the pivot above the sway, not the sway itself, so whatever it does to
        // weaponPivot also moves the sway and the weapons below it.
        inventory.playerObj = body;
        inventory.cameraObj = camera;
        inventory.weaponPivot = pivot.Transform;
    }

    /// <summary>
    /// Makes an inert object with just the fade component on it; the type argument decides which
    /// fade.
    /// </summary>
    private static GameObject FadeTemplate<T>(string name) where T : Component, new()
    {
        var template = GameObject.Template(name);
        template.AddComponent<T>();
        return template;
    }
}

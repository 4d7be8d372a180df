/*
 * Handles a player's stay in a water volume along two separate paths. The trigger callbacks
 * compare the player's collider and eyes with the surface and write the walker's flags, splashes
 * and ripples, while Update tests the camera's position and switches the scene's look through
 * Underwater and UnderwaterOff. Start has to run before either: it finds the collider that gives
 * the surface height and records the fog, ambient and sun settings to be put back later.
 * effectsState holds which look is applied, so a switch is made once in each direction.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// A trigger volume of water whose top face is the surface. It keeps the walker's water flags for the player's
/// stay, splashes and ripples, and switches the scene to an underwater look while the camera is inside.
/// </summary>
public class WaterZone : Behaviour
{
    private static readonly Color DefaultColor = new(0.15f, 0.32f, 0.4f, 1f);

    public FPSRigidBodyWalker FPSWalkerComponent;
    public Footsteps FootstepsComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public GameObject playerObj;
    public GameObject weaponObj;

    /// <summary>
    /// True once swimStartTime is stamped for this stay. Only ResetStay clears it, so a player who
    /// wades for a moment and swims again keeps the first start time.
    /// </summary>
    public bool swimTimeState;

    public AudioSource audioSource;
    public AudioClip underwaterSound;
    public AudioSource[] aboveWaterAudioSources = [];

    public Transform waterPlane;
    public float underwaterYpos;
    public Transform waterPlaneTop;

    public ParticleSystem rippleEffect;
    public ParticleSystem particlesEffect;
    public float particlesYPos;
    public float particleForwardPos;

    public Transform waterSplash;
    public Vector3 splashPos;
    public float lastSplashTime;

    public Transform splashTrail;
    public Vector3 trailPos;
    public float splashTrailTime;

    public bool changeSunlightColor;
    public Light SunlightObj;
    public Color underwaterSunightColor = DefaultColor;
    public Color origSunightColor = DefaultColor;

    public bool underwaterLightEnabled;
    public Color underwaterLightColor = DefaultColor;

    public bool useCausticsLight;
    public Light causticsLight;
    public int index;
    public int fps = 30;
    public Texture[] frames = [];

    public bool effectsState;

    public bool underwaterFogEnabled;
    public FogMode underwaterFogMode = FogMode.Linear;
    public Color underwaterFogColor = DefaultColor;
    public float underwaterFogDensity = 0.15f;
    public float underwaterLinearFogStart;
    public float underwaterLinearFogEnd = 15f;

    /// <summary>
    /// Start overwrites this and the orig fields below with the scene's own settings, and
    /// UnderwaterOff writes them back, so the defaults given here do not decide what is restored.
    /// </summary>
    public bool fogEnabled;
    public FogMode origFogMode = FogMode.Linear;
    public Color origFogColor = DefaultColor;
    public Color origLightColor = DefaultColor;
    public float origFogDensity = 0.15f;
    public float origLinearFogStart = 15f;
    public float origLinearFogEnd = 30f;

    public Transform myTransform;
    public Transform mainCamTransform;

    [Transient] private Collider water;

    private float Now => Time.TimeSinceStart;

    /// <summary>The water surface: the top face of the volume's collider.</summary>
    public float WaterTop => water.Bounds.Max.Y;

    protected override void Start()
    {
        myTransform = Transform;
        water = GetComponent<Collider>();
        if (water is null) Log.Warning("A water zone needs a trigger collider: its top face is the water surface.", GameObject);
        mainCamTransform = Camera.Main?.Transform;
        var rig = ServiceLocator.cameraControl;
        playerObj = rig?.playerObj;
        weaponObj = rig?.weaponObj;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        PlayerWeaponsComponent = ServiceLocator.playerWeapons;
        FootstepsComponent = playerObj?.GetComponent<Footsteps>();

        // With the pair ignored, the walker's leanCol raises no enter, stay or exit here; its exit
        // could otherwise end the stay while the body is still in the water.
        if (water is not null && FPSWalkerComponent?.leanCol is { } lean) Physics.IgnoreCollision(water, lean);

        audioSource = GameObject.AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
        audioSource.Clip = underwaterSound;
        audioSource.Loop = true;
        audioSource.Volume = 0.8f;

        fogEnabled = RenderSettings.Fog;
        origFogColor = RenderSettings.FogColor;
        origFogDensity = RenderSettings.FogDensity;
        origFogMode = RenderSettings.FogMode;
        origLinearFogStart = RenderSettings.FogStartDistance;
        origLinearFogEnd = RenderSettings.FogEndDistance;
        origLightColor = RenderSettings.AmbientLight;

        // Without an assigned light, the first directional light found stands for the sun. Its
        // colour is recorded below and must be read before any dive changes it.
        if (SunlightObj is null)
            foreach (var light in GameObject.FindAll<Light>())
                if (light.Type == LightType.Directional)
                {
                    SunlightObj = light;
                    break;
                }
        if (SunlightObj is not null) origSunightColor = SunlightObj.Color;

        rippleEffect?.Stop();
        if (waterPlane is not null)
        {
            waterPlane.GameObject.SetActive(false);
            // The height is read once. Underwater later moves the plane along X and Z with the
            // player but puts it back at this height each time.
            underwaterYpos = waterPlane.Position.Y;
        }
        if (useCausticsLight && causticsLight is not null) causticsLight.GameObject.SetActive(false);
        waterPlaneTop?.GameObject.SetActive(true);

        ResetStay();
        // CausticsStep takes the index modulo frames.Length, so the routine must not start on an
        // empty array.
        if (frames is { Length: > 0 }) StartRoutine(Caustics());
    }

    private System.Collections.IEnumerator Caustics()
    {
        // A rate of zero or less counts as 1, which avoids a division by zero and waits a full
        // second per frame; 30 waits about 0.033 seconds.
        var wait = new WaitSeconds(1f / Math.Max(1, fps));
        while (true)
        {
            CausticsStep();
            yield return wait;
        }
    }

    private void CausticsStep()
    {
        // While the light is off the step is skipped but the routine keeps running, so the
        // animation goes on from the same frame at the next dive.
        if (!useCausticsLight || !causticsLight.IsAlive() || !causticsLight.IsActiveAndEnabled) return;
        // Wraps at the end: with 4 frames, index 3 is followed by 0.
        index = (index + 1) % frames.Length;
        causticsLight.Cookie = frames[index];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (water is null) return;
        var t = other.Transform;
        bool isPlayer = other.CompareTag(GameTags.Player);
        var walker = FPSWalkerComponent;
        // A player who jumps or falls in makes a splash at any depth and at any time; every other
        // entry has to pass the tests below.
        bool airborne = isPlayer && walker.IsAlive() && (walker.jumping || !walker.grounded);
        if (!airborne)
        {
            if (!Splashes(other.GameObject)) return;
            // No splash for something already well under or too soon after the last one. With the
            // surface at 10, an object entering at 9.5 is turned away and one at 9.8 splashes. A
            // walking player turned away here still gets the water flags from OnTriggerStay.
            if (t.Position.Y <= WaterTop - 0.4f || Now - lastSplashTime <= 0.6f) return;
        }

        var land = FootstepsComponent?.waterLand;
        if (isPlayer)
        {
            // Sets the flags at the moment of entry instead of waiting for the first
            // OnTriggerStay.
            InWater(other);
            PlayAudioAtPos.PlayClipAt(land, t.Position, 1f, 0f);
        }
        else
        {
            PlayAudioAtPos.PlayClipAt(land, t.Position, 1f, 1f);
        }

        if (waterSplash is not null)
        {
            float top = WaterTop;
            var up = Rotation.FromToRotation(Vector3.UnitY, waterSplash.Up);
            for (int i = 0; i < waterSplash.ChildCount; i++)
            {
                var child = waterSplash.GetChild(i);
                // The child named FastSplash sits just above the surface and the others 0.15 below
                // it, so renaming that child changes its height.
                splashPos = new Vector3(t.Position.X, child.Name == "FastSplash" ? top + 0.01f : top - 0.15f, t.Position.Z);
                child.Position = splashPos;
                child.Rotation = up;
                child.GameObject.GetComponentInChildren<ParticleSystem>()?.Play();
            }
        }
        lastSplashTime = Now;
    }

    /// <summary>
    /// The tag decides, except that an object named Chest splashes whatever its tag.
    /// </summary>
    private static bool Splashes(GameObject obj) => obj.Tag switch
    {
        GameTags.Player or GameTags.Usable or GameTags.Metal or GameTags.Wood or GameTags.Glass or GameTags.Flesh => true,
        _ => obj.Name == "Chest",
    };

    protected override void OnTriggerStay(Collider other) => InWater(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(GameTags.Player)) ResetStay();
    }

    /// <summary>The player's depth in the water turned into the walker's flags, plus ripples and trails.</summary>
    private void InWater(Collider other)
    {
        var walker = FPSWalkerComponent;
        if (!walker.IsAlive() || water is null || !other.CompareTag(GameTags.Player)) return;
        walker.inWater = true;
        float top = WaterTop;
        float playerTop = other.Bounds.Max.Y;
        // Measured from the top of the player's collider. With the surface at 10, a top at 11.0
        // wades and one at 10.92 swims. belowWater asks for 0.05 more depth, so it is still false
        // at 10.92 and true at 10.9.
        if (playerTop - 0.95f <= top)
        {
            walker.swimming = true;
            if (!swimTimeState)
            {
                walker.swimStartTime = Now;
                swimTimeState = true;
            }
            walker.belowWater = playerTop - 0.9f <= top;
        }
        else
        {
            walker.swimming = false;
        }

        // The eyes, not the collider, decide when breath is held. The early return leaves
        // diveStartTime at the first submerged call; without it the dive would seem to begin anew
        // at every stay event.
        if (walker.eyePos.Y <= top)
        {
            if (walker.holdingBreath) return;
            rippleEffect?.Stop();
            walker.diveStartTime = Now;
            walker.holdingBreath = true;
            return;
        }
        walker.holdingBreath = false;

        var player = other.Transform.Position;
        // The small lift keeps ripples and trails from lying in exactly the same plane as the
        // surface.
        trailPos = new Vector3(player.X, top + 0.0005f, player.Z);
        if (walker.inputX == 0f && walker.inputY == 0f)
        {
            if (rippleEffect is not null)
            {
                rippleEffect.Play();
                rippleEffect.Transform.Position = trailPos;
            }
            return;
        }
        rippleEffect?.Play();
        // Trails appear only while the player moves, and at most once per 0.075 seconds, about 13
        // a second, however often the stay event comes.
        if (Now - splashTrailTime > 0.075f && splashTrail is not null)
        {
            for (int i = 0; i < splashTrail.ChildCount; i++)
            {
                var child = splashTrail.GetChild(i);
                child.Position = trailPos;
                child.GameObject.GetComponentInChildren<ParticleSystem>()?.Play();
            }
            splashTrailTime = Now;
        }
    }

    /// <summary>
    /// Leaves the walker as if it had never touched the water. The player part is skipped without a
    /// living walker, but the particles are stopped first in either case.
    /// </summary>
    private void ResetStay()
    {
        swimTimeState = false;
        rippleEffect?.Stop();
        particlesEffect?.Stop();
        var walker = FPSWalkerComponent;
        if (!walker.IsAlive()) return;
        walker.inWater = walker.swimming = walker.belowWater = walker.holdingBreath = false;
        walker.canWaterJump = true;
    }

    protected override void Update()
    {
        if (water is null) return;
        // A player object that is destroyed or switched off may send no exit event, so its stay is
        // ended from here.
        if (!playerObj.IsAlive() || !playerObj.ActiveInHierarchy)
        {
            ResetStay();
            UnderwaterOff();
        }
        var cam = mainCamTransform;
        // The tested point lies 0.2 below the camera along its own down axis. With the surface at
        // 10 and a level view, a camera at 10.1 is tested at 9.9 and already gets the underwater
        // look, before the lens reaches the surface.
        if (cam is not null && water.Bounds.Contains(cam.Position - cam.Up * 0.2f)) Underwater(cam);
        else UnderwaterOff();
    }

    private void Underwater(Transform cam)
    {
        if (!effectsState)
        {
            if (audioSource.Clip is not null) audioSource.Play();
            foreach (var source in aboveWaterAudioSources)
                if (source.IsAlive()) source.Pause();
            if (particlesEffect is not null)
            {
                particlesEffect.Play();
                particlesEffect.Renderer.Enabled = true;
            }
            rippleEffect?.Stop();
            // The muzzle flash takes the colour of the fog but keeps its own alpha.
            if (PlayerWeaponsComponent is not null)
                PlayerWeaponsComponent.waterMuzzleFlashColor = new Color(underwaterFogColor.R, underwaterFogColor.G, underwaterFogColor.B, PlayerWeaponsComponent.waterMuzzleFlashColor.A);
            if (underwaterFogEnabled)
            {
                RenderSettings.Fog = true;
                RenderSettings.FogColor = underwaterFogColor;
                RenderSettings.FogDensity = underwaterFogDensity;
                RenderSettings.FogMode = underwaterFogMode;
                RenderSettings.FogStartDistance = underwaterLinearFogStart;
                RenderSettings.FogEndDistance = underwaterLinearFogEnd;
            }
            if (underwaterLightEnabled) RenderSettings.AmbientLight = underwaterLightColor;
            if (changeSunlightColor && SunlightObj.IsAlive()) SunlightObj.Color = underwaterSunightColor;
            waterPlane?.GameObject.SetActive(true);
            if (useCausticsLight && causticsLight.IsAlive()) causticsLight.GameObject.SetActive(true);
            waterPlaneTop?.GameObject.SetActive(false);
            var rig = ServiceLocator.cameraControl;
            if (rig is not null) rig.viewUnderwater = true;
            effectsState = true;
        }

        // The plane follows the player while breath is held, so its edges stay out of reach
        // however far the player swims.
        if (waterPlane is not null && FPSWalkerComponent.IsAlive() && FPSWalkerComponent.holdingBreath && playerObj.IsAlive())
        {
            var player = playerObj.Transform.Position;
            waterPlane.Position = new Vector3(player.X, underwaterYpos, player.Z);
        }

        float top = WaterTop;
        var camPos = cam.Position;
        // Keeps the particles at least 2.04 below the surface. With the surface at 10, a camera at
        // 9 puts them at 7.96, straight below it; a camera at 7 puts them at its own height, 3.25
        // ahead of the view.
        if (camPos.Y < top - 2.04f)
        {
            particlesYPos = camPos.Y;
            particleForwardPos = 3.25f;
        }
        else
        {
            particlesYPos = top - 2.04f;
            particleForwardPos = 0f;
        }
        if (particlesEffect is not null)
            particlesEffect.Transform.Position = new Vector3(camPos.X, particlesYPos, camPos.Z) + cam.Forward * particleForwardPos;
    }

    private void UnderwaterOff()
    {
        // Update calls this in every frame the camera is out of the water. Without the guard, the
        // recorded fog and light would overwrite the scene's current settings each time.
        if (!effectsState) return;
        audioSource.Pause();
        // Resumes only sources that are paused, so one that had simply stopped is not started by
        // surfacing.
        foreach (var source in aboveWaterAudioSources)
            if (source.IsAlive() && source.IsPaused) source.UnPause();
        if (particlesEffect is not null)
        {
            particlesEffect.Stop();
            particlesEffect.Renderer.Enabled = false;
        }
        RenderSettings.Fog = fogEnabled;
        RenderSettings.FogColor = origFogColor;
        RenderSettings.FogDensity = origFogDensity;
        RenderSettings.FogMode = origFogMode;
        RenderSettings.FogStartDistance = origLinearFogStart;
        RenderSettings.FogEndDistance = origLinearFogEnd;
        RenderSettings.AmbientLight = origLightColor;
        // Tests the same conditions as the switch in Underwater, so a sun colour that was not
        // changed there is not written here.
        if (changeSunlightColor && SunlightObj.IsAlive()) SunlightObj.Color = origSunightColor;
        waterPlane?.GameObject.SetActive(false);
        if (useCausticsLight && causticsLight.IsAlive()) causticsLight.GameObject.SetActive(false);
        waterPlaneTop?.GameObject.SetActive(true);
        var rig = ServiceLocator.cameraControl;
        if (rig is not null) rig.viewUnderwater = false;
        effectsState = false;
    }
}

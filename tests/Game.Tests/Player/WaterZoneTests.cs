/*
 * Places a box of water in a scene with known fog, light and sound, and checks what the zone does
 * to the player, to falling objects and to the scene's look. Build makes the pool and fills in the
 * zone's effects, and LoadWater loads it with a player rig and starts the ambience. The x argument
 * decides the start: at 0 the player stands in the pool, while at 4 or 10 the pool lies to the
 * side. Tests then enter or leave by Teleport, drop objects in, or move the camera, and read the
 * walker's flags, the particle systems, the audio sources and RenderSettings.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Player;

public class WaterZoneTests : PlayerTest
{
    /// <summary>
    /// Build puts these two colours into the scene, and the tests compare against them after the
    /// look is switched off.
    /// </summary>
    private static readonly Color SceneFog = new(0.7f, 0.6f, 0.5f, 1f);
    private static readonly Color SceneAmbient = new(0.3f, 0.25f, 0.2f, 1f);

    private sealed record Water(WaterZone Zone, ParticleSystem FastSplash, ParticleSystem Ripples, ParticleSystem Specks, ParticleSystem Wake,
        Light Sun, AudioSource Ambience);

    private static ParticleSystem Particles(string name, Transform parent)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        // Nothing plays by itself, so IsPlaying is true only once something has started the
        // system.
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Bursts.Add(new ParticleBurst(0f, 5));
        return system;
    }

    /// <summary>
    /// Ground, a 6 x 6 pool whose surface is at <paramref name="top"/> centred at (<paramref name="x"/>, 0), the
    /// temporary audio pool, a sun, an ambience and a scene look of its own that the water has to give back.
    /// </summary>
    private static Water Build(float top, float x = 0f)
    {
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        new GameObject("Weapons").AddComponent<PlayerWeapons>();
        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -20f, 0f);
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 6 });

        // The fog fields get values unlike the underwater look, which is linear and ends at 15, so
        // one that is not given back shows up.
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogColor = SceneFog;
        RenderSettings.FogDensity = 0.02f;
        RenderSettings.FogStartDistance = 3f;
        RenderSettings.FogEndDistance = 90f;
        RenderSettings.AmbientLight = SceneAmbient;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.9f, 0.8f, 1f);
        var ambience = new GameObject("Birds").AddComponent<AudioSource>();
        ambience.Clip = Synth.ToClip("birds", Synth.Silence(5f));
        // The looping clip keeps the ambience going for as long as a test runs, so only the zone
        // can make it stop.
        ambience.Loop = true;

        // With its centre at half its height, the box stands on the floor and its top is the
        // surface: a top of 4 gives a centre at 2 and a span from 0 to 4. Sideways it reaches 3
        // units from x.
        var volume = Blocks.Trigger("Pool", new Vector3(x, top / 2f, 0f), new Vector3(6f, top, 6f));
        volume.Tag = "Water";
        var zone = volume.AddComponent<WaterZone>();
        zone.underwaterSound = Synth.ToClip("underwater", Synth.Silence(1f));
        zone.aboveWaterAudioSources = [ambience];
        zone.underwaterFogEnabled = true;
        zone.underwaterLightEnabled = true;
        zone.changeSunlightColor = true;
        zone.underwaterSunightColor = new Color(0f, 0f, 1f, 1f);
        zone.waterPlane = new GameObject("Below").Transform;
        zone.waterPlane.Position = new Vector3(x, top, 0f);
        zone.waterPlaneTop = new GameObject("Above").Transform;
        zone.waterSplash = new GameObject("Splash").Transform;
        var fast = Particles("FastSplash", zone.waterSplash);
        Particles("Splash", zone.waterSplash);
        var ripples = Particles("Ripples", null);
        // Ripples have to go on while the player treads water, so unlike the one-shot systems this
        // one loops.
        ripples.Looping = true;
        zone.rippleEffect = ripples;
        zone.particlesEffect = Particles("Specks", null);
        zone.splashTrail = new GameObject("Trail").Transform;
        var wake = Particles("Wake", zone.splashTrail);
        return new Water(zone, fast, ripples, zone.particlesEffect, wake, sun, ambience);
    }

    private static (Rig Rig, Water Water) LoadWater(float top, float x = 0f)
    {
        // Assigned inside the callback, which LoadRig has to run before it returns, as the
        // ambience is used right after.
        Water water = null;
        var rig = LoadRig(() => water = Build(top, x));
        // Started by hand so that a dive has a playing source to pause.
        water.Ambience.Play();
        return (rig, water);
    }

    /// <summary>
    /// The player is 2 units tall. Water of 0.6 is waded through, 1.3 makes the player swim with
    /// the head still out, and 4 covers the head and starts the held breath.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true, false, false, false)]
    [InlineData(1.3f, true, true, true, false)]
    [InlineData(4f, true, true, true, true)]
    public void TheDepthAtTheBodyDecidesWadingSwimmingAndHoldingBreath(float top, bool inWater, bool swimming, bool below, bool breath)
    {
        var (rig, _) = LoadWater(top);
        RunSeconds(1f);
        var walker = rig.Walker;

        Assert.Equal((inWater, swimming, below, breath), (walker.inWater, walker.swimming, walker.belowWater, walker.holdingBreath));
    }

    [Fact]
    public void TreadingWaterRipplesAtTheSurfaceAndWadingLeavesAWake()
    {
        var (rig, water) = LoadWater(1.3f);
        RunSeconds(1f);
        Assert.True(water.Ripples.IsPlaying);
        // The ripples lie 0.0005 above the surface at 1.3; four decimals are needed to tell the
        // two heights apart.
        Assert.Equal(1.3005f, water.Ripples.Transform.Position.Y, 4);
        Assert.False(water.Wake.IsPlaying);

        Hold("Forward");
        RunSeconds(0.5f);
        Assert.True(water.Wake.IsPlaying);
        // Rounded to whole units, since the wake only has to stay near the moving player.
        Assert.Equal(rig.Body.Position.Z, water.Wake.Transform.Position.Z, 0);
        Assert.Equal(1.3005f, water.Wake.Transform.Position.Y, 4);
    }

    [Fact]
    public void ADiveTakesItsStartTimeOnceAndLeavingEndsTheStay()
    {
        var (rig, water) = LoadWater(4f);
        RunSeconds(0.5f);
        float dive = rig.Walker.diveStartTime;
        float swim = rig.Walker.swimStartTime;
        Assert.True(rig.Walker.holdingBreath);
        RunSeconds(0.5f);
        // Exact equality: staying under must not stamp the start times again, or the breath would
        // never run out.
        Assert.Equal(dive, rig.Walker.diveStartTime);
        Assert.Equal(swim, rig.Walker.swimStartTime);

        // Cleared by hand, so that finding it true afterwards proves that leaving the water sets
        // it.
        rig.Walker.canWaterJump = false;
        // The pool covers x from -3 to 3, so 20 is well outside.
        rig.Walker.Teleport(new Vector3(20f, 1f, 0f));
        RunSeconds(0.3f);
        Assert.False(rig.Walker.inWater || rig.Walker.swimming || rig.Walker.belowWater || rig.Walker.holdingBreath);
        Assert.True(rig.Walker.canWaterJump);
        Assert.False(water.Zone.swimTimeState);

        rig.Walker.Teleport(new Vector3(0f, 1f, 0f));
        RunSeconds(0.5f);
        // A second dive takes a new start time, so breath is not counted from the first one.
        Assert.True(rig.Walker.diveStartTime > dive);
    }

    /// <summary>
    /// Counts only sources still playing the clip, so it has to be read before the sound ends.
    /// </summary>
    private static int SplashSounds(AudioClip clip) => GameObject.FindAll<AudioSource>().Count(s => s.Clip == clip && s.IsPlaying);

    private static GameObject Drop(string name, string tag, Vector3 at)
    {
        var body = Blocks.Box(name, at, new Vector3(0.5f, 0.5f, 0.5f), tag: tag);
        body.AddComponent<Rigidbody>().Mass = 5f;
        return body;
    }

    /// <summary>
    /// A Wood tag splashes under any name, and an untagged object only when it is called Chest. A
    /// Stone tag stays silent.
    /// </summary>
    [Theory]
    [InlineData("Crate", "Wood", true)]
    [InlineData("Chest", "Untagged", true)]
    [InlineData("Rock", "Untagged", false)]
    [InlineData("Slab", "Stone", false)]
    public void ObjectsFallingInSplashByTagOrAsARagdollChest(string name, string tag, bool splashes)
    {
        // The pool spans x from 7 to 13, which leaves the player dry at the origin. A splash can
        // then only come from the dropped object.
        var (rig, water) = LoadWater(2f, x: 10f);
        var land = rig.Player.GetComponent<Footsteps>().waterLand;
        RunSeconds(1f);
        Drop(name, tag, new Vector3(10f, 4f, 0f));
        RunSeconds(1f);

        Assert.Equal(splashes, water.FastSplash.IsPlaying);
        Assert.Equal(splashes ? 1 : 0, SplashSounds(land));
        if (!splashes) return;
        // The splash is placed 0.01 above the surface at 2, at the spot where the object went in.
        Assert.Equal(2.01f, water.FastSplash.Transform.Position.Y, 3);
        Assert.Equal(10f, water.FastSplash.Transform.Position.X, 1);
        var sound = GameObject.FindAll<AudioSource>().Single(s => s.Clip == land);
        // A blend of 1 is fully positional, so the sound comes from the object's place in the
        // world.
        Assert.Equal(1f, sound.SpatialBlend);
    }

    [Fact]
    public void ASecondObjectWithinAShortWhileMakesNoSplash()
    {
        var (rig, water) = LoadWater(2f, x: 10f);
        var land = rig.Player.GetComponent<Footsteps>().waterLand;
        RunSeconds(1f);
        Drop("Crate A", "Wood", new Vector3(9f, 4f, 0f));
        // Starting 0.2 higher, this crate reaches the water just after the first one, inside the
        // quiet time.
        Drop("Crate B", "Metal", new Vector3(11f, 4.2f, 0f));
        RunSeconds(0.8f);
        Assert.Equal(1, SplashSounds(land));
        float first = water.Zone.lastSplashTime;

        Drop("Crate C", "Glass", new Vector3(10f, 4f, 2f));
        RunSeconds(0.8f);
        // A later splash time shows that the third crate was accepted, so the quiet time does end.
        Assert.True(water.Zone.lastSplashTime > first + 0.6f);
    }

    [Fact]
    public void JumpingInPlaysTheLandingSplashAtThePlayer()
    {
        var (rig, water) = LoadWater(2f, x: 4f);
        var land = rig.Player.GetComponent<Footsteps>().waterLand;
        RunSeconds(0.5f);
        // The pool covers x from 1 to 7, and 3.5 is above its surface, so the player falls in as
        // after a jump.
        rig.Walker.Teleport(new Vector3(4f, 3.5f, 0f));
        RunSeconds(0.6f);

        Assert.True(rig.Walker.inWater);
        // Single also checks the number: it throws if no source, or more than one, holds the clip.
        var sound = GameObject.FindAll<AudioSource>().Single(s => s.Clip == land);
        // The player's own splash is not positional, unlike that of a dropped object.
        Assert.Equal(0f, sound.SpatialBlend);
        Assert.True(water.FastSplash.IsPlaying);
    }

    [Fact]
    public void DivingSwitchesOnTheUnderwaterLookAndLeavingRestoresTheSceneExactly()
    {
        var (rig, water) = LoadWater(4f);
        var zone = water.Zone;
        RunSeconds(1f);

        Assert.True(zone.effectsState);
        Assert.True(rig.Camera.viewUnderwater);
        Assert.Equal((true, FogMode.Linear, zone.underwaterFogColor, 15f), (RenderSettings.Fog, RenderSettings.FogMode, RenderSettings.FogColor, RenderSettings.FogEndDistance));
        Assert.Equal(zone.underwaterLightColor, RenderSettings.AmbientLight);
        Assert.Equal(zone.underwaterSunightColor, water.Sun.Color);
        Assert.True(zone.audioSource.IsPlaying);
        Assert.True(water.Ambience.IsPaused);
        Assert.True(water.Specks.Renderer.Enabled);
        // The two surface planes take turns: the one seen from below shows during a dive, the
        // other once the player is out.
        Assert.True(zone.waterPlane.GameObject.ActiveSelf);
        Assert.False(zone.waterPlaneTop.GameObject.ActiveSelf);
        Assert.Equal(zone.underwaterFogColor, ServiceLocator.playerWeapons.waterMuzzleFlashColor);

        rig.Walker.Teleport(new Vector3(20f, 1f, 0f));
        RunSeconds(0.3f);

        Assert.False(zone.effectsState);
        Assert.False(rig.Camera.viewUnderwater);
        // All six fog settings from Build are compared, so a restore that forgets one of them
        // fails.
        Assert.Equal((true, FogMode.ExponentialSquared, SceneFog, 0.02f, 3f, 90f),
            (RenderSettings.Fog, RenderSettings.FogMode, RenderSettings.FogColor, RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        Assert.Equal(SceneAmbient, RenderSettings.AmbientLight);
        Assert.Equal(new Color(1f, 0.9f, 0.8f, 1f), water.Sun.Color);
        // The underwater sound is paused, not stopped, when the player leaves.
        Assert.True(zone.audioSource.IsPaused);
        Assert.True(water.Ambience.IsPlaying);
        Assert.False(water.Specks.Renderer.Enabled);
        Assert.False(zone.waterPlane.GameObject.ActiveSelf);
        Assert.True(zone.waterPlaneTop.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheUnderwaterLookFollowsTheCameraNotThePlayersFlags()
    {
        var (rig, water) = LoadWater(2f, x: 10f);
        Step();
        var camera = new GameObject("Orbiting Camera").Transform;
        // A free transform takes the place of the player's camera, so the look can be tested while
        // the player stays dry at the origin.
        water.Zone.mainCamTransform = camera;
        camera.Position = new Vector3(10f, 1f, 0f);
        RunSeconds(0.3f);

        Assert.False(rig.Walker.inWater);
        Assert.True(water.Zone.effectsState);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(water.Zone.underwaterFogColor, RenderSettings.FogColor);

        // Just under the surface the camera's point 0.2 below is still in the water; 0.3 above it is not.
        camera.Position = new Vector3(10f, 2.1f, 0f);
        Step();
        Assert.True(water.Zone.effectsState);
        // The tested point is 0.2 below the camera: 2.1 gives 1.9, under the surface at 2, while
        // 2.3 gives 2.1, above it.
        camera.Position = new Vector3(10f, 2.3f, 0f);
        Step();
        Assert.False(water.Zone.effectsState);
        Assert.Equal(SceneFog, RenderSettings.FogColor);
    }

    [Fact]
    public void SwitchingThePlayerOffEndsTheStay()
    {
        var (rig, water) = LoadWater(4f);
        RunSeconds(1f);
        Assert.True(rig.Walker.swimming);

        // The player vanishes without moving out of the pool, yet the flags must be cleared as on
        // a normal exit.
        rig.Player.GameObject.SetActive(false);
        Step();
        Assert.False(rig.Walker.inWater || rig.Walker.swimming || rig.Walker.holdingBreath);
        Assert.True(rig.Walker.canWaterJump);
        Assert.False(water.Zone.swimTimeState);
    }

    [Fact]
    public void AZoneWithoutAColliderSaysSoAndStaysOutOfTheWay()
    {
        var rig = LoadRig(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            new GameObject("Dry").AddComponent<WaterZone>();
        });
        RunSeconds(0.3f);

        // Reported once although many frames run, and not as an error, which the next check
        // confirms.
        Assert.Equal(1, Count("needs a trigger collider"));
        Assert.Equal(0, Log.ErrorCount);
        Assert.False(rig.Walker.inWater);
    }

    [Fact]
    public void TheGymPoolIsAWaterZoneWithAnUnderwaterLook()
    {
        // Loads the gym with only its pool piece chosen, so this checks the level's own zone and
        // not the one from Build.
        Load(Levels.GymPieces.With(Gym.Pool));
        var zone = GameObject.FindFirst<WaterZone>();
        var walker = GameObject.FindFirst<FPSRigidBodyWalker>();
        // This point is inside the gym's pool, 2 units under its surface at 3, which is deep
        // enough to cover the head.
        walker.Teleport(new Vector3(-24f, 1f, 8f));
        RunSeconds(1f);

        Assert.True(walker.holdingBreath);
        Assert.True(zone.effectsState);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(3f, zone.WaterTop, 3);
    }
}

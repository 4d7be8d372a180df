/*
 * Checks small scenery behaviours by building a tiny scene in a Load callback, advancing it with
 * Step and asserting on the objects kept in captured locals. Fields are filled inside the callback
 * so that they are set before the components start running. Steps are frames of about 0.02
 * seconds, so step counts stand for durations: 50 steps make one second. Sound is judged by the
 * voices held in AudioSystem, and several tests end by requiring an error count of zero, so a
 * logged error fails them too.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Templates;
using Game.World;

namespace Game.Tests.World;

public class DecorationTests : SceneryTest
{
    private static AudioClip Clip(string name) => Synth.ToClip(name, Synth.Tone(440f, 0.1f));

    /// <summary>
    /// Finds voices by the source that played them. Without an audio system it returns an empty
    /// list, so assertions then fail on the count and not on a null reference.
    /// </summary>
    private static List<AudioVoice> VoicesOf(AudioSource source) =>
        AudioSystem.Instance?.Voices.Where(v => v.Source == source).ToList() ?? new List<AudioVoice>();

    /// <summary>
    /// Parks the vehicle at z = -50, far off the 0 to 20 road, so a car found on the road was put
    /// there by the component. The collider is 2 long in z, which matters for when it reaches the
    /// finish trigger.
    /// </summary>
    private static GameObject Vehicle(string name)
    {
        var car = At(name, new Vector3(0f, 0f, -50f));
        car.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
        return car;
    }

    /// <summary>
    /// Runs 400 frames, about 8 seconds, and records the first moment the chaser becomes active and
    /// the first moment the car jumps back to the start.
    /// </summary>
    [Fact]
    public void TheChaserLeavesThreeSecondsAfterTheStartAndBothLoop()
    {
        VehiclesPassing passing = null;
        Load(() =>
        {
            passing = new GameObject("Traffic").AddComponent<VehiclesPassing>();
            passing.startPos = At("Start", Vector3.Zero).Transform;
            passing.finishPos = At("Finish", new Vector3(0f, 0f, 20f)).Transform;
            (passing.vehicleOne, passing.vehicleTwo) = (Vehicle("Car").Transform, Vehicle("Chaser").Transform);
            (passing.vehicleSpeed, passing.isvehicleChasing, passing.timeForChaser) = (10f, true, 3f);
            // The trigger spans z 18.5 to 19.5. A car with a half length of 1 touches it when its
            // centre is at 17.5, which at speed 10 is after about 1.75 seconds; hence the 1.7 to
            // 2.1 range below.
            var finish = Blocks.Trigger("Finish Volume", new Vector3(0f, 0f, 19f), new Vector3(6f, 4f, 1f));
            finish.AddComponent<VechiclesPassingFinish>().vp = passing;
        });
        // One frame lets the component read the vehicle names and hide the chaser before they are
        // checked.
        Step();
        Assert.Equal(("Car", "Chaser"), (passing.vehOneName, passing.vehTwoName));
        Assert.False(passing.vehicleTwo.GameObject.ActiveSelf);
        float chaserLeft = -1f, carLooped = -1f, lastCarZ = 0f;
        for (int frame = 0; frame < 400; frame++)
        {
            Step();
            if (chaserLeft < 0f && passing.vehicleTwo.GameObject.ActiveSelf) chaserLeft = Time.TimeSinceLevelLoad;
            float z = passing.vehicleOne.Position.Z;
            // Driving only raises z, by about 0.2 a frame, so a drop of more than 5 can only be
            // the jump back to the start. The -1 sentinel keeps the first such time.
            if (carLooped < 0f && z < lastCarZ - 5f) carLooped = Time.TimeSinceLevelLoad;
            lastCarZ = z;
        }
        // The frame of slack on either side is needed because the chaser can only appear on a
        // frame boundary.
        Assert.InRange(chaserLeft, 3f - Frame, 3f + 2 * Frame);
        Assert.InRange(carLooped, 1.7f, 2.1f);
        // Both keep driving the same loop: neither leaves the road between start and finish.
        Assert.InRange(passing.vehicleOne.Position.Z, 0f, 20f);
        Assert.InRange(passing.vehicleTwo.Position.Z, 0f, 20f);
        Assert.True(Vector3.Dot(passing.vehicleTwo.Forward, Vector3.UnitZ) > 0.99f);
    }

    /// <summary>
    /// Uses one pooled object twice: first with no hub in the scene, where the sound plays at full
    /// scale, then after a hub appears, where it must take the hub's volume. This shows that the
    /// hub is looked up again on reuse and not just at the first start.
    /// </summary>
    [Fact]
    public void APooledEffectMadeBeforeTheHubPlaysAtTheEffectsVolumeEachTimeAndSwitchesOff()
    {
        var bang = Clip("bang");
        ParticlePoolingManager pool = null;
        DataComps hub = null;
        Load(() =>
        {
            var effect = GameObject.Template("Sparks");
            effect.AddComponent<AudioSource>().PlayOnAwake = false;
            var off = effect.AddComponent<ParticleAutoTurnOff>();
            (off.autopTurnOffTimer, off.sfxToPlay) = (0.5f, new List<AudioClip> { bang });
            pool = new GameObject("Pool").AddComponent<ParticlePoolingManager>();
            pool.objectToPool = effect;
            // The effect is lent out before any hub exists.
            pool.GetParticles();
        });
        Step();
        var sparks = pool.objectsInstantiated[0];
        var source = sparks.GetComponent<AudioSource>();
        Assert.Equal(1f, Assert.Single(VoicesOf(source)).VolumeScale);
        // 30 steps are about 0.6 seconds, just past the 0.5 second timer.
        Step(30);
        Assert.False(sparks.ActiveSelf);

        hub = new GameObject("Hub") { Tag = GameTags.DataBase }.AddComponent<DataComps>();
        hub.sfxVolume = 0.4f;
        var again = pool.GetParticles();
        // The effect has switched itself off, so the pool hands the same object out again instead
        // of making a second one.
        Assert.Same(sparks, again);
        again.SetActive(true);
        Assert.Same(hub, again.GetComponent<ParticleAutoTurnOff>().dataComps);
        // The newest voice is read last, after the one from the first use.
        Assert.Equal(0.4f, VoicesOf(source).Last().VolumeScale);
        // 20 steps, about 0.4 seconds, fall short of the timer and 10 more pass it, so the
        // countdown must have restarted on reuse.
        Step(20);
        Assert.True(again.ActiveSelf);
        Step(10);
        Assert.False(again.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Both objects get the same three clips, and only the first has an AudioSource. The drawn
    /// index is random, so the test compares the voice with whichever clip the component says it
    /// picked.
    /// </summary>
    [Fact]
    public void AnEffectWithSeveralClipsDrawsOneAndWithNoneOrNoSourcePlaysNothing()
    {
        var clips = new List<AudioClip> { Clip("a"), Clip("b"), Clip("c") };
        ParticleAutoTurnOff many = null, silent = null;
        Load(() =>
        {
            var a = new GameObject("Many");
            a.AddComponent<AudioSource>().PlayOnAwake = false;
            many = a.AddComponent<ParticleAutoTurnOff>();
            many.sfxToPlay = clips;
            silent = new GameObject("Silent").AddComponent<ParticleAutoTurnOff>();
            silent.sfxToPlay = clips;
        });
        Assert.Equal(clips[many.random], Assert.Single(VoicesOf(many.audioS)).Clip);
        Assert.Null(silent.audioS);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Drops two boxes on one crate at different spots. The effect object must be made at the first
    /// contact and then moved and replayed at the second, not made again.
    /// </summary>
    [Fact]
    public void ACrateHitTwiceMakesItsEffectOnceAndPlaysItAtBothContacts()
    {
        RigidImpactFx fx = null;
        // The 5 second clip outlasts the 140 steps, about 2.8 seconds, of this test, so the first
        // thud is still sounding when the voices are counted at the end.
        var thud = Synth.ToClip("thud", Synth.Tone(220f, 5f));
        AudioManager audio = null;
        Load(() =>
        {
            Blocks.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            audio = Engine.EngineObject.Instantiate(CoreTemplates.AudioManager()).GetComponent<AudioManager>();
            var crate = Blocks.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
            fx = crate.AddComponent<RigidImpactFx>();
            var dust = GameObject.Template("Dust");
            var system = dust.AddComponent<ParticleSystem>();
            (system.Looping, system.Duration) = (false, 0.3f);
            fx.impactParticles = dust;
            fx.impactSfx = new List<AudioClip> { thud };
        });
        var firstDrop = Drop(new Vector3(0.3f, 3f, 0f));
        Step(60);
        Assert.Equal(1, fx.EffectsMade);
        Assert.True(fx.hasCached);
        var firstPoint = fx.particles.Transform.Position;
        Assert.Same(fx.Transform, fx.particles.Transform.Parent);
        // The crate is 1 high and rests on the floor at y = 0, so a contact on its top face lies
        // near y = 1.
        Assert.InRange(firstPoint.Y, 0.9f, 1.1f);

        // The first box is removed so that it can't lie in the way or add contacts of its own. The
        // second falls from twice the height and so gets more steps to land.
        Destroy(firstDrop);
        Drop(new Vector3(-0.3f, 6f, 0f));
        Step(80);
        Assert.Equal(1, fx.EffectsMade);
        Assert.NotEqual(firstPoint, fx.particles.Transform.Position);
        Assert.True(fx.particles.IsPlaying || fx.particles.ParticleCount > 0 || fx.particles.Time > 0f);
        // The manager spreads sounds over several positioned sources, so the thuds are summed
        // across them.
        Assert.True(audio.positionSources.Sum(s => VoicesOf(s).Count(v => v.Clip == thud)) >= 2);
    }

    private static GameObject Drop(Vector3 from)
    {
        var box = At("Falling Box", from);
        box.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>().Mass = 5f;
        return box;
    }

    private static void Destroy(GameObject go) => Engine.EngineObject.Destroy(go);

    /// <summary>
    /// With a single colour set the draw can only be 0, which makes the random component
    /// predictable. Red goes to the known colour property, while the unknown name must be passed
    /// over without disturbing emission.
    /// </summary>
    [Fact]
    public void RandomColourSetPaintsOnlyTheRenderersOwnMaterialAndSkipsUnknownProperties()
    {
        var shared = new Material(MaterialShader.Lit, "Paint");
        MeshRenderer renderer = null;
        RandomColorSet colours = null;
        Load(() =>
        {
            var box = new GameObject("Container");
            renderer = box.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            colours = box.AddComponent<RandomColorSet>();
            colours.colorSets.Add(new ColorSet
            {
                colors = { Color.Red, Color.Green, Color.Blue },
                propertyName = { Material.ColorProperty, "_NoSuchColour" },
            });
        });
        Step();
        Assert.Equal(0, colours.Chosen);
        Assert.Equal(Color.Red, renderer.SharedMaterial.Color);
        Assert.NotSame(shared, renderer.SharedMaterial);
        // The shared material keeps its white, so other renderers using it would not change
        // colour.
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(Color.Black, renderer.SharedMaterial.GetColor(Material.EmissionColorProperty));
    }

    /// <summary>
    /// The stay is about 2 seconds: still on after 99 steps, off by 102. After re-enabling, being
    /// on at 90 steps and off by 105 shows that the count starts afresh.
    /// </summary>
    [Fact]
    public void AutoDisablerSwitchesOffAfterItsStayEachTimeItIsEnabled()
    {
        AutoDisabler disabler = null;
        Load(() => disabler = new GameObject("Body").AddComponent<AutoDisabler>());
        Step(99);
        Assert.True(disabler.GameObject.ActiveSelf);
        Step(3);
        Assert.False(disabler.GameObject.ActiveSelf);
        disabler.GameObject.SetActive(true);
        Step(90);
        Assert.True(disabler.GameObject.ActiveSelf);
        Step(15);
        Assert.False(disabler.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The camera is turned 90 degrees, so its local z axis lies along world x. The thrust must
    /// therefore show up in x and y, with nothing in z.
    /// </summary>
    [Fact]
    public void AddForceThrowsOnceBackAndUpTheCameraAxes()
    {
        Rigidbody body = null;
        Load(() =>
        {
            var eye = new GameObject("Eye") { Tag = GameTags.MainCamera };
            eye.AddComponent<Camera>();
            eye.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
            var thrown = new GameObject("Thrown");
            thrown.AddComponent<SphereCollider>();
            body = thrown.AddComponent<Rigidbody>();
            // Without gravity the velocity changes only through the push, so an equal x speed 20
            // steps later proves that it was applied once.
            body.UseGravity = false;
            var push = thrown.AddComponent<AddForceRBody>();
            (push.thrustback, push.thrustup) = (100f, 50f);
        });
        Step(5);
        var v = body.Velocity;
        Assert.True(v.X > 0.5f && v.Y > 0.2f);
        Assert.Equal(0f, v.Z, 3);
        Step(20);
        Assert.Equal(v.X, body.Velocity.X, 2);
        Assert.False(body.GetComponent<AddForceRBody>().shouldIthrow);
    }

    /// <summary>
    /// The probe is turned to face +x and the destination lies at (5, 0, 5), so the angle is 45
    /// degrees and the dot product is cos 45, the square root of 0.5.
    /// </summary>
    [Fact]
    public void TestDirectionReportsTheAngleToItsDestinationAndPlacesIt()
    {
        TestDirection probe = null;
        Load(() =>
        {
            probe = At("Probe", new Vector3(0f, 0f, 0f)).AddComponent<TestDirection>();
            probe.destination = At("Destination", new Vector3(5f, 0f, 5f)).Transform;
            probe.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        });
        Step();
        Assert.Equal(45f, probe.angle, 2);
        Assert.Equal(MathF.Sqrt(0.5f), probe.dotProduct, 4);
        probe.positionFromThis = new Vector3(0f, 0f, 2f);
        // Local (0, 0, 2) turned by 90 degrees becomes world (2, 0, 0). The inverse call below
        // turns the same vector the other way, giving (-2, 0, 0).
        probe.SetDestinationObjTransformPoint();
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), probe.destination.Position) < 1e-4f);
        probe.SetDestinationObjInverseTransformDirection();
        Assert.True(Vector3.Distance(new Vector3(-2f, 0f, 0f), probe.destination.Position) < 1e-4f);
    }

    [Fact]
    public void RotateAroundCirclesWhereItsTargetStoodAndWithoutOneSwitchesOff()
    {
        RotateAround circling = null, lost = null;
        Transform target = null;
        Load(() =>
        {
            target = At("Pole", new Vector3(0f, 0f, 0f)).Transform;
            circling = At("Circler", new Vector3(4f, 0f, 0f)).AddComponent<RotateAround>();
            (circling.Target, circling.Speed) = (target, 90f);
            lost = At("Lost", Vector3.One).AddComponent<RotateAround>();
        });
        Step();
        // The target moves away after the first step, yet the circle must stay centred on the
        // origin, where the target stood at the start.
        target.Position = new Vector3(100f, 0f, 0f);
        // 50 steps at 90 degrees a second make a quarter turn, from (4, 0, 0) to (0, 0, -4). The
        // tolerance of 0.2 covers about one extra step of travel.
        Step(50);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -4f), circling.Transform.Position) < 0.2f);
        Assert.False(lost.Enabled);
    }

    [Fact]
    public void DeveloperButtonLoadsTheGallery()
    {
        // The scene name must be registered before the button's handler asks for it, so a scene
        // with a single marker object stands for the gallery.
        SceneManager.AddToBuild(SceneNames.Tests, () => new GameObject("Gallery marker"));
        UIManager ui = null;
        Load(() => ui = new GameObject("Menu").AddComponent<UIManager>());
        ui.LoadTestScene();
        Step();
        Assert.Equal(SceneNames.Tests, SceneManager.ActiveScene.Name);
    }
}

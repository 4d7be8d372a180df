/*
 * Builds the gallery's physics, particle, colour and traffic stations. Throws and Impacts keep
 * themselves going with GalleryRepeater actions that spawn, reset or reactivate objects, and those
 * actions hold on to the local objects they work on. Colours and Traffic are set up once and need
 * no repeater. Dust makes the particle template that the impact crate uses. Look has to have
 * filled the static materials first.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Templates;
using Game.World;

namespace Game.Levels;

public static partial class TestGallery
{
    /// <summary>Boxes thrown along the camera's axes, and bodies that switch themselves off after a while.</summary>
    private static void Throws(Vector3 at, Camera camera)
    {
        Label(at, "AddForceRBody, AutoDisabler");
        var thrown = GameObject.Template("Thrown Box");
        WorldModels.Part(thrown.Transform, "Look", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), crate);
        // The mesh sits on the child "Look" while the collider sits on the root, so the size has
        // to be repeated here.
        thrown.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        thrown.AddComponent<Rigidbody>().Mass = 2f;
        var push = thrown.AddComponent<AddForceRBody>();
        (push.thrustback, push.thrustup) = (500f, 500f);
        // A box is thrown every 2 seconds and destroyed after 3.5, so no more than two exist at a
        // time.
        var launcher = new GameObject("Launcher").AddComponent<GalleryRepeater>();
        (launcher.interval, launcher.action) = (2f, () => EngineObject.Destroy(EngineObject.Instantiate(thrown, at + new Vector3(-2f, 0.5f, 2f), Quaternion.Identity), 3.5f));

        var bodies = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var body = Box("Short-lived Body " + i, at + new Vector3(1f + i, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f), steel);
            body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>();
            // Stay times are 2, 2.5 and 3, all shorter than the reviver's interval of 4.
            body.AddComponent<AutoDisabler>().bodyStayTime = 2f + i * 0.5f;
            bodies.Add(body);
        }
        // Has an object of its own, which stays active while the bodies are switched off.
        var reviver = new GameObject("Reviver").AddComponent<GalleryRepeater>();
        (reviver.interval, reviver.action) = (4f, () =>
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                // Repeats the start position used when the body was made; keep the two in step.
                // Clearing the velocity afterwards makes the body fall from rest again.
                bodies[i].Transform.Position = at + new Vector3(1f + i, 3f, 0f);
                bodies[i].SetActive(true);
                bodies[i].GetComponent<Rigidbody>().Velocity = Vector3.Zero;
            }
        });
    }

    /// <summary>A crate with dust where falling boxes hit it, and pooled sparks that switch themselves off.</summary>
    private static void Impacts(Vector3 at)
    {
        Label(at, "RigidImpactFx, ParticleAutoTurnOff (pooled)");
        // Blocks.Box brings its own collider, whereas Box leaves the falling box below to get one
        // by hand.
        var target = Blocks.Box("Impact Crate", at + new Vector3(-1.5f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), tag: GameTags.Wood, material: crate);
        var fx = target.AddComponent<RigidImpactFx>();
        fx.impactParticles = Dust();
        fx.impactSfx = new List<AudioClip> { Synth.ToClip("thud", Synth.Decay(Synth.LowPass(Synth.Noise(0.2f, 4), 600f), 0.05f)) };
        var dropper = Box("Falling Box", at + new Vector3(-1.4f, 4f, 0f), new Vector3(0.4f, 0.4f, 0.4f), steel);
        dropper.AddComponent<BoxCollider>();
        var body = dropper.AddComponent<Rigidbody>();
        var drop = dropper.AddComponent<GalleryRepeater>();
        (drop.interval, drop.action) = (1.6f, () =>
        {
            // Keeps the box wholly above the crate. The crate covers x offsets -2.1 to -0.9, and
            // the box is 0.2 from centre to side, so its centre may range from -1.9 to -1.1; along
            // z, 0.4 + 0.2 gives the crate's half width of 0.6.
            dropper.Transform.Position = at + new Vector3(Random.Range(-1.9f, -1.1f), 4f, Random.Range(-0.4f, 0.4f));
            // Without this the box would start its next fall with the speed it had before the
            // move.
            body.Velocity = Vector3.Zero;
        });

        var pool = new GameObject("Spark Pool").AddComponent<ParticlePoolingManager>();
        pool.objectToPool = WorldModels.Sparks();
        var fire = pool.GameObject.AddComponent<GalleryRepeater>();
        (fire.interval, fire.action) = (0.7f, () =>
        {
            var sparks = pool.GetParticles();
            // The pool can come back with nothing; that round is then skipped.
            if (sparks is null) return;
            // Moved before being switched on, so the sparks start at the new spot.
            sparks.Transform.Position = at + new Vector3(2f + Random.Range(-0.8f, 0.8f), 0.3f, Random.Range(-0.8f, 0.8f));
            sparks.SetActive(true);
        });
    }

    private static GameObject Dust()
    {
        var dust = GameObject.Template("Impact Dust");
        var system = dust.AddComponent<ParticleSystem>();
        (system.Looping, system.Duration, system.RateOverTime) = (false, 0.2f, 0f);
        // With a rate of zero and no looping, this burst of 14 at time 0 is the whole puff.
        system.Bursts.Add(new ParticleBurst(0f, 14));
        (system.StartSpeed, system.StartLifetime, system.StartSize) = (new ValueRange(1f, 2.5f), new ValueRange(0.4f, 0.8f), new ValueRange(0.1f, 0.25f));
        (system.StartColor, system.GravityModifier, system.ShapeAngle) = (new Color(0.75f, 0.65f, 0.5f, 0.8f), 0.4f, 60f);
        return dust;
    }

    /// <summary>Containers painted from random colour sets.</summary>
    private static void Colours(Vector3 at)
    {
        Label(at, "RandomColorSet containers");
        // Colours and property names pair up by index, so both lists of a set need the same
        // length. The fourth set paints the base colour and the emission. These initialisers add
        // to lists that ColorSet has to create itself.
        var sets = new List<ColorSet>
        {
            new() { colors = { new Color(0.7f, 0.2f, 0.15f) }, propertyName = { Material.ColorProperty } },
            new() { colors = { new Color(0.15f, 0.35f, 0.7f) }, propertyName = { Material.ColorProperty } },
            new() { colors = { new Color(0.2f, 0.55f, 0.25f) }, propertyName = { Material.ColorProperty } },
            new() { colors = { new Color(0.8f, 0.6f, 0.15f), new Color(0.2f, 0.1f, 0f) }, propertyName = { Material.ColorProperty, Material.EmissionColorProperty } },
        };
        // One white material serves all six containers, so their differences come from
        // RandomColorSet.
        var paint = WorldModels.Lit(Color.White, 0.35f);
        for (int i = 0; i < 6; i++)
        {
            // i % 3 gives the column and i / 3 the row: container 4 is in column 1, row 1, at
            // offset (0, 2.1). Rows are 1.4 apart, the container's height, so the upper ones rest
            // on the lower.
            var container = Box("Container " + i, at + new Vector3(-3f + (i % 3) * 3f, 0.7f + (i / 3) * 1.4f, 0f), new Vector3(2.6f, 1.4f, 1.4f), paint);
            container.AddComponent<RandomColorSet>().colorSets = sets;
        }
    }

    /// <summary>A car driving a short road again and again, a second one chasing it after three seconds.</summary>
    private static void Traffic(Vector3 at)
    {
        Label(at, "VehiclesPassing + VechiclesPassingFinish");
        LevelDressing.Traffic("Gallery Traffic", at + new Vector3(-6f, 0f, 0f), at + new Vector3(7f, 0f, 0f), 5f, 3f);
    }
}

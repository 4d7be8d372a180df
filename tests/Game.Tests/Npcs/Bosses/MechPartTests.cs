/*
 * Tests a breakable armour plate on its own: the red hit flash, the slower critical pulse, the
 * breaking, the metal sounds and the damage passed on to a tank. The Part helper builds the plate
 * under a hull inside the yard loader, and each test then calls ApplyDamage and reads the plate's
 * fields. Flash and pulse are told apart only by how far the green of lerpedColor falls. Wrecks
 * and bursts are counted by the names of their templates.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs.Bosses;

namespace Game.Tests.Npcs.Bosses;

public class MechPartTests : NpcTest
{
    private static DestructibleMechPart Part(float hp, Action<DestructibleMechPart> setUp = null)
    {
        DestructibleMechPart part = null;
        LoadYard(() =>
        {
            var hull = new GameObject("Hull");
            hull.Transform.Position = new Vector3(0f, 1f, 20f);
            var go = new GameObject("Plate", hull.Transform);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Layer = GameLayers.Props;
            go.AddComponent<BoxCollider>();
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material();
            part = go.AddComponent<DestructibleMechPart>();
            part.hp = hp;
            part.animTime = 0.2f;
            part.isParentedToOriginalParent = true;
            part.destroyedObjLeft = GameObject.Template("Wreck");
            part.destruction_p = GameObject.Template("Burst");
            // Runs last in the build, so a test can override the defaults above, such as animTime,
            // and add components before the yard is stepped.
            setUp?.Invoke(part);
        }, player: new Vector3(0f, 0f, 0f));
        return part;
    }

    /// <summary>
    /// Matching on the start of the name also finds clones, whose names carry a suffix after the
    /// template's.
    /// </summary>
    private static int ActiveCount(string name) => GameObject.FindAll<Transform>().Count(t => t.Name.StartsWith(name, StringComparison.Ordinal) && t.GameObject.ActiveInHierarchy);

    /// <summary>The least green shown over the next seconds: a hit flash goes all the way to red, the critical pulse only halfway.</summary>
    private static int LeastGreen(DestructibleMechPart part, float seconds)
    {
        // 255 is the highest a colour channel can hold, so a colour whose green never falls
        // returns it unchanged.
        int least = 255;
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            Step();
            least = Math.Min(least, part.lerpedColor.G);
        }
        return least;
    }

    [Fact]
    public void AHitToAQuarterFlashesAndStartsThePulseAndTheRestBreaksThePart()
    {
        var part = Part(100f);
        // 80 of 100 leaves 20, less than a quarter, so one hit sets off both the flash and the
        // lasting pulse.
        part.ApplyDamage(80f);
        Assert.True(part.isCriticallyFlashingRunning);
        Assert.Equal(0, LeastGreen(part, 0.3f));
        Assert.Equal(20f, part.hp);
        Assert.False(part.isDestroyed);
        // Takes the last 20 points exactly; reaching zero is enough to break the part.
        part.ApplyDamage(20f, null, false);
        Assert.True(part.isDestroyed);
        Assert.False(part.GetComponent<BoxCollider>().Enabled);
        Assert.Equal(1, ActiveCount("Wreck"));
        Assert.Equal(1, ActiveCount("Burst"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneHitAboveThePointsBreaksItAtOnceWithThePulseAndNoFlash(bool destroysOriginalMesh)
    {
        var part = Part(100f, p => p.destroysOriginalMesh = destroysOriginalMesh);
        part.ApplyDamage(150f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.True(part.isDestroyed);
        Assert.True(part.isCriticallyFlashingRunning);
        // The breaking hit is not subtracted: the points stay at 100, so hp cannot be used to tell
        // whether a part is broken.
        Assert.Equal(100f, part.hp);
        if (destroysOriginalMesh)
        {
            // The removal is only looked for after a frame has run.
            Step();
            Assert.False(part.IsAlive());
        }
        else
        {
            // Under 255 proves that the pulse ran; staying at 100 or more proves that no flash
            // did, as that would reach 0.
            Assert.InRange(LeastGreen(part, 0.5f), 100, 200);
            Assert.True(part.IsAlive());
            Assert.False(part.GetComponent<BoxCollider>().Enabled);
            // A blast that still reaches the broken part leaves no second wreck.
            part.ApplyDamage(50f);
            Step();
            Assert.Equal(1, ActiveCount("Wreck"));
        }
    }

    [Fact]
    public void BothMetalSoundsPlayOnThePlayersSpeaker()
    {
        // The sound of a hit is picked at random; a fixed seed makes it repeatable that both turn
        // up within 20 hits.
        Random.InitState(3);
        AudioSource speaker = null;
        var part = Part(1000f, p =>
        {
            var go = new GameObject("Speaker");
            speaker = go.AddComponent<AudioSource>();
            // The locator may not hold the hub yet while the yard is being built, so it is then
            // searched for in the scene, inactive objects included.
            var hub = ServiceLocator.dataComps ?? GameObject.FindFirst<Game.Gameflow.DataComps>(true);
            hub.playerSpeaker_ref = go.AddComponent<PlayerSpeaker>();
            p.metalHit1_sfx = Clip("clang");
            p.metalHit2_sfx = Clip("clonk");
        });
        Assert.Equal(speaker, part.playerSpeaker);
        // 20 points off 1000 leave the plate far from critical or broken, so each hit should give
        // exactly one sound.
        for (int i = 0; i < 20; i++) part.ApplyDamage(1f);
        var played = Played(speaker);
        Assert.Equal(20, played.Count);
        Assert.Contains("clang", played);
        Assert.Contains("clonk", played);
    }

    [Fact]
    public void WithNoRampTimeThePulseWaitsAFrameACycle()
    {
        // A ramp of zero length could make the pulse loop spin without giving up a frame. That the
        // 50 steps return at all shows that it waits.
        var part = Part(10f, p => p.animTime = 0f);
        part.ApplyDamage(20f);
        Step(50);
        Assert.True(part.isCriticallyFlashingRunning);
        Assert.Equal(0, part.lerpedColor.A);
    }

    [Fact]
    public void APlateHitPassesThroughToTheTankAsArmour()
    {
        TankFatLady tank = null;
        var part = Part(150f, p =>
        {
            tank = new GameObject("Tank").AddComponent<TankFatLady>();
            tank.hp = 1000f;
            // The tank's damage zone sits on the same object as the plate, which is how a plate
            // hit finds the tank.
            var zone = p.GameObject.AddComponent<TankFatLadyDamagePart>();
            zone.tankfatLady = tank;
            zone.damageReduction = 25f;
        });
        part.ApplyDamage(40f);
        // The reduction is a percentage and applies only to the tank: 40 less 25% takes 30 from
        // its 1000, while the plate loses the full 40 of its 150.
        Assert.Equal(970f, tank.hp, 3);
        Assert.Equal(110f, part.hp, 3);
    }
}

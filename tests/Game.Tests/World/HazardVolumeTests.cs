/*
 * Tests trigger volumes that hurt, kill, crush or rustle, using a yard level with a real player.
 * Volumes sit around VolumeAt, away from the origin, and the tests move the player or a kinematic
 * box in and out, then run a short time so that the trigger events arrive. Harm is read from the
 * player's lives and hit points or from a DamageRecorder, and sounds are counted by clip name.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Tests.Npcs;
using Game.World;

namespace Game.Tests.World;

public class HazardVolumeTests : NpcTest
{
    private static readonly Vector3 VolumeAt = new(10f, 0f, 0f);

    /// <summary>
    /// The test runner creates a new instance for each test, so the silent output is in place
    /// before any yard is loaded.
    /// </summary>
    public HazardVolumeTests() => AudioSystem.Output = new SilentAudioOutput();

    /// <summary>
    /// Returns 0 when there is no audio system, so a test expecting silence doesn't need one.
    /// </summary>
    private static int Heard(string clip) => AudioSystem.Instance?.Voices.Count(v => v.Clip.Name == clip) ?? 0;

    private static T Volume<T>(Vector3 centre, Vector3 size) where T : Component, new() =>
        Blocks.Trigger(typeof(T).Name, centre, size).AddComponent<T>();

    /// <summary>A loose box with a body at <paramref name="at"/>, hurt through <see cref="NpcTest.DamageRecorder"/>.</summary>
    private static DamageRecorder Target(string name, Vector3 at, int layer = GameLayers.Default)
    {
        var box = Blocks.Box(name, at, Vector3.One);
        box.Layer = layer;
        // A kinematic body takes part in trigger events but isn't moved by gravity or pushes, so
        // it stays where the test puts it.
        box.AddComponent<Rigidbody>().IsKinematic = true;
        return box.AddComponent<DamageRecorder>();
    }

    /// <summary>
    /// Hits on both boxes are added together because the shared timer doesn't settle which box
    /// takes one. In 3.6 seconds there must be 3 in total; a timer for each target would give more.
    /// </summary>
    [Fact]
    public void TwoTargetsInADamageZoneShareOneTimer()
    {
        DamageRecorder a = null, b = null;
        LoadYard(() =>
        {
            Volume<DamageZone>(VolumeAt + new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            a = Target("A", VolumeAt + new Vector3(-1f, 0.6f, 0f));
            b = Target("B", VolumeAt + new Vector3(1f, 0.6f, 0f));
        });
        RunSeconds(3.6f);
        var hits = a.taken.Concat(b.taken).ToList();
        Assert.Equal(3, hits.Count);
        Assert.All(hits, h => Assert.Equal(("one", 1f), (h.Form, h.Damage)));
    }

    /// <summary>
    /// Runs with and without the ad service, since death has to work in both cases. The revive half
    /// needs the service and is left out when it has been destroyed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInvulnerablePlayerStillDiesAndTheReviveStartsAtTheStart(bool grantService)
    {
        var level = LoadYard(() => Volume<InstantDeathCollider>(VolumeAt + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f)));
        var start = level.Player.Transform.Position;
        if (!grantService) EngineObject.DestroyImmediate(ServiceLocator.adManager);
        // With no lives left the player stays dead until a reward is granted, so the death can be
        // checked before the revive.
        level.Player.livesLeft = 0;
        PlaceBody(level, VolumeAt);
        RunSeconds(0.2f);
        Assert.True(level.Player.hitPoints < 1f);
        Assert.False(level.Player.invulnerable);
        if (!grantService) return;
        ServiceLocator.adManager.Rewarded();
        Step();
        Assert.True(Vector3.Distance(start, level.Player.Transform.Position) < 0.1f);
        Assert.Equal(level.Player.maximumHitPoints, level.Player.hitPoints);
    }

    /// <summary>
    /// One volume, spanning x from 6 to 14, holds the soldier at 7, the player at 10 and the crate
    /// at 13, and treats each differently.
    /// </summary>
    [Fact]
    public void AnNpcIsKilledALooseCrateSwitchedOffAndThePlayersPartsStayOn()
    {
        CharacterDamage npcDamage = null;
        GameObject crate = null;
        var level = LoadYard(() =>
        {
            Volume<InstantDeathCollider>(VolumeAt + new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 3f));
            npcDamage = NpcTemplates.Soldier(VolumeAt + new Vector3(-3f, 0f, 0f), 2, watch: true).GetComponent<CharacterDamage>();
            crate = Target("Crate", VolumeAt + new Vector3(3f, 0.6f, 0f)).GameObject;
        });
        level.Player.livesLeft = 3;
        PlaceBody(level, VolumeAt);
        RunSeconds(0.2f);
        Assert.True(npcDamage.Died);
        Assert.False(crate.ActiveSelf);
        Assert.Equal(2, level.Player.livesLeft);
        // The player's own child objects have to stay active, unlike the loose crate, or the
        // player would come back without them.
        Assert.True(level.Rig.Walker.leanObj.ActiveSelf);
        Assert.True(level.Player.Transform.Find("BlockMagnet").GameObject.ActiveSelf);
    }

    /// <summary>
    /// Follows one volume through three entries. The first crushes, the second comes too early and
    /// does nothing, and the third follows a late exit and crushes again.
    /// </summary>
    [Fact]
    public void TheCrushVolumeHurtsOnceAndReArmsOnlyWhenLeftASecondAfterTheCrush()
    {
        ElevatorCrushCollider crush = null;
        var level = LoadYard(() =>
        {
            crush = Volume<ElevatorCrushCollider>(VolumeAt + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
            crush.squishSnd = Clip("squish");
        });
        // The crush is expected to cost a life, so the player must be open to damage here.
        level.Player.invulnerable = false;
        level.Player.livesLeft = 3;
        PlaceBody(level, VolumeAt);
        RunSeconds(0.2f);
        Assert.Equal(2, level.Player.livesLeft);
        Assert.Equal(1, Heard("squish"));
        float crushed = crush.crushTime;

        // Out and back within the second: still spent.
        PlaceBody(level, Vector3.Zero);
        RunSeconds(0.3f);
        Assert.True(crush.fxPlayed);
        PlaceBody(level, VolumeAt);
        // The player stays inside until well over a second after the crush. An unchanged time and
        // sound count show that waiting inside doesn't re-arm the volume; only an exit does.
        RunSeconds(1.2f);
        Assert.Equal((crushed, 1), (crush.crushTime, Heard("squish")));

        // Leaving after the second re-arms it.
        PlaceBody(level, Vector3.Zero);
        RunSeconds(0.2f);
        Assert.False(crush.fxPlayed);
        PlaceBody(level, VolumeAt);
        RunSeconds(0.2f);
        Assert.True(crush.crushTime > crushed);
        Assert.Equal(2, Heard("squish"));
    }

    /// <summary>
    /// The walker starts clear of both volumes, then stands in the fence at z = 0 and in the bush
    /// at z = 4, which spans 2.5 to 5.5. The two never overlap it at once, so each sound has one
    /// cause.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Player, true)]
    [InlineData(GameLayers.NpcBody, true)]
    [InlineData(GameLayers.Default, false)]
    [InlineData(GameLayers.Props, false)]
    public void FencesAndFoliageRustleForThePlayerAndNpcBodiesOnly(int layer, bool rustles)
    {
        FoliageRustle bush = null;
        LoadYard(() =>
        {
            var fence = Volume<FenceRustle>(VolumeAt + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 1f));
            fence.fenceRustles.Add(Clip("fence"));
            bush = Volume<FoliageRustle>(VolumeAt + new Vector3(0f, 1f, 4f), new Vector3(3f, 2f, 3f));
        });
        var walker = Target("Walker", VolumeAt + new Vector3(0f, 0.6f, -3f), layer).Transform;
        RunSeconds(0.1f);
        walker.Position = VolumeAt + new Vector3(0f, 0.6f, 0f);
        RunSeconds(0.1f);
        walker.Position = VolumeAt + new Vector3(0f, 0.6f, 4f);
        RunSeconds(0.1f);
        Assert.Equal(rustles ? 1 : 0, Heard("fence"));
        Assert.Equal(rustles, bush.rustleFx.IsPlaying);
        // Checked for the silent layers too, so the volume must be set up without waiting for a
        // rustle.
        Assert.Equal(ServiceLocator.fpsRigidBodyWalker.FootstepsComponent.foliageRustleVol, bush.rustleFx.Volume);
    }
}

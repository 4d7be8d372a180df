/*
 * Checks what a Force power does to an NPC, from the trigger volumes that find it to its recovery.
 * Most tests call `OnForceUsed` on the receiver directly, which frees the body, switches
 * navigation off and applies the asset's force and damage for its level. Others go through a
 * volume or `ExecutePowerEffects`, where contacts also earn experience. Stun, body and navigation
 * belong together: navigation returns only when the stun is over and the body rests, and not after
 * death.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Powers;

public class ForceTests : PowersTest
{
    /// <summary>
    /// Length of one physics step in seconds; a force acting for one step gives a speed of force *
    /// time / mass.
    /// </summary>
    private const float PhysicsTime = 0.02f;

    /// <summary>
    /// The name also forms the key for saved experience, so these powers do not mix with the real
    /// ones. Each use is worth 3.
    /// </summary>
    private static SO_ForcePower Asset(ForcePower type, int level, float[] force, float[] damage) => new()
    {
        powerName = "Test" + type,
        forcePowerType = type,
        forcePerLevel = force,
        damagePerLevel = damage,
        experiencePerUse = 3f,
        currentLevel = level,
    };

    /// <summary>
    /// Levels count from 1, so level 2 reads 600 and 25. Level 3 is past both tables and gives
    /// zero, yet the NPC is still freed from navigation.
    /// </summary>
    [Theory]
    [InlineData(2, 600f, 25f)]
    [InlineData(3, 0f, 0f)]
    public void APushThrowsWithTheLevelsForceAndHurtsAsThePlayer(int level, float force, float damage)
    {
        AI npc = null;
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 5f)));
        var receiver = npc.GetComponent<NPC_Force>();
        // Without the upward part, the speed comes from the level's force alone.
        receiver.pushTrustUp = 0f;
        var hurt = npc.CharacterDamageComponent;
        float before = hurt.hitPoints;
        receiver.OnForceUsed(c.Rig.Body, Asset(ForcePower.PUSH, level, [300f, 600f], [10f, 25f]));
        Assert.Equal(force * PhysicsTime / ForceReceivers.BodyMass, npc._rigid.Velocity.Length(), 3);
        Assert.Equal(damage, before - hurt.hitPoints, 3);
        Assert.False(npc._rigid.IsKinematic);
        Assert.False(npc.agent.Enabled);
        if (damage > 0f) Assert.Same(c.Rig.Body, npc.target);
    }

    [Fact]
    public void APullDrawsInAndNeverHurts()
    {
        AI npc = null;
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 5f)));
        float before = npc.CharacterDamageComponent.hitPoints;
        npc.GetComponent<NPC_Force>().OnForceUsed(c.Rig.Body, Asset(ForcePower.PULL, 1, [3000f], [50f]));
        // The NPC stands at z = 5 and the player at the origin, so a negative z speed is towards
        // him. The 50 damage in the asset is ignored.
        Assert.True(npc._rigid.Velocity.Z < -0.5f, "drawn at " + npc._rigid.Velocity);
        Assert.Equal(before, npc.CharacterDamageComponent.hitPoints);
    }

    /// <summary>A bare NPC: brain, hit points, a kinematic body and two colliders on the NPC layer, all on one object.</summary>
    private static NPC_Force TwoColliderNpc(Vector3 at)
    {
        var go = new GameObject("Two Boxes") { Layer = GameLayers.NpcBody };
        go.Transform.Position = at;
        var brain = go.AddComponent<AI>();
        brain.CharacterDamageComponent = go.AddComponent<CharacterDamage>();
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.8f, 0.5f);
        // Lies within the reach of the same volume as the first box, so one NPC makes two
        // contacts.
        var second = go.AddComponent<BoxCollider>();
        second.Center = new Vector3(0f, 0.5f, 0f);
        second.Size = new Vector3(0.4f, 0.4f, 0.4f);
        return ForceReceivers.Dress(brain);
    }

    private static ForcePower_Collider Volume(Transform origin, SO_ForcePower asset, LayerMask mask)
    {
        var volume = Blocks.Trigger("Volume", new Vector3(0f, 1f, 3f), new Vector3(3f, 2f, 4f));
        volume.Layer = GameLayers.IgnoreRaycast;
        // Kept inactive while its fields are filled in; the test switches it on when the NPC and
        // the mask are ready.
        volume.SetActive(false);
        var trigger = volume.AddComponent<ForcePower_Collider>();
        (trigger.so_ForcePower, trigger.playerTransform, trigger.forcePower, trigger.layerMask) = (asset, origin, asset.forcePowerType, mask);
        return trigger;
    }

    /// <summary>
    /// Two contacts at 3 each earn 6, but the NPC is listed and thrown once. A mask with a second
    /// layer added matches nothing, even though the NPC's own layer is in it.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 6f)]
    [InlineData(true, 0, 0f)]
    public void EachNpcIsThrownOncePerCastAndEveryContactEarns(bool twoLayers, int thrown, float experience)
    {
        NPC_Force npc = null;
        ForcePower_Collider volume = null;
        var asset = Asset(ForcePower.PUSH, 1, [3000f], [0f]);
        var mask = twoLayers ? GameLayers.Mask(GameLayers.NpcBody, GameLayers.Default) : GameLayers.Mask(GameLayers.NpcBody);
        var c = LoadCaster(() => npc = TwoColliderNpc(new Vector3(0f, 0.9f, 3f)));
        volume = Volume(c.Rig.Body, asset, mask);
        npc.pushTrustUp = 0f;
        volume.GameObject.SetActive(true);
        Step(2);
        volume.GameObject.SetActive(false);
        Assert.Equal(thrown, volume.objectsAffected.Count);
        Assert.Equal(experience, SavedExperience(asset.powerName));
        if (thrown > 0) Assert.True(npc._AI.isStunned > 0f);
        else Assert.True(npc._AI._rigid.IsKinematic);
    }

    [Fact]
    public void AfterTheStunASlidingBodyKeepsItsNavigationOffUntilItRests()
    {
        AI npc = null;
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 5f)));
        var receiver = npc.GetComponent<NPC_Force>();
        receiver.OnForceUsed(c.Rig.Body, Asset(ForcePower.PUSH, 1, [100f], [0f]));
        // Ends the stun by hand, so only the body's speed can still hold the recovery back.
        npc.isStunned = 0f;
        for (int i = 0; i < 5; i++)
        {
            // Set again before each step, so friction cannot bring the body to rest. 0.2 still
            // counts as sliding, 0.05 as resting.
            npc._rigid.Velocity = new Vector3(0f, 0f, 0.2f);
            Step();
            Assert.False(npc.agent.Enabled);
        }
        npc._rigid.Velocity = new Vector3(0f, 0f, 0.05f);
        Step();
        Assert.True(npc.agent.Enabled);
        Assert.True(npc._rigid.IsKinematic);
        Assert.False(receiver.Enabled);
    }

    [Fact]
    public void PushedTwiceTheLongerStunStays()
    {
        AI npc = null;
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 5f)));
        var receiver = npc.GetComponent<NPC_Force>();
        receiver.pushStunDuration = 3f;
        receiver.OnForceUsed(c.Rig.Body, Asset(ForcePower.PUSH, 1, [100f], [0f]));
        receiver.pushStunDuration = 0.5f;
        receiver.OnForceUsed(c.Rig.Body, Asset(ForcePower.PUSH, 1, [100f], [0f]));
        // The longer of the two times is kept, neither the latest nor the sum. No step runs in
        // between, so the value is exact.
        Assert.Equal(3f, npc.isStunned);
    }

    /// <summary>
    /// At this rate a frame is about 7 ms and a physics step 20 ms, so many frames have no physics
    /// step. The volumes must stay on until one has run, or the cast would miss.
    /// </summary>
    [Fact]
    public void ACastAt144FramesASecondReachesTheNpcInFrontWhateverTheFrameItFallsOn()
    {
        AI npc = null;
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 3.5f)));
        Time.FixedFrameTime = 1f / 144f;
        // `ExecutePowerEffects` is called without the cast around it, so the level has to be
        // brought up to date here.
        c.Push.UpdateCurrentLevel();
        // The NPC stays where it stands, so every cast finds it again.
        (c.Push.so_ForcePower.forcePerLevel, c.Push.so_ForcePower.damagePerLevel) = ([0f], [0f]);
        npc.GetComponent<NPC_Force>().pushTrustUp = 0f;
        for (int phase = 0; phase < 4; phase++)
        {
            float before = SavedExperience(PowerAssets.PushName);
            c.Push.ExecutePowerEffects();
            // Six frames are about 42 ms, room for two physics steps, after which the volumes must
            // be off again.
            for (int i = 0; i < 6; i++) Runtime.Steps(1, 1f / 144f);
            Assert.All(c.Push.forceColliders, v => Assert.False(v.ActiveSelf));
            Assert.True(SavedExperience(PowerAssets.PushName) > before, "phase " + phase);
            // A growing number of extra frames starts the casts at frames 0, 7, 15 and 24, each at
            // a different point within a physics step.
            Runtime.Steps(phase + 1, 1f / 144f);
        }
    }

    [Fact]
    public void APushThatKillsLeavesTheNavigationOff()
    {
        AI npc = null;
        var c = LoadCaster(() =>
        {
            npc = Soldier(new Vector3(0f, 0f, 5f));
            // A second body makes it fall in place as its own ragdoll, so the object stays.
            npc.Transform.FindDeep("Head").GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        });
        // Less than the 50 damage of the push, so the throw and the death come from the same call.
        npc.CharacterDamageComponent.hitPoints = 5f;
        var receiver = npc.GetComponent<NPC_Force>();
        receiver.OnForceUsed(c.Rig.Body, Asset(ForcePower.PUSH, 1, [3000f], [50f]));
        // Leaves time for the recovery that would switch navigation on again for a living NPC.
        RunSeconds(4f);
        Assert.True(npc.IsAlive());
        Assert.False(npc.Enabled);
        Assert.False(npc.agent.Enabled);
        Assert.False(receiver.Enabled);
    }

    [Fact]
    public void AThrownNpcHittingAForceWallFlashesAndThuds()
    {
        AI npc = null;
        var c = LoadCaster(() =>
        {
            npc = Soldier(new Vector3(0f, 0f, 4f));
            // The wall's near face is at z = 5.4, straight behind the NPC at z = 4, so the push
            // drives it there. The plain wall stands off to the side.
            Blocks.Box("Wall", new Vector3(0f, 2f, 5.6f), new Vector3(6f, 4f, 0.4f)).Layer = GameLayers.ForceWall;
            Blocks.Box("Plain Wall", new Vector3(-4f, 2f, 4f), new Vector3(0.4f, 4f, 6f));
        });
        var receiver = npc.GetComponent<NPC_Force>();
        // Five seconds long, so the voice is still playing when it is looked for after one second.
        var thud = Synth.ToClip("long thud", Synth.Tone(80f, 5f));
        receiver.forceWallImpact_sfx = [thud];
        receiver.OnForceUsed(c.Rig.Body, Asset(ForcePower.PUSH, 1, [30000f], [0f]));
        RunSeconds(1f);
        Assert.True(receiver.hasCachedParticles);
        Assert.NotNull(receiver.impactParticles);
        Assert.True(receiver.impactParticles.Transform.IsChildOf(npc.Transform));
        Assert.Contains(AudioSystem.Instance.Voices, v => v.Clip == thud);
    }
}

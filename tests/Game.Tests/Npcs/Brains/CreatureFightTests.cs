/*
 * Plays the finished creature pen and checks how a crawler, the spitter, the drone and the pod
 * fight, take hits and die. The constructor builds the scene for each test, finds the player by
 * tag and plays one frame. A test then finds a creature by name, moves the player near it or hurts
 * it, steps, and reads the brain's state beside the visible parts. The scene's relays listen to a
 * static event that outlives the scene, so Dispose takes them off before the base clears up.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Npcs.Brains;
using Game.Player;
using Game.Templates;
using Game.Tests.Core;

namespace Game.Tests.Npcs.Brains;

public class CreatureFightTests : CoreTest
{
    private readonly Transform player;

    public CreatureFightTests()
    {
        AudioSystem.Output = new SilentAudioOutput();
        Screen.SetSize(1280, 720);
        Load(Creatures.Build);
        player = GameObject.FindWithTag(GameTags.Player).Transform;
        // Lets the brains enter their first state, which the drone test reads before stepping
        // itself.
        Step();
    }

    /// <summary>The scene's relays hear a static event; a reset does not run their removal, so do it here.</summary>
    public override void Dispose()
    {
        foreach (var relay in GameObject.FindAll<EventTriggeredOmbrelEvent>()) GameEvents.OnOmbrelEventTrigger.Remove(relay.Triggered);
        base.Dispose();
    }

    /// <summary>
    /// Gives null once the brain has no current state.
    /// </summary>
    private static string StateOf(GameObject creature) => creature.GetComponent<AIBrain>().CurrentState?.StateName;

    /// <summary>
    /// Takes an offset from the pen's centre at floor level; the body height is added since a
    /// position is the middle of the body.
    /// </summary>
    private void PlacePlayer(Vector3 inPen) => player.Position = Creatures.PenCentre + inPen + new Vector3(0f, PlayerSetup.BodyCentreHeight, 0f);

    [Fact]
    public void A_dying_crawler_drops_its_legs_dims_and_is_gone_four_seconds_later()
    {
        var crawler = GameObject.Find("Crawler west");
        var legs = crawler.GetComponentsInChildren<AIRigidHandler>();
        Assert.Equal(4, legs.Length);
        Assert.All(legs, l => Assert.True(l.rigid.IsKinematic));
        var back = crawler.Transform.FindDeep("Back").GetComponent<MeshRenderer>();
        var skin = back.SharedMaterial;

        // A hit on a leg reaches the crawler and the leg stays on.
        var bar = crawler.GetComponent<AIEnemyHpBar>();
        Assert.False(bar.hPCanvas.ActiveSelf);
        // The leg passes its damage on: 60 hit points become 40, and the bar, hidden until now,
        // appears with the amount.
        legs[0].ApplyDamage(20f);
        Assert.Equal(40f, crawler.GetComponent<Character>().Current_HP);
        Assert.True(legs[0].rigid.IsKinematic);
        Assert.True(bar.hPCanvas.ActiveSelf);
        Assert.Equal("20", bar.damageTexts[0].GetComponent<Engine.UI.Text>().Value);

        // More than the 40 left: from here the legs lose their kinematic flag and fall, and the
        // back gets another material.
        crawler.GetComponent<Enemy>().ApplyDamage(100f);
        Step(30);
        Assert.Equal(CreatureTemplates.DyingName, StateOf(crawler));
        Assert.All(legs, l => Assert.False(l.rigid.IsKinematic));
        Assert.NotSame(skin, back.SharedMaterial);
        Assert.False(bar.hPCanvas.ActiveSelf);
        Step(50 * 4);
        Assert.False(crawler.IsAlive());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_striking_crawler_runs_its_bite_pattern()
    {
        var crawler = GameObject.Find("Crawler west");
        var attack = crawler.GetComponent<EnemyAttack>();
        var animator = crawler.GetComponent<Engine.Animation.Animator>();
        PlacePlayer(new Vector3(-6f, 0f, 6f));
        int strikes = 0;
        for (int f = 0; f < 50 * 8; f++)
        {
            Step();
            // A strike is counted when the cooldown lies within one and a half frames of its full
            // length, that is, when it has just been set; two frames of countdown already take it
            // out of that band.
            if (StateOf(crawler) == CreatureTemplates.CrawlerStrike && attack.isAttacking && attack.attackCooldownCache > 0f
                && attack.attackCooldownCache >= attack.attackType[attack.currentAttack].attackCooldown - Frame * 1.5f) strikes++;
        }
        Assert.True(strikes >= 3, strikes + " strikes");
    }

    [Fact]
    public void The_spitter_wears_its_glob_and_aims_while_it_fights()
    {
        var spitter = GameObject.Find("Spitter");
        var socket = spitter.GetComponentInChildren<AIWeapon_Ref>();
        Assert.NotNull(socket.weaponReference);
        Assert.Single(spitter.GetComponent<Character>().characterEquipment.weaponEquipReference);
        Assert.Equal(2, spitter.GetComponentsInChildren<AIMissileManager>().Length);
        var rig = spitter.GetComponentInChildren<Engine.Animation.Rig>();
        // The rig weighs nothing at rest and must be at full weight once the spitter is in combat.
        Assert.Equal(0f, rig.Weight);
        PlacePlayer(new Vector3(0f, 0f, -4f));
        Step(60);
        Assert.Equal(CreatureTemplates.SpitterCombat, StateOf(spitter));
        Assert.Equal(1f, rig.Weight);
    }

    [Fact]
    public void The_shielded_drone_takes_no_damage_and_sparks_until_it_opens()
    {
        var drone = GameObject.Find("Drone");
        var enemy = drone.GetComponent<Enemy>();
        var sparks = drone.Transform.FindDeep("Shield sparks").GetComponent<ParticleSystem>();
        Assert.Equal(CreatureTemplates.DronePatrol, StateOf(drone));
        Assert.Equal("Drone beacon", drone.GetComponent<AIBrain>().Target.Name);
        PlacePlayer(new Vector3(-4f, 0f, -6f));
        Step(20);
        Assert.Equal(CreatureTemplates.DroneShielded, StateOf(drone));
        Assert.True(sparks.IsPlaying);
        enemy.ApplyDamage(10f);
        Assert.Equal(40f, enemy.Current_HP);
        // Waits 400 frames at most and stops on the first exposed one, so the hit below lands
        // while the drone is still open.
        for (int f = 0; f < 50 * 8 && StateOf(drone) != CreatureTemplates.DroneExposed; f++) Step();
        Assert.Equal(CreatureTemplates.DroneExposed, StateOf(drone));
        Assert.False(sparks.IsPlaying);
        enemy.ApplyDamage(10f);
        Assert.Equal(30f, enemy.Current_HP);
    }

    [Fact]
    public void The_drone_s_death_slows_time_opens_the_far_gate_once_and_removes_it()
    {
        var drone = GameObject.Find("Drone");
        var gate = GameObject.Find(CreaturePen.FarGateName);
        var fpsPlayer = player.GetComponent<FPSPlayer>();
        int keys = 0;
        // Held in a variable because the same delegate has to be handed to Remove; the finally
        // block does so even when an assertion fails, or it would go on listening in later tests.
        EventData<string>.OnEvent count = key => { if (key == CreatureTemplates.PenGateKey) keys++; };
        GameEvents.OnOmbrelEventTrigger.Add(count);
        try
        {
            drone.GetComponent<Enemy>().ApplyDamage(60f);
            bool slowed = false;
            // Slow motion stretches the 2.5 s of dying over more frames.
            for (int f = 0; f < 50 * 6; f++)
            {
                Step();
                // Collected over the frames, as the slow motion may be over before the loop is.
                slowed |= fpsPlayer.bulletTimeActive;
            }
            Assert.True(slowed);
            Assert.False(gate.ActiveSelf);
            Assert.Equal(1, keys);
            Assert.False(drone.IsAlive());
        }
        finally
        {
            GameEvents.OnOmbrelEventTrigger.Remove(count);
        }
    }

    [Fact]
    public void The_pod_takes_hits_on_its_spikes_and_breaks_into_shards_with_spores()
    {
        var pod = GameObject.Find("Hive pod");
        var spike = pod.Transform.FindDeep("Spike 0");
        Assert.Equal(GameLayers.Creatures, spike.GameObject.Layer);
        spike.GetComponent<IDamageable>().ApplyDamage(20f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Step();
        // A hit on a spike stays there: the pod keeps its 100 hit points, unlike the crawler,
        // which loses what its leg is dealt.
        Assert.Equal(100f, pod.GetComponent<Character>().Current_HP);
        pod.GetComponent<IDamageable>().ApplyDamage(100f);
        Step();
        Assert.Equal(CreatureTemplates.PodBroken, StateOf(pod));
        Assert.False(pod.Transform.FindDeep("Shell").GameObject.ActiveSelf);
        Assert.True(pod.Transform.FindDeep("Shards").GameObject.ActiveSelf);
        Assert.True(pod.Transform.FindDeep("Spores").GetComponent<ParticleSystem>().IsPlaying);
    }
}

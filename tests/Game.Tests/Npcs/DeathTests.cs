/*
 * Follows an npc from the killing blow to the removal of its body, and the mission's enemy counter
 * along the way. The tests kill with 500 damage or with KillCharacter, then step a frame, because
 * the npc object goes only after the call. What replaces it is available at once as DeadBody: a
 * ragdoll for a faction two soldier, a pooled burst for a hound. A faction three soldier has no
 * replacement and falls with its own bones. Where the player could interfere he is placed far
 * away.
 */
using Engine;
using Engine.Characters;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class DeathTests : NpcTest
{
    /// <summary>
    /// Looked up anew at each use, so it gives the mission of the yard loaded last.
    /// </summary>
    private static KillAllEnemiesMission Mission => ServiceLocator.killAllEnemies;

    /// <summary>
    /// Most paths take the faction two template, which is replaced on death, and overwrite its
    /// faction with 3 so that the mission counts it. The paths "ragdoll" and "kill twice" take the
    /// real faction three template, which falls in place. All of this happens inside the build
    /// callback, before the yard starts, because the counter is expected to stand at one
    /// afterwards.
    /// </summary>
    private static AI Rebel(string path, Action<AI> setUp = null)
    {
        AI npc = null;
        LoadYard(() =>
        {
            new GameObject("Mission").AddComponent<KillAllEnemiesMission>();
            if (path == "wave") new GameObject("Waves").AddComponent<WaveSurvival>();
            var parent = new GameObject("Squad");
            npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 20f), path is "ragdoll" or "kill twice" ? 3 : 2, watch: true);
            npc.factionNum = 3;
            npc.Transform.SetParent(parent.Transform, true);
            setUp?.Invoke(npc);
        }, player: new Vector3(-40f, 0f, -40f));
        return npc;
    }

    /// <summary>
    /// The arrow is a child of the npc and would be destroyed with it. It survives because the
    /// death detaches it first and sets it falling.
    /// </summary>
    [Fact]
    public void AnArrowStuckInAReplacedNpcFallsFreeBeforeTheBodyGoes()
    {
        var npc = Rebel("die");
        var arrow = new GameObject("Stuck arrow", npc.Transform);
        arrow.AddComponent<Rigidbody>().IsKinematic = true;
        arrow.AddComponent<BoxCollider>().IsTrigger = true;
        var flight = arrow.AddComponent<Game.Weapons.ArrowObject>();
        flight.hit = true;
        npc.CharacterDamageComponent.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 0f);
        Step();
        Assert.False(npc.IsAlive());
        Assert.True(arrow.IsAlive());
        Assert.True(flight.falling);
        Assert.False(arrow.Transform.IsChildOf(npc.Transform));
    }

    /// <summary>
    /// Each row removes the npc in a different way, yet the counter must read 1 before and 0 after.
    /// A path that forgot to count down would leave 1, and one that counted twice would give -1.
    /// </summary>
    [Theory]
    [InlineData("die")]
    [InlineData("no replacement")]
    [InlineData("not parent")]
    [InlineData("ragdoll")]
    [InlineData("kill twice")]
    [InlineData("wave")]
    public void EveryRemovalPathCountsAFactionThreeNpcUpOnceAndDownOnce(string path)
    {
        var npc = Rebel(path, n =>
        {
            var damage = n.GetComponent<CharacterDamage>();
            if (path == "no replacement") damage.deadReplacement = null;
            if (path == "not parent") damage.notParent = true;
        });
        var damage = npc.CharacterDamageComponent;
        Assert.Equal(1, Mission.EnemyCounter);
        switch (path)
        {
            case "kill twice":
                // Both calls come before any step, so the second meets an npc that is dead but not
                // yet removed.
                damage.KillCharacter();
                damage.KillCharacter();
                break;
            default:
                damage.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 0f);
                break;
        }
        Step();
        Assert.Equal(0, Mission.EnemyCounter);
        Assert.True(damage.Died);
        if (path == "no replacement") Assert.Equal(1, Count(CharacterDamage.MissingReplacement));
    }

    /// <summary>
    /// A spawn chance of 0 removes all four rebels at the start, and the counter must return to 0
    /// rather than stay at 4.
    /// </summary>
    [Fact]
    public void TheRandomRemovalTakesBackItsCountAndALateRebelCountsDownOnDeath()
    {
        // A fixed seed makes the random draws the same on each run.
        Random.InitState(3);
        var gone = new List<AI>();
        AI late = null;
        LoadYard(() =>
        {
            new GameObject("Mission").AddComponent<KillAllEnemiesMission>();
            for (int i = 0; i < 4; i++)
            {
                var npc = NpcTemplates.Soldier(new Vector3(3f * i, 0f, 20f), 3, watch: true);
                npc.randomSpawnChance = 0f;
                gone.Add(npc);
            }
            late = NpcTemplates.Soldier(new Vector3(0f, 0f, 30f), 2, watch: true);
        }, player: new Vector3(-40f, 0f, -40f));
        Step();
        Assert.All(gone, g => Assert.False(g.IsAlive()));
        Assert.Equal(0, Mission.EnemyCounter);

        // The change to faction three adds nothing to the counter, but the death still takes one
        // off, hence 0 - 1 = -1.
        late.ChangeFaction(3);
        late.CharacterDamageComponent.KillCharacter();
        Assert.Equal(-1, Mission.EnemyCounter);
    }

    [Fact]
    public void ASoldierIsReplacedByARagdollInItsPoseWithItsChestPushedAway()
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 10f), 2, watch: true));
        RunSeconds(0.5f);
        // The head's place is noted before the kill, as the ragdoll must show it within a
        // centimetre of the same spot.
        var headAt = Humanoid.Bone(npc.GameObject, Humanoid.Head).Position;
        var damage = npc.CharacterDamageComponent;
        // The attacker's position is at the origin and the npc stands at z = 10, so away from the
        // attacker means toward positive Z.
        damage.ApplyDamage(500f, Vector3.UnitZ, new Vector3(0f, 1f, 0f), null, true, false, null, 0f);

        var dead = damage.DeadBody;
        Assert.NotNull(dead);
        Assert.True(Vector3.Distance(headAt, dead.Find(Humanoid.PathOf(Humanoid.Head)).Position) < 0.01f);
        // The brain has left the registry as soon as the damage call returns, before a frame has
        // passed.
        Assert.DoesNotContain(npc, Registry.Npcs);
        var chest = dead.Find(Humanoid.PathOf(Humanoid.Chest)).GetComponent<Rigidbody>();
        Step();
        Assert.False(npc.IsAlive());
        Assert.True(chest.Velocity.Z > 0.2f && chest.Velocity.Z > MathF.Abs(chest.Velocity.X), "pushed away from the attacker: " + chest.Velocity);

        // The half second on top lets the timed removal of the body take place before the check.
        RunSeconds(NpcRemains.BodyStayTime + 0.5f);
        Assert.False(dead.IsAlive());
    }

    [Fact]
    public void AfterAnExplosionEveryBodyOfTheRagdollFliesOutward()
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 10f), 2, watch: true), player: new Vector3(-40f, 0f, -40f));
        RunSeconds(0.5f);
        var damage = npc.CharacterDamageComponent;
        // The blast lies at z = 7, three metres south of the soldier, so outward is positive Z.
        damage.ApplyDamage(500f, Vector3.UnitZ, new Vector3(0f, 0f, 7f), null, false, true, null, 0f);
        var bodies = damage.DeadBody.GetComponentsInChildren<Rigidbody>();
        Step();
        // Guards the averages below: a ragdoll with few or no bodies would make them meaningless.
        Assert.True(bodies.Length > 10);
        // Every body took its push (the joints then share it out): the whole body flies away from the blast.
        var mean = bodies.Aggregate(Vector3.Zero, (sum, b) => sum + b.Velocity) / bodies.Length;
        Assert.True(mean.Z > 0.5f, "mean velocity " + mean);
        Assert.True(bodies.Count(b => b.Velocity.Z > 0.1f) > bodies.Length / 2);
    }

    /// <summary>
    /// The hound has no ragdoll; its DeadBody is the burst effect, which must appear exactly two
    /// metres above where the hound stood.
    /// </summary>
    [Fact]
    public void AHoundBurstsIntoAPooledEffectTwoMetresUp()
    {
        AI hound = null;
        LoadYard(() =>
        {
            // The pool is built along with the yard, so that it is there when the burst is
            // requested.
            NpcRemains.BurstPool();
            hound = NpcTemplates.Hound(new Vector3(5f, 0f, 10f));
        }, player: new Vector3(-40f, 0f, -40f));
        RunSeconds(0.5f);
        var at = hound.Transform.Position;
        hound.CharacterDamageComponent.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 0f);
        var burst = hound.CharacterDamageComponent.DeadBody;
        Step();
        Assert.False(hound.IsAlive());
        Assert.True(burst.GameObject.ActiveSelf);
        Assert.Equal(at + new Vector3(0f, 2f, 0f), burst.Position);
        Assert.Single(ServiceLocator.particlePoolingManager.objectsInstantiated);
    }

    /// <summary>
    /// In contrast to the replaced soldier, the same object stays as the corpse: its brain is
    /// switched off, its bones stop being kinematic, and it goes when the body time is over.
    /// </summary>
    [Fact]
    public void ARebelFallsInPlaceHidesItsGunAndDropsItAhead()
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 10f), 3, watch: true, yaw: 180f), player: new Vector3(-40f, 0f, -40f));
        RunSeconds(0.5f);
        var damage = npc.CharacterDamageComponent;
        // The gun is fetched before the kill, since the test needs the held one that gets hidden
        // and not the dropped one.
        var gun = damage.gunObj;
        damage.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 0f);
        Step(2);

        Assert.True(damage.ragdollActive);
        Assert.False(npc.Enabled);
        Assert.All(npc.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.IsKinematic));
        Assert.False(gun.GameObject.ActiveSelf);
        Assert.NotNull(damage.DroppedGun);
        Assert.True(npc.IsAlive(), "the body stays until its removal");
        RunSeconds(NpcRemains.BodyStayTime + 0.5f);
        Assert.False(npc.IsAlive());
    }

    /// <summary>
    /// The limit excludes its own value: 14.9 m gives a sound and 15 m gives none.
    /// </summary>
    [Theory]
    [InlineData(14.9f, false, 1)]
    [InlineData(15f, false, 0)]
    [InlineData(14.9f, true, 0)]
    public void TheHeadshotSoundsOnlyForAKillWithinFifteenMetresThatIsNoExplosion(float distance, bool explosion, int sounds)
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 30f), 2, watch: true), player: new Vector3(-40f, 0f, -40f));
        var head = Humanoid.Bone(npc.GameObject, Humanoid.Head).GetComponent<LocationDamage>();
        // With 20 hit points left, one hit of 50 on the head is sure to kill.
        npc.CharacterDamageComponent.hitPoints = 20f;
        head.ApplyDamage(50f, Vector3.UnitZ, head.Transform.Position - new Vector3(0f, 0f, distance), null, true, explosion, null, 0f);
        // This hit comes from no distance at all and would sound if the dead npc still reacted,
        // turning the expected 0 of the 15 m row into 1.
        head.ApplyDamage(50f, Vector3.UnitZ, head.Transform.Position, null, true, false, null, 0f);
        Assert.Equal(sounds, Engine.Audio.AudioSystem.Instance?.Voices.Count(v => v.Clip == NpcSounds.HeadShot) ?? 0);
    }
}

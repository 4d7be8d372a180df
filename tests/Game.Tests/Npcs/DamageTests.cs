/*
 * Checks how hits on a soldier turn into lost hit points, stun, death, a change of target and
 * backstabs. Tests mostly get an npc from the Soldier helper, find the LocationDamage of a bone
 * with Part and send it a hit with Hit; the outcome is read from the npc's CharacterDamage and
 * brain. A hit takes effect within the call, so those asserts need no frame in between. Burning,
 * bullet time and the use ray work over time and need stepped frames first.
 */
using Engine;
using Engine.Characters;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class DamageTests : NpcTest
{
    private static LocationDamage Part(AI npc, string bone) => Humanoid.Bone(npc.GameObject, bone).GetComponent<LocationDamage>();

    private static void Hit(LocationDamage part, float damage, bool isPlayer, Transform attacker = null, bool explosion = false, Vector3 from = default) =>
        part.ApplyDamage(damage, Vector3.UnitZ, from, attacker, isPlayer, explosion, null, 0f);

    /// <summary>
    /// The npc is created inside the build callback, so its components are read after LoadYard
    /// returns. A position equal to default falls back to 20 m north, which means this helper
    /// cannot place a soldier at the origin.
    /// </summary>
    private static AI Soldier(out CharacterDamage damage, int faction = 2, Vector3 at = default)
    {
        AI npc = null;
        LoadYard(() => npc = NpcTemplates.Soldier(at == default ? new Vector3(0f, 0f, 20f) : at, faction, watch: true));
        damage = npc.CharacterDamageComponent;
        return npc;
    }

    /// <summary>
    /// A player's 20 on the head costs 60 and stuns for 0.66; his 10 costs 30 without a stun, so
    /// the stun threshold lies between the two. An npc's 20 costs plain 20 and records no body
    /// part.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 60f, DamagedBodyPart.Head, 0.66f)]
    [InlineData(true, 10f, 30f, DamagedBodyPart.Head, 0f)]
    [InlineData(false, 20f, 20f, DamagedBodyPart.None, 0f)]
    public void AHeadTakesThreeTimesThePlayersHitsAndHeavyOnesStun(bool isPlayer, float hit, float taken, DamagedBodyPart recorded, float stun)
    {
        var npc = Soldier(out var damage);
        damage.hitPoints = 1000f;
        Hit(Part(npc, Humanoid.Head), hit, isPlayer, from: npc.Transform.Position);
        Assert.Equal(1000f - taken, damage.hitPoints);
        Assert.Equal(recorded, damage.lastDamagedPart);
        Assert.Equal(stun, npc.isStunned);
    }

    /// <summary>
    /// 30 - 30 leaves exactly 0, which already counts as dead. The second hit must neither push the
    /// value to -30 nor leave a second body.
    /// </summary>
    [Fact]
    public void ExactlyZeroKillsAndDeadNpcsIgnoreFurtherHits()
    {
        var npc = Soldier(out var damage);
        damage.hitPoints = 30f;
        var chest = Part(npc, Humanoid.Chest);
        Hit(chest, 30f, false);
        Assert.Equal(0f, damage.hitPoints);
        Assert.True(damage.Died);
        Hit(chest, 30f, false);
        Assert.Equal(0f, damage.hitPoints);
        Assert.Equal(1, GameObject.FindAll<RemoveBody>().Count(b => b.GameObject.Name.StartsWith("Dead")));
    }

    /// <summary>
    /// The loss of 9 is three ticks of 3 from a burn of 0.9, and it leaves the npc without an
    /// attacker to turn on.
    /// </summary>
    [Fact]
    public void ABurningNpcLosesThreeATickWithoutTurningOnItself()
    {
        var npc = Soldier(out var damage);
        RunSeconds(0.5f);
        npc.isBurning = 0.9f;
        RunSeconds(1f);
        Assert.Equal(100f - 9f, damage.hitPoints, 3);
        Assert.False(npc.damaged);
    }

    [Fact]
    public void AWoundBelowTwoThirdsTurnsTheNpcOnThePlayerOnce()
    {
        var npc = Soldier(out var damage);
        var level = ServiceLocator.fpsPlayer;
        var chest = Part(npc, Humanoid.Chest);
        var gun = level.Transform;
        // The first hit takes 70 to 60 and does not turn the npc yet; the second, which starts
        // from 60, does.
        damage.hitPoints = 70f;
        Hit(chest, 10f, true, gun);
        Assert.False(npc.damaged);
        Hit(chest, 10f, true, gun);
        Assert.True(npc.damaged);
        Assert.True(npc.playerAttacked);
        Assert.Same(level.Transform, npc.target);
        // Clearing the target shows that a third hit does not pick it again once the npc is
        // already damaged.
        npc.target = null;
        Hit(chest, 10f, true, gun);
        Assert.Null(npc.target);
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    public void AnNpcAttackerOfAnotherFactionIsTakenNeverTheSameFactionOrAnExplosion(int attackerFaction, bool explosion, bool taken)
    {
        AI npc = null, other = null;
        LoadYard(() =>
        {
            npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 20f), 2, watch: true);
            other = NpcTemplates.Soldier(new Vector3(30f, 0f, 20f), attackerFaction, watch: true);
        }, player: new Vector3(-40f, 0f, -40f));
        // Starting at 60 puts the npc under the threshold before the hit, so a single hit decides
        // the case.
        npc.CharacterDamageComponent.hitPoints = 60f;
        Hit(Part(npc, Humanoid.Chest), 5f, false, other.Transform, explosion);
        Assert.Equal(taken, npc.damaged);
        Assert.Equal(taken ? other : null, npc.damaged ? npc.TargetAIComponent : null);
    }

    /// <summary>
    /// The backstab factor is 32: a hit of 5 takes 160 and leaves 840. An npc's hit or an explosion
    /// takes the plain 5 although the flag is set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 32f)]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 1f)]
    public void OnlyThePlayersOwnBladeBackstabs(bool isPlayer, bool explosion, float factor)
    {
        var npc = Soldier(out var damage);
        var weapon = ServiceLocator.fpsPlayer.WeaponBehaviorComponent;
        weapon.meleeSwingDelay = 0.2f;
        damage.hitPoints = 1000f;
        npc.playerIsBehind = true;
        Hit(Part(npc, Humanoid.Chest), 5f, isPlayer, null, explosion);
        Assert.Equal(1000f - 5f * factor, damage.hitPoints);
        // The floating text shows the hit as dealt, 5, not the multiplied 160.
        Assert.Equal("5", damage.damageTexts[0].textm.Value);
        Step();
        Assert.Equal(factor > 1f, ServiceLocator.fpsPlayer.bulletTimeActive);
    }

    [Fact]
    public void TheUseRaySetsTheBackstabFlagForABladeBehindALivingUnawareNpc()
    {
        AI npc = null;
        var level = LoadYard(() => npc = NpcTemplates.Soldier(new Vector3(0f, 0f, 1.3f), 2, watch: true));
        level.Weapon.meleeSwingDelay = 0.2f;
        Hold(InputNames.Crouch);
        RunSeconds(2f);
        Assert.True(npc.playerIsBehind);
        Assert.True(level.Player.canBackstab);
        Assert.Same(npc, level.Player.AIComponent);

        // Writing the hit points directly leaves the npc standing there, so the backstab offer has
        // to go because of the zero alone.
        npc.CharacterDamageComponent.hitPoints = 0f;
        Step(2);
        Assert.False(level.Player.canBackstab);
    }
}

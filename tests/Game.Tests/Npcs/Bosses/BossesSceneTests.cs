/*
 * Plays through the two-boss scene in one long test, since each stage needs the state the one
 * before it left. The tank goes from intro to attack on elapsed time and then loses a plate; after
 * that the melee boss is killed by a single head hit. His death must switch the gate off and the
 * light on, and lower the mission counter by one.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Npcs.Bosses;
using Game.Templates;
using Game.Tests.Player;

namespace Game.Tests.Npcs.Bosses;

public class BossesSceneTests : PlayerBodyTest
{
    [Fact]
    public void TheSceneCountsItsTwoFoesTheTankFightsAfterItsIntroAndTheBrutesDeathOpensTheGate()
    {
        Load(Game.Levels.Bosses.Build);
        var mission = ServiceLocator.killAllEnemies;
        var tank = GameObject.FindFirst<TankFatLady>();
        var brute = GameObject.FindFirst<MeleeBoss>();
        // The fight runs for about 20 seconds with nobody steering the player, who must not die
        // meanwhile.
        ServiceLocator.fpsPlayer.invulnerable = true;
        Step(2);
        Assert.Equal(2, mission.EnemyCounter);
        Assert.Equal(6, tank.waypoints.Length);
        Assert.Equal(4, tank.GetComponentsInChildren<DestructibleMechPart>().Length);
        Assert.Equal(FatLadyState.Intro, tank.FatLadystate);
        Assert.True(tank.introCamera.ActiveSelf);

        RunSeconds(13f);
        Assert.Equal(FatLadyState.Attacking, tank.FatLadystate);
        Assert.False(tank.introCamera.ActiveSelf);
        RunSeconds(7f);
        Assert.True(tank.navAgent.HasPath);
        Assert.True(tank.explosionsCounter == 0);

        // Every plate flashes and breaks off the hull, taking the tank's points with it at a quarter off.
        var plate = tank.GetComponentsInChildren<DestructibleMechPart>()[0];
        // The interface lookup has to land on the plate itself, because the hit must enter there
        // to count against the plate and still reach the tank.
        var shot = plate.GameObject.GetComponent<IDamageable>();
        Assert.IsType<DestructibleMechPart>(shot);
        shot.ApplyDamage(200f);
        Assert.Equal(BossTemplates.TankHitPoints - 150f, tank.hp, 2);

        var gate = brute.objsToDisable;
        var light = brute.objsToEnable[0];
        Assert.False(light.ActiveSelf);
        // Set by hand because hits on a dormant melee boss change nothing.
        brute.BossState = MeleeBossState.Attacking;
        var head = brute.GetComponentsInChildren<MeleeBossDamagePart>().First(z => z.Name == Engine.Characters.Humanoid.Head);
        // Half of his points must be enough to kill, so the head zone has to at least double the
        // damage it takes.
        head.ApplyDamage(BossTemplates.MeleeHitPoints / 2f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal(MeleeBossState.Death, brute.BossState);
        Assert.All(gate, g => Assert.False(g.ActiveSelf));
        Assert.True(light.ActiveSelf);
        // Only the brute is gone; the tank, merely damaged, still counts.
        Assert.Equal(1, mission.EnemyCounter);
    }
}

/*
 * Checks the shooting action together with the launchers that turn its shots into projectiles.
 * Shooter builds a creature with both, gives it a weapon and a target, and records the time of
 * each launchedMissile event in shots. The event and the projectile are separate results: the
 * action raises the event, and a launcher that hears it makes or reuses a copy of the template.
 * Tests therefore look at shots for timing and at the projectiles in the scene for what was
 * launched.
 */
using Engine;
using Game.Npcs.Brains;

namespace Game.Tests.Npcs.Brains;

public class ShootTests : CreatureTest
{
    private AIShootAtTarget shoot;
    private AIMissileManager[] launchers;
    private GameObject projectile;
    private Transform target;
    private readonly List<float> shots = new();

    /// <summary>A shooter with <paramref name="launcherCount"/> launch points, a weapon whose projectile is a <see cref="TestProjectile"/>, and a target.</summary>
    private void Shooter(int launcherCount = 1, bool disabled = false, bool withWeapon = true, bool withTemplate = true, bool withTarget = true)
    {
        Creature(go =>
        {
            shoot = Add<AIShootAtTarget>(go, a =>
            {
                a.shootingRate = new Vector2(2f, 4f);
                a.disabled = disabled;
            });
            launchers = Enumerable.Range(0, launcherCount).Select(i =>
            {
                var launcher = new GameObject("Launcher " + i, go.Transform).AddComponent<AIMissileManager>();
                launcher.Transform.LocalPosition = new Vector3(i * 0.4f, 1f, 0.5f);
                // The launcher finds the action it listens to through this link.
                launcher.AIshootAtTarget = shoot;
                return launcher;
            }).ToArray();
            var t = new GameObject("Target");
            t.Transform.Position = new Vector3(0f, 1f, 10f);
            target = t.Transform;
            return new AIAction[] { shoot };
        });
        projectile = GameObject.Template("Spit");
        projectile.AddComponent<TestProjectile>();
        if (withWeapon)
        {
            // A missing template still leaves a weapon equipped, which keeps this case apart from
            // having no weapon at all.
            var weapon = new AIWeapon { missile_prefab = withTemplate ? projectile : null };
            weapon.AIAttackSkill.missileLinearSpeed = 14f;
            weapon.AIAttackSkill.baseDamage = 12f;
            creature.characterEquipment.equippedWeapon_A = weapon;
        }
        if (withTarget) brain.Target = target;
        shoot.launchedMissile += (_, _) => shots.Add(Time.TimeSinceLevelLoad);
    }

    /// <summary>
    /// Inactive copies are included because a projectile that has finished its flight stays in the
    /// scene for reuse.
    /// </summary>
    private static TestProjectile[] Projectiles() => GameObject.FindAll<TestProjectile>(includeInactive: true);

    [Fact]
    public void A_shooter_fires_on_entry_and_then_every_two_to_four_seconds()
    {
        Shooter();
        // 30 s with at most 4 s between shots hold seven repeats after the entry shot, hence at
        // least 8. The 0.03 s of slack below covers waiting for the next frame.
        Step(50 * 30);
        Assert.True(shots.Count >= 8, shots.Count + " shots");
        Assert.InRange(shots[0], 0f, 0.03f);
        for (int i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], 2f, 4.03f);
    }

    [Fact]
    public void A_disabled_shooter_fires_only_on_entry()
    {
        Shooter(disabled: true);
        Step(50 * 10);
        Assert.Single(shots);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Without_a_weapon_its_template_or_a_target_nothing_is_fired(bool weapon, bool template, bool withTarget)
    {
        Shooter(withWeapon: weapon, withTemplate: template, withTarget: withTarget);
        // Longer than the slowest interval of 4 s, so both the entry shot and a repeat would have
        // shown.
        Step(50 * 5);
        Assert.Empty(shots);
        Assert.Empty(Projectiles());
    }

    [Fact]
    public void Without_a_launcher_to_hear_it_a_shot_makes_nothing()
    {
        Shooter(launcherCount: 0);
        Step(50 * 5);
        Assert.Empty(Projectiles());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Two_launchers_make_two_projectiles_started_at_the_target_with_the_skill_s_speed_and_damage()
    {
        Shooter(launcherCount: 2);
        // The launchers hear the action from their own start on, after the brain entered its first state.
        Step();
        Revisit();
        var made = Projectiles();
        Assert.Equal(2, made.Length);
        foreach (var p in made)
        {
            Assert.Equal(new Vector3(0f, 1f, 10f), p.target);
            Assert.Equal(14f, p.speed);
            Assert.Equal(12f, p.damageToDeal);
        }
    }

    [Fact]
    public void Fifty_shots_leave_no_more_copies_than_were_ever_in_flight_at_once()
    {
        Shooter();
        shoot.shootingRate = new Vector2(0.2f, 0.6f);
        // Set on the template before the first copy is made, so that the copies carry it.
        projectile.GetComponent<TestProjectile>().flightSeconds = 0.7f;
        Step();
        // The entry shot came before the launcher was listening and made no projectile. Dropping
        // it keeps the number of shots equal to the number of launches summed at the end.
        shots.Clear();
        int mostInFlight = 0;
        while (shots.Count < 50)
        {
            Step();
            mostInFlight = Math.Max(mostInFlight, Projectiles().Count(p => p.GameObject.ActiveSelf));
        }
        // A new copy is justified only when all the others are flying, so the copies made must
        // equal the peak. With 0.7 s of flight and at least 0.2 s between shots that is about 4.
        Assert.Equal(mostInFlight, launchers[0].CopiesMade);
        Assert.True(mostInFlight < 10, mostInFlight + " in flight at once");
        // Counts launches over all copies, so reuse must have served the full 50 shots.
        Assert.Equal(50, Projectiles().Sum(p => p.launches));
    }
}

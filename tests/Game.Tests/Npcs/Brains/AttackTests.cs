/*
 * Runs EnemyAttack inside a creature's brain and checks when it strikes, when it reports that it
 * has finished and where it aims. Attacker builds the creature, equips a weapon made by Weapon and
 * subscribes to two events, which log level times into calls and finished. The tests then step a
 * set number of frames and compare those lists with the wind-up and cooldown times they supplied.
 */
using Engine;
using Game.Npcs.Brains;

namespace Game.Tests.Npcs.Brains;

public class AttackTests : CreatureTest
{
    private EnemyAttack attack;
    private readonly List<(float Time, bool Attacking)> calls = new();
    private readonly List<float> finished = new();

    /// <summary>
    /// Each pair becomes one attack step with a damage multiplier of 2. Passing no pairs leaves the
    /// step list empty, which one of the tests relies on.
    /// </summary>
    private static AIWeapon Weapon(EnemyAttackPattern pattern, params (float WindUp, float Cooldown)[] steps)
    {
        var weapon = new AIWeapon();
        weapon.AIAttackSkill.enemyAttackPattern = pattern;
        weapon.AIAttackSkill.baseDamage = 5f;
        weapon.AIAttackSkill.atkType = AtkType.regular;
        foreach (var (windUp, cooldown) in steps)
            weapon.AIAttackSkill.attackType.Add(new AttackType { anticipationTime = windUp, attackCooldown = cooldown, canAttack = true, attackDamageMultiplier = 2f });
        return weapon;
    }

    /// <summary>
    /// The weapon and both subscriptions are in place before the test takes its first step, so no
    /// strike of that run goes unrecorded.
    /// </summary>
    private void Attacker(AIWeapon weapon)
    {
        Creature(go => new AIAction[] { attack = Add<EnemyAttack>(go) });
        creature.characterEquipment.equippedWeapon_A = weapon;
        creature.physicalDamage = 3f;
        creature.charAttacking += (on, _) => calls.Add((Time.TimeSinceLevelLoad, on));
        attack.actionFinished += () => finished.Add(Time.TimeSinceLevelLoad);
    }

    [Fact]
    public void An_ordered_pattern_runs_each_step_at_its_times_and_finishes_once()
    {
        Attacker(Weapon(EnemyAttackPattern.ORDERED, (0.35f, 0.4f), (0.3f, 0.4f), (0.5f, 0.8f)));
        Step(150);
        // The ordered run makes four attacking calls for three steps, two of them at the same
        // time, so Distinct is needed to get one time per strike.
        var strikes = calls.Where(c => c.Attacking).Select(c => c.Time).Distinct().ToArray();
        Assert.Equal(3, strikes.Length);
        // Each phase ends on the frame its time runs out, and the next phase begins a frame later.
        Assert.InRange(strikes[0], 0.34f, 0.42f);
        // The gap between strikes is the cooldown of the earlier step plus the wind-up of the
        // next: 0.4 + 0.3 here and 0.4 + 0.5 below. The extra 0.08 allows for the frames lost
        // between phases.
        Assert.InRange(strikes[1] - strikes[0], 0.4f + 0.3f, 0.4f + 0.3f + 0.08f);
        Assert.InRange(strikes[2] - strikes[1], 0.4f + 0.5f, 0.4f + 0.5f + 0.08f);
        Assert.Single(finished);
        Assert.InRange(finished[0] - strikes[2], 0.8f, 0.86f);
        Assert.Equal(4, calls.Count(c => c.Attacking));
        Assert.Single(calls, c => !c.Attacking);
        // The weapon's base damage of 5 is added to the creature's physical damage of 3 times the
        // multiplier of 2, giving 11.
        Assert.Equal(5f + 3f * 2f, attack.damageCalc);
        Assert.Equal(3, attack.combo);
    }

    [Fact]
    public void A_single_pattern_finishes_after_its_first_step()
    {
        Attacker(Weapon(EnemyAttackPattern.SINGLE, (0.2f, 0.2f), (0.3f, 0.3f)));
        Step(25);
        Assert.Single(finished);
        Assert.Equal(2, calls.Count(c => c.Attacking));
    }

    [Fact]
    public void A_random_pattern_can_start_at_every_step_including_the_last()
    {
        Attacker(Weapon(EnemyAttackPattern.RANDOM, (0.2f, 0.2f), (0.2f, 0.2f), (0.2f, 0.2f)));
        Step();
        var starts = new HashSet<int>();
        // Forty seeds make it practically certain that each of the three steps is drawn, so a draw
        // that left out the last index would show up as a missing 2.
        for (int seed = 0; seed < 40; seed++)
        {
            Random.InitState(seed);
            Revisit();
            starts.Add(attack.currentAttack);
        }
        Assert.Equal(new[] { 0, 1, 2 }, starts.OrderBy(i => i));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("empty")]
    [InlineData("no weapon")]
    public void A_pattern_with_no_step_runs_nothing_and_throws_nothing(string kind)
    {
        var weapon = kind switch
        {
            "none" => Weapon(EnemyAttackPattern.NONE, (0.2f, 0.2f)),
            "empty" => Weapon(EnemyAttackPattern.ORDERED),
            _ => null,
        };
        Attacker(weapon);
        Step(60);
        Assert.Empty(calls);
        // Without a weapon the action reports that it has finished, once. With a weapon but no
        // step to run, it reports nothing.
        Assert.Equal(kind == "no weapon" ? 1 : 0, finished.Count);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Attacking_aims_at_the_target_and_leaving_puts_the_aim_point_back()
    {
        BrainAimTarget aim = null;
        Creature(go =>
        {
            aim = new GameObject("Aim", go.Transform).AddComponent<BrainAimTarget>();
            aim.lookAtAimOffset = new Vector3(0f, 0.5f, 0f);
            aim.defaultAimPos = new Vector3(0f, 0.5f, 1f);
            return new AIAction[] { attack = Add<EnemyAttack>(go) };
        });
        // The aim point and the brain are linked in both directions by hand before the first step.
        aim._brain = brain;
        brain.aimingTarget = aim;
        creature.characterEquipment.equippedWeapon_A = Weapon(EnemyAttackPattern.SINGLE, (0.2f, 0.2f));
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(2f, 0f, 5f);
        brain.Target = target.Transform;
        Step(3);
        // The target at (2, 0, 5) plus the look offset of (0, 0.5, 0) gives this world position.
        Assert.Equal(new Vector3(2f, 0.5f, 5f), aim.Transform.Position);
        brain.TransitionToState("B");
        // After leaving the state the aim point is back under its parent at (0, 1, 2), which is
        // twice defaultAimPos, and the action's step list has been emptied.
        Assert.Equal(new Vector3(0f, 1f, 2f), aim.Transform.LocalPosition);
        Assert.Empty(attack.attackType);
    }
}

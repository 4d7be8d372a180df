/*
 * Three damage entry points funnel into one recorder, which updates the counters and marks the
 * text stale. The next Update that has a label rebuilds the text once, however many hits arrived
 * since the last one.
 */
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Core;

namespace Game.Levels;

/// <summary>A range target that takes every damage form and shows the form, amount and total of its hits above it.</summary>
public sealed class RangeDummy : Behaviour, IDamageable
{
    public Text label;
    public int hits;
    public float total;
    public string lastForm = "";
    public float lastAmount;
    /// <summary>
    /// Starts set so that the "no hits" text is drawn before anything has struck the dummy.
    /// </summary>
    private bool dirty = true;

    [Receiver]
    public void ApplyDamage(float damage) => Record("one-argument", damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => Record("three-argument", damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => Record("eight-argument", damage);

    private void Record(string form, float damage)
    {
        hits++;
        total += damage;
        lastForm = form;
        lastAmount = damage;
        dirty = true;
    }

    protected override void Update()
    {
        // Without a label the flag stays set, so hits recorded meanwhile show once one is
        // assigned.
        if (!dirty || label is null) return;
        dirty = false;
        label.Value = Name + "\n" + (hits == 0 ? "no hits" : lastForm + " " + Invariant.ToString(lastAmount) + "\ntotal " + Invariant.ToString(total) + " in " + Invariant.ToString(hits));
    }
}

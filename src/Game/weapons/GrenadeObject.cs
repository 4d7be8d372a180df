using Engine;
using Game.World;

namespace Game.Weapons;

/// <summary>A thrown grenade's fuse: once it has burnt, the grenade's explosive is told to detonate.</summary>
public class GrenadeObject : Behaviour
{
    public float fuseTimeAmt = 2f;
    public float startTime;
    public ExplosiveObject ExplosiveObjectComponent;

    /// <summary>The fuse of a grenade held <paramref name="holdFraction"/> of the full hold: a longer hold, a shorter fuse.</summary>
    public static float FuseFor(float fuseTime, float holdFraction) => fuseTime * (1f - holdFraction) + 0.2f;

    protected override void Awake() => ExplosiveObjectComponent = GetComponent<ExplosiveObject>();

    protected override void OnEnable() => startTime = Time.TimeSinceStart;

    protected override void Update()
    {
        if (Time.TimeSinceStart <= startTime + fuseTimeAmt) return;
        if (ExplosiveObjectComponent is null)
        {
            Log.Warning(Name + ": the grenade has no explosive to set off", this);
            Enabled = false;
            return;
        }
        ExplosiveObjectComponent.ApplyDamage(ExplosiveObjectComponent.hitPoints + 1f);
    }
}

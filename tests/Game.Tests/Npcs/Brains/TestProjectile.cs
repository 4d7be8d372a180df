using Engine;
using Game.Core;

namespace Game.Tests.Npcs.Brains;

/// <summary>A projectile for the launchers' tests: remembers how it was started, flies for a while, then switches itself off as spent.</summary>
public sealed class TestProjectile : Behaviour, IMovable, IDamageDealer
{
    public float flightSeconds = 0.5f;
    public Vector3 target;
    public float speed;
    public int launches;
    private float flown;

    public float damageToDeal { get; set; }

    public void UpdateDamage(float damage) => damageToDeal = damage;

    public void InitializeMovement(Vector3 to, float at)
    {
        target = to;
        speed = at;
        launches++;
        flown = 0f;
    }

    public void MoveConstantly(Vector3 to, float at) => InitializeMovement(to, at);

    public void FollowConstantly(Transform to, float at) => InitializeMovement(to.Position, at);

    protected override void Update()
    {
        Transform.Position = VectorMath.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        flown += Time.DeltaTime;
        if (flown >= flightSeconds) GameObject.SetActive(false);
    }
}

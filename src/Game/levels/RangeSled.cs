using Engine;

namespace Game.Levels;

/// <summary>A target sled that runs back and forth along its rail.</summary>
public sealed class RangeSled : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float speed = 3f;
    private bool outward = true;

    protected override void Update()
    {
        var goal = outward ? to : from;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, goal, speed * Time.DeltaTime);
        if (Vector3.DistanceSquared(Transform.Position, goal) < 1e-4f) outward = !outward;
    }
}

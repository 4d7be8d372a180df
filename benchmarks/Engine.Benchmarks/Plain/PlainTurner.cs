/*
 * Turns its owner about Y at speed degrees a second: 0.5 degrees in 1/60 s.
 */
namespace Engine.Benchmarks.Plain;

internal sealed class PlainTurner(PlainObject owner) : PlainComponent(owner)
{
    public float speed = 30f;

    public override void Update(float deltaTime) => Owner.Transform.Rotate(new Vector3(0f, speed * deltaTime, 0f));
}

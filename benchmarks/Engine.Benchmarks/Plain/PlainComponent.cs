/*
 * Ties a piece of per-frame logic to the PlainObject it acts on.
 */
namespace Engine.Benchmarks.Plain;

internal abstract class PlainComponent(PlainObject owner)
{
    public readonly PlainObject Owner = owner;

    public abstract void Update(float deltaTime);
}

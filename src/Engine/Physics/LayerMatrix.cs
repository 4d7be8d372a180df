namespace Engine.Physics;

/// <summary>Which pairs of the 32 layers ignore each other; symmetric, all pairs collide at first.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] ignored = new uint[32];

    /// <summary>True once any pair is ignored (the common empty case skips the lookup).</summary>
    public bool Any { get; private set; }

    public bool Ignores(int layerA, int layerB) => (ignored[Math.Clamp(layerA, 0, 31)] & (1u << Math.Clamp(layerB, 0, 31))) != 0;

    public void Set(int layerA, int layerB, bool ignore)
    {
        layerA = Math.Clamp(layerA, 0, 31);
        layerB = Math.Clamp(layerB, 0, 31);
        if (ignore)
        {
            ignored[layerA] |= 1u << layerB;
            ignored[layerB] |= 1u << layerA;
        }
        else
        {
            ignored[layerA] &= ~(1u << layerB);
            ignored[layerB] &= ~(1u << layerA);
        }
        Any = Array.Exists(ignored, row => row != 0);
    }

    public void Clear()
    {
        Array.Clear(ignored);
        Any = false;
    }
}

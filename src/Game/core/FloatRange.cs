namespace Game.Core;

/// <summary>A pair of floats from which a uniform random value is drawn, both ends included.</summary>
[Serializable]
public struct FloatRange
{
    public float min;
    public float max;

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float Min => min;
    public readonly float Max => max;

    public void Set(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float Get() => Engine.Random.Range(min, max);
}

namespace Game.Core;

/// <summary>A pair of ints from which a uniform random int is drawn, from min up to but excluding max.</summary>
[Serializable]
public struct IntRange
{
    public int min;
    public int max;

    public IntRange(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly int Min => min;
    public readonly int Max => max;

    public void Set(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>The drawn int as a float.</summary>
    public readonly float Get() => GetInt();

    /// <summary>min when max is not above it.</summary>
    public readonly int GetInt() => Engine.Random.Range(min, max);
}

namespace Engine;

/// <summary>
/// A seedable stream of random numbers (xoshiro128**, seeded through SplitMix64): the same seed gives the same
/// sequence on every machine and .NET version. Allocation-free.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => SetSeed(seed);

    public RandomSource() : this(Environment.TickCount ^ Environment.ProcessId << 16) { }

    public void SetSeed(int seed)
    {
        ulong state = (ulong)(uint)seed;
        s0 = SplitMix(ref state);
        s1 = SplitMix(ref state);
        s2 = SplitMix(ref state);
        s3 = SplitMix(ref state);
    }

    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5u, 7) * 9u;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float Value => ToUnit(NextUInt());

    /// <summary>A value in [min, max], both ends included (the order of min and max does not matter).</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        if (t == 1f) return max;
        return min + (max - min) * t;
    }

    /// <summary>A whole number in [min, max): max is excluded; min when max &lt;= min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)((long)max - min);
        // Lemire's multiply-and-reject: uniform without modulo bias.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)((long)min + (long)(product >> 32));
    }

    /// <summary>A point uniformly distributed in the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A point uniformly distributed on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float angle = Range(0f, 2f * MathF.PI);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>A point uniformly distributed in the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle()
    {
        float radius = MathF.Sqrt(Value);
        float angle = Range(0f, 2f * MathF.PI);
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public Quaternion Rotation()
    {
        float u1 = Value, u2 = Range(0f, 2f * MathF.PI), u3 = Range(0f, 2f * MathF.PI);
        float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
        return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
    }

    /// <summary>The top 24 bits as a float in [0, 1]: all ones give exactly 1.</summary>
    internal static float ToUnit(uint bits) => (bits >> 8) * (1f / 16777215f);

    private static uint SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return (uint)((z ^ (z >> 31)) >> 32);
    }

    private static uint RotateLeft(uint x, int k) => x << k | x >> (32 - k);
}

namespace Engine;

/// <summary>
/// The game's one random source. Everything random goes through here, so a test that seeds it (or swaps in its
/// own <see cref="RandomSource"/>) gets the same run every time.
/// </summary>
public static class Random
{
    private static RandomSource source = new();

    /// <summary>The source behind the facade; setting null puts back a fresh unseeded one.</summary>
    public static RandomSource Source
    {
        get => source;
        set => source = value ?? new RandomSource();
    }

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => source.SetSeed(seed);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => source.Value;

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => source.Range(min, max);

    public static Vector3 InsideUnitSphere => source.InsideUnitSphere();

    public static Vector3 OnUnitSphere => source.OnUnitSphere();

    public static Vector2 InsideUnitCircle => source.InsideUnitCircle();

    public static Quaternion Rotation => source.Rotation();
}

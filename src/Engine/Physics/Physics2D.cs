namespace Engine.Physics;

/// <summary>
/// The 2D physics layer the game's settings name. The game has no 2D colliders, so this is a layer matrix that
/// only records what it is told and rays that never hit.
/// </summary>
public static class Physics2D
{
    private static readonly LayerMatrix layers = new();

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.Set(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => layers.Ignores(layerA, layerB);

    /// <summary>Never hits: there is nothing in the 2D world.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit2D hit, float maxDistance, int layerMask = Physics.AllLayers)
    {
        hit = default;
        return false;
    }

    /// <summary>Clears the matrix (tests, shutdown).</summary>
    internal static void Reset() => layers.Clear();
}

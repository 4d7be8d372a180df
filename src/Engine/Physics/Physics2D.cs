namespace Engine.Physics;

/// <summary>
/// The 2D physics layer the game's settings name. The game has no 2D colliders, so this is a layer matrix that
/// only records what it is told and rays that never hit.
/// </summary>
public static class Physics2D
{
    private static readonly uint[] ignoredLayers = new uint[32];

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        layerA = Math.Clamp(layerA, 0, 31);
        layerB = Math.Clamp(layerB, 0, 31);
        if (ignore)
        {
            ignoredLayers[layerA] |= 1u << layerB;
            ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            ignoredLayers[layerA] &= ~(1u << layerB);
            ignoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (ignoredLayers[Math.Clamp(layerA, 0, 31)] & (1u << Math.Clamp(layerB, 0, 31))) != 0;

    /// <summary>Never hits: there is nothing in the 2D world.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit2D hit, float maxDistance, int layerMask = Physics.AllLayers)
    {
        hit = default;
        return false;
    }

    /// <summary>Clears the matrix (tests, shutdown).</summary>
    internal static void Reset() => Array.Clear(ignoredLayers);
}

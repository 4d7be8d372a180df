using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// What the pen's creatures launch: the crawler's bite, a short fast snap that hurts only what it touches, and
/// the spitter's glowing glob, which bursts in a small blast. Both fly on past a missed aim point; their blasts
/// spare the creatures.
/// </summary>
public static class CreatureProjectiles
{
    public const float BiteDamage = 8f;
    public const float GlobDamage = 12f;
    public const float GlobRadius = 2f;
    /// <summary>A missed bite ends once it is 3 m from the player (the range is a squared distance).</summary>
    public const float BiteRange = 9f;

    private static GameObject bite, glob;

    /// <summary>What a creature's projectile looks ahead for and what its blast reaches: the world, NPC parts and the player.</summary>
    public static LayerMask FlightMask => GameLayers.Mask(GameLayers.Default, GameLayers.Ground, GameLayers.Player, GameLayers.NpcBody);

    public static LayerMask BlastMask => GameLayers.Mask(GameLayers.Default, GameLayers.Player, GameLayers.NpcBody);

    public static GameObject Bite()
    {
        if (bite.IsAlive()) return bite;
        bite = ProjectileTemplates.Flying("Crawler Bite", DirectionalMissile.Linear, new Vector3(0.06f, 0.06f, 0.14f), CreatureLooks.Bone);
        var missile = Flight(bite);
        missile.maxRange = BiteRange;
        var snap = bite.AddComponent<ExplosionSingleHit>();
        snap.explosionDamage = BiteDamage;
        missile.explosion = snap;
        return bite;
    }

    public static GameObject Glob()
    {
        if (glob.IsAlive()) return glob;
        glob = ProjectileTemplates.Flying("Spitter Glob", DirectionalMissile.Linear, new Vector3(0.16f, 0.16f, 0.16f), CreatureLooks.EyeCyan);
        glob.GetComponentInChildren<MeshRenderer>().Mesh = Primitives.Get(PrimitiveType.Sphere);
        var missile = Flight(glob);
        var burst = glob.AddComponent<Explosion>();
        burst.explosionDamage = GlobDamage;
        burst.radius = GlobRadius;
        burst.blastForce = 4f;
        burst.blastMask = BlastMask;
        burst.obstructionMask = ProjectileTemplates.ObstructionMask;
        missile.explosion = burst;
        return glob;
    }

    /// <summary>
    /// Flies on past a missed aim point. Its hitbox is out of every ray's sight, so a fellow copy converging on the
    /// same point never becomes the obstacle its look-ahead stops at.
    /// </summary>
    private static Missile Flight(GameObject projectile)
    {
        foreach (var part in projectile.GetComponentsInChildren<Engine.Physics.Collider>(true)) part.GameObject.Layer = GameLayers.IgnoreRaycast;
        var missile = projectile.GetComponent<Missile>();
        missile.continueAfterReachingTarget = true;
        missile.minDistance = 0.5f;
        missile.minDistanceLayerMask = FlightMask;
        return missile;
    }
}

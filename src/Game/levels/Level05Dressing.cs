using Engine;
using Game.Core;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The field under whatever sky the day draws, a helicopter circling high over it, and a downed power line by the
/// ruined wall spitting sparks lent out by the scene's effect pool.
/// </summary>
public static class Level05Dressing
{
    public static readonly Vector3 OrbitCentre = new(0f, 30f, 0f);
    public const float OrbitRadius = 32f, OrbitSpeed = 14f;
    public static readonly Vector3 CableEnd = new(-26f, 0.1f, -29f);
    public const float SparkInterval = 1.3f;

    public static void Build()
    {
        LevelDressing.Mood(EnvironmentTypes.Random, 0.01f);
        Helicopter();
        DownedLine();
    }

    /// <summary>Starts on the orbit's east side nose south, so that turning about the centre flies it nose first.</summary>
    private static void Helicopter()
    {
        var centre = new GameObject("Helicopter Orbit Centre");
        centre.Transform.Position = OrbitCentre;
        var heli = WorldModels.Helicopter("Helicopter");
        heli.Transform.SetPositionAndRotation(OrbitCentre + new Vector3(OrbitRadius, 0f, 0f), Rotation.Euler(0f, 180f, 0f));
        var circle = heli.AddComponent<RotateAround>();
        (circle.Target, circle.Speed) = (centre.Transform, OrbitSpeed);
    }

    /// <summary>A snapped pole and its cable on the ground; the cable's end sparks every so often.</summary>
    private static void DownedLine()
    {
        var wood = WorldModels.Lit(new Color(0.32f, 0.24f, 0.16f), 0.05f);
        var pole = WorldModels.Part(null, "Downed Pole", new Vector3(-24f, 0.25f, -27.5f), new Vector3(0.35f, 0.35f, 6f), wood);
        pole.Transform.Rotation = Rotation.Euler(0f, 35f, 0f);
        WorldModels.Part(null, "Downed Cable", (CableEnd + new Vector3(-21.5f, 0.05f, -25f)) * 0.5f, new Vector3(0.05f, 0.05f, 6f),
            WorldModels.Lit(new Color(0.05f, 0.05f, 0.05f), 0.3f)).Transform.Rotation = Rotation.Euler(0f, 48f, 0f);
        var pool = new GameObject("Spark Pool").AddComponent<ParticlePoolingManager>();
        pool.objectToPool = WorldModels.Sparks();
        var spit = pool.GameObject.AddComponent<GalleryRepeater>();
        (spit.interval, spit.action) = (SparkInterval, () =>
        {
            var sparks = pool.GetParticles();
            if (sparks is null) return;
            sparks.Transform.Position = CableEnd;
            sparks.SetActive(true);
        });
    }
}

using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Stars around its object: those left farther behind than <see cref="starDistance"/> come back on the sphere
/// around it, and those that come very close fade and shrink, so a drifting camera flies through an endless field.
/// </summary>
public class InfinteStarfield : Behaviour
{
    // Stars never age out; the component moves them instead.
    private const float StarLifetime = 1e9f;

    public Transform tx;
    public Particle[] points = Array.Empty<Particle>();
    public int starsMax = 100;
    public float starSize = 1f;
    public float starDistance = 10f;
    public float starClipDistance = 1f;
    public float starDistanceSqr;
    public float starClipDistanceSqr;

    private ParticleSystem stars;

    protected override void Start()
    {
        tx = Transform;
        starDistanceSqr = starDistance * starDistance;
        starClipDistanceSqr = starClipDistance * starClipDistance;
        stars = GetComponent<ParticleSystem>();
        if (stars is null) Log.Warning("A starfield needs a particle system", GameObject);
    }

    protected override void Update()
    {
        if (stars is null) return;
        if (points.Length == 0) CreateStars();
        var centre = tx.Position;
        for (int i = 0; i < points.Length; i++)
        {
            ref var star = ref points[i];
            float d2 = (star.Position - centre).LengthSquared();
            if (d2 > starDistanceSqr)
            {
                star.Position = centre + Random.OnUnitSphere * starDistance;
                d2 = starDistanceSqr;
            }
            if (d2 <= starClipDistanceSqr)
            {
                float fraction = starClipDistanceSqr > 0f ? d2 / starClipDistanceSqr : 1f;
                star.StartColor = new Color(1f, 1f, 1f, fraction);
                star.StartSize = fraction * starSize;
            }
        }
        stars.SetParticles(points, points.Length);
    }

    private void CreateStars()
    {
        points = new Particle[Math.Max(0, starsMax)];
        var centre = tx.Position;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Particle
            {
                Position = centre + Random.InsideUnitSphere * starDistance,
                StartColor = new Color(1f, 1f, 1f, 1f),
                StartSize = starSize,
                StartLifetime = StarLifetime,
                RemainingLifetime = StarLifetime,
            };
        }
    }
}

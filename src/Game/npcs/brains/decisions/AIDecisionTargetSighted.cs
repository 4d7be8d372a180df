using Engine;
using Engine.Physics;

namespace Game.Npcs.Brains;

/// <summary>
/// Sights a target by tag in a sphere round the brain and makes it the brain's target. The scan is the costly
/// test, so it runs on one call in <see cref="AIDecision.framesToCheckRate"/> + 1 into a reused buffer.
/// </summary>
public class AIDecisionTargetSighted : AIDecision
{
    private const int MaxOverlaps = 32;

    public TargetFilter targetFilter = TargetFilter.TAG;
    public string targetTag = string.Empty;
    public TargetSighting targetSighting = TargetSighting.AREA;
    public float areaRadius;
    public LayerMask layerMask = LayerMask.Everything;

    /// <summary>An obstacle check that is not built: with it on, the scan sights nothing.</summary>
    public bool checksForCollision;
    public LayerMask collisionMask;
    [Transient] private Collider[] overlaps;

    public override bool Decide() => DecisionCheckRate() && TargetFound();

    public bool TargetFound() => targetSighting switch
    {
        TargetSighting.AREA => ScanByArea(),
        TargetSighting.CONE => ScanByCone(),
        _ => false,
    };

    public bool ScanByArea()
    {
        if (!_brain.IsAlive())
        {
            WarnOfSetUp("no brain above it.");
            return false;
        }
        overlaps ??= new Collider[MaxOverlaps];
        int count = Physics.OverlapSphereNonAlloc(_brain.Transform.Position, areaRadius, overlaps, QueryTriggers.Ignore, layerMask);
        for (int i = 0; i < count; i++)
        {
            var found = overlaps[i];
            overlaps[i] = null;
            if (found is null || !found.CompareTag(targetTag) || !CheckingForObstacles()) continue;
            _brain.Target = found.Transform;
            for (int rest = i + 1; rest < count; rest++) overlaps[rest] = null;
            return true;
        }
        return false;
    }

    public bool ScanByCone() => false;

    public bool CheckingForObstacles() => !checksForCollision;
}

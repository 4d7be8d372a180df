using System.Collections;
using System.Runtime.InteropServices;
using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Draws one linear, quadratic or cubic curve between scene points into a line renderer, once when it starts or
/// every physics step, and moves objects along the quadratic curve. The first point drawn lies one step after
/// the origin, except for a quadratic curve with exact ends.
/// </summary>
public class Bezier : Behaviour
{
    public const string MissingEnds = "Missing origin and destination";
    public const string MissingControl = "Missing quadraticBezier";

    public bool drawBezier = true;
    public bool drawUpdate;
    public LineRenderer lineRend;
    public BezierType bezierType = BezierType.Quadratic;
    public float defaultSpeed = 0.5f;
    public int resolution = 50;
    public bool preciseOriginAndDestination;
    public Transform origin;
    public Transform destination;
    public Transform quadraticBezier;
    public Transform cubicBezier;
    public List<Vector3> vertices = new();
    public Vector3 resultPoint;
    public float calc;
    public int routeToGo;
    public float tParam;

    /// <summary>Raised with true when a move along the curve ends.</summary>
    public event Action<bool> callbackBezier;

    protected override void Start()
    {
        if (drawBezier) Draw();
    }

    protected override void FixedUpdate()
    {
        if (drawUpdate) Draw();
    }

    /// <summary>Replaces each point that is given; an absent one keeps its value.</summary>
    public void SetPositions(Transform pOrigin = null, Transform pDestination = null, Transform pQuadraticBezier = null, Transform pCubicBezier = null)
    {
        if (pOrigin is not null) origin = pOrigin;
        if (pDestination is not null) destination = pDestination;
        if (pQuadraticBezier is not null) quadraticBezier = pQuadraticBezier;
        if (pCubicBezier is not null) cubicBezier = pCubicBezier;
    }

    /// <summary>Draws the curve of <see cref="bezierType"/>; missing points log a warning and draw nothing.</summary>
    public void Draw()
    {
        switch (bezierType)
        {
            case BezierType.Linear: DrawLinearCurve(); break;
            case BezierType.Quadratic: DrawQuadraticCurve(); break;
            default: DrawCubicCurve(); break;
        }
    }

    public void DrawLinearCurve()
    {
        if (!HasEnds()) return;
        vertices.Clear();
        Vector3 p0 = origin.Position, p1 = destination.Position;
        for (int i = 1; i <= resolution; i++)
        {
            calc = i / (float)resolution;
            vertices.Add(resultPoint = BezierCurve.Linear(p0, p1, calc));
        }
        Commit();
    }

    public void DrawQuadraticCurve()
    {
        if (!HasEnds() || !HasControl(quadraticBezier)) return;
        vertices.Clear();
        Vector3 p0 = origin.Position, p1 = quadraticBezier.Position, p2 = destination.Position;
        if (preciseOriginAndDestination)
        {
            vertices.Add(p0);
            for (int i = 1; i <= resolution; i++)
            {
                calc = i / (float)(resolution + 2);
                vertices.Add(resultPoint = BezierCurve.Quadratic(p0, p1, p2, calc));
            }
            vertices.Add(p2);
        }
        else
        {
            for (int i = 1; i <= resolution; i++)
            {
                calc = i / (float)resolution;
                vertices.Add(resultPoint = BezierCurve.Quadratic(p0, p1, p2, calc));
            }
        }
        Commit();
    }

    public void DrawCubicCurve()
    {
        if (!HasEnds() || !HasControl(quadraticBezier) || !HasControl(cubicBezier)) return;
        vertices.Clear();
        Vector3 p0 = origin.Position, p1 = quadraticBezier.Position, p2 = cubicBezier.Position, p3 = destination.Position;
        for (int i = 1; i <= resolution; i++)
        {
            calc = i / (float)resolution;
            vertices.Add(resultPoint = BezierCurve.Cubic(p0, p1, p2, p3, calc));
        }
        Commit();
    }

    /// <summary>The point at fraction t of the quadratic curve through the current points.</summary>
    public Vector3 QuadraticPoint(float t) => BezierCurve.Quadratic(origin.Position, quadraticBezier.Position, destination.Position, t);

    public void AnimateThroughCurve(Transform objectToMove) => AnimateThroughCurve(objectToMove, defaultSpeed);

    public void AnimateThroughCurve(Transform objectToMove, float speed)
    {
        if (!objectToMove.IsAlive() || !HasEnds() || !HasControl(quadraticBezier)) return;
        StartRoutine(MoveAlong(objectToMove, speed > 0f ? speed : 0.5f));
    }

    private IEnumerator MoveAlong(Transform objectToMove, float speed)
    {
        tParam = 0f;
        while (tParam < 1f)
        {
            // The last step may pass 1; the point is taken there all the same.
            tParam += Time.DeltaTime * speed;
            if (objectToMove.IsAlive() && origin.IsAlive() && destination.IsAlive() && quadraticBezier.IsAlive())
                objectToMove.Position = QuadraticPoint(tParam);
            yield return null;
        }
        callbackBezier?.Invoke(true);
    }

    private bool HasEnds()
    {
        if (origin.IsAlive() && destination.IsAlive()) return true;
        Log.Warning(MissingEnds, GameObject);
        return false;
    }

    private bool HasControl(Transform point)
    {
        if (point.IsAlive()) return true;
        Log.Warning(MissingControl, GameObject);
        return false;
    }

    private void Commit()
    {
        if (lineRend.IsAlive()) lineRend.SetPositions(CollectionsMarshal.AsSpan(vertices));
    }
}

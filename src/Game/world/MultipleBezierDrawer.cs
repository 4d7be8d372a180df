/*
 * Builds the whole string once, in Start. The distance to the destination is divided evenly, and
 * Draw walks it segment by segment, nextLineOrigin carrying each end over as the next start.
 * FillPoints writes the shared points array, which Draw hands to the line renderer and Hang reads
 * to place the copies, so both must run before the next segment overwrites it.
 */
using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Strings sagging quadratic segments from its position toward a destination, each in its own line renderer, and
/// hangs copies of its templates (bulbs, flags) on every point, the templates taken in turn.
/// </summary>
public class MultipleBezierDrawer : Behaviour
{
    public Vector3 amplitude = new(0f, -0.5f, 0f);
    public int lineCount = 1;
    public int resolution = 10;
    public BezierType bezierType = BezierType.Quadratic;
    public Transform destination;
    public Vector2 lineWidth = new(0.03f, 0.03f);
    public Material lineMaterial;
    public List<GameObject> prefab = new();
    public float prefabLineCount;
    public Vector3 rotationAxis;
    public List<LineRenderer> lines;
    public List<GameObject> instancedObjs = new();
    public Vector3 nextLineOrigin;
    public float calc;
    public float length;

    public event Action drawingFinished;
    public event Action<List<GameObject>> objectsInstanced;
    public event Action<List<Renderer>> prefabsRenderersUsed;

    /// <summary>
    /// Grows but does not shrink, so only the first resolution entries belong to the current
    /// segment.
    /// </summary>
    private Vector3[] points = Array.Empty<Vector3>();

    protected override void Start()
    {
        lines = new List<LineRenderer>();
        nextLineOrigin = Transform.Position;
        if (!destination.IsAlive())
        {
            Log.Warning("A light string needs a destination", GameObject);
            return;
        }
        // No segments: nothing to draw and no length to share out.
        if (lineCount <= 0) return;
        // A distance of 12 with a lineCount of 3 gives segments of 4.
        length = Vector3.Distance(Transform.Position, destination.Position) / lineCount;
        Draw();
    }

    private void Draw()
    {
        if (bezierType != BezierType.Quadratic) return;
        for (int s = 0; s < lineCount; s++)
        {
            var direction = VectorMath.SafeNormalize(destination.Position - nextLineOrigin);
            var end = nextLineOrigin + direction * length;
            // The midpoint shifted by amplitude. A quadratic curve goes only halfway to its
            // control point, so an amplitude of -0.5 sags by 0.25.
            var control = nextLineOrigin + direction * length * 0.5f + amplitude;
            var segment = new GameObject("LineRenderer_" + lines.Count, Transform);
            segment.Transform.Position = Vector3.Zero;
            var line = segment.AddComponent<LineRenderer>();
            line.StartWidth = lineWidth.X;
            line.EndWidth = lineWidth.Y;
            if (lineMaterial is not null) line.SharedMaterial = lineMaterial;
            lines.Add(line);
            FillPoints(nextLineOrigin, control, end);
            line.SetPositions(points.AsSpan(0, Math.Max(0, resolution)));
            Hang(segment.Transform);
            nextLineOrigin = end;
        }
        // Runs inside Start, so listeners must subscribe earlier; a missing destination, no lines
        // or another bezierType raises nothing.
        drawingFinished?.Invoke();
        objectsInstanced?.Invoke(instancedObjs);
        if (prefabsRenderersUsed is not null && prefab is not null) prefabsRenderersUsed.Invoke(TemplateRenderers());
    }

    private void FillPoints(Vector3 start, Vector3 control, Vector3 end)
    {
        int n = Math.Max(0, resolution);
        if (points.Length < n) points = new Vector3[n];
        if (n == 0) return;
        points[0] = start;
        for (int i = 1; i <= n - 2; i++)
        {
            // With a resolution of 10 the inner points take 0.1 to 0.8, and the last is set to end
            // itself, so segments meet exactly.
            calc = i / (float)n;
            points[i] = BezierCurve.Quadratic(start, control, end, calc);
        }
        if (n > 1) points[n - 1] = end;
    }

    private void Hang(Transform segment)
    {
        if (prefab is null || prefab.Count == 0) return;
        int template = 0;
        for (int i = 0; i < resolution; i++)
        {
            var original = prefab[template];
            // Advanced before the check, so a missing template leaves a gap and the others keep
            // their turns.
            template = (template + 1) % prefab.Count;
            if (!original.IsAlive()) continue;
            float u = Random.Range(-360f, 360f);
            int v = Random.Range(-360, 360), w = Random.Range(-360, 360);
            // A 0 in rotationAxis leaves that axis unturned; a 1 allows up to a full turn either
            // way.
            var turn = Rotation.Euler(u * rotationAxis.X, v * rotationAxis.Y, w * rotationAxis.Z);
            instancedObjs.Add(Instantiate(original, points[i], original.Transform.Rotation * turn, segment));
        }
    }

    /// <summary>
    /// Looks at the templates themselves, not the hung copies or the templates' children.
    /// </summary>
    private List<Renderer> TemplateRenderers()
    {
        var used = new List<Renderer>();
        foreach (var template in prefab)
            if (template.IsAlive() && template.TryGetComponent<Renderer>(out var renderer)) used.Add(renderer);
        return used;
    }
}

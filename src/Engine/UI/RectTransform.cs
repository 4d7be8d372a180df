namespace Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle. Canvas units run x right and
/// y up; anchors are fractions of the parent (0,0 bottom-left, 1,1 top-right); the pivot is a fraction of the
/// element's own size. The object's transform supplies local scale and the rotation about z (degrees,
/// counter-clockwise). The layout pass of the canvas computes <see cref="Rect"/> and the matrices.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    [Transient] private Rect rect;
    [Transient] private Matrix3x2 localToCanvas = Matrix3x2.Identity;
    [Transient] private Matrix3x2 canvasToLocal = Matrix3x2.Identity;

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>The pivot's offset from the anchor point (the anchors' rectangle interpolated at the pivot).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }

    /// <summary>Size beyond the anchors' span: the size itself when both anchors are one point.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>The element's rectangle in its own space (the pivot at 0,0), as of the last layout pass.</summary>
    public Rect Rect => rect;

    /// <summary>From this element's space to its canvas root's space, as of the last layout pass.</summary>
    public Matrix3x2 LocalToCanvas => localToCanvas;

    public RectTransform ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>A new element under <paramref name="parent"/>, placed as <see cref="Place"/> does.</summary>
    public static RectTransform Create(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor, position, size, pivot);
        return rt;
    }

    /// <summary>A new element under <paramref name="parent"/> covering it, less the margins.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>Stretches over the whole parent with the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Anchors and pivot at one point of the parent (e.g. (0,1) top-left), at an offset, with a size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Computes this element's rectangle and matrices inside a parent rectangle with the parent's matrix.</summary>
    internal void Layout(Rect parent, Matrix3x2 parentToCanvas)
    {
        var min = parent.Min + parent.Size * anchorMin;
        var max = parent.Min + parent.Size * anchorMax;
        var size = max - min + sizeDelta;
        var pivotInParent = min + (max - min) * pivot + anchoredPosition;
        rect = new Rect(-pivot * size, size);
        var t = Transform;
        var scale = t.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (!t.LocalRotation.IsIdentity) local *= Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * MathF.PI / 180f);
        local *= Matrix3x2.CreateTranslation(pivotInParent);
        SetMatrix(local * parentToCanvas);
    }

    /// <summary>The canvas root: its rectangle is given, not computed from a parent.</summary>
    internal void LayoutRoot(Rect rootRect)
    {
        rect = rootRect;
        SetMatrix(Matrix3x2.Identity);
    }

    private void SetMatrix(Matrix3x2 m)
    {
        localToCanvas = m;
        if (!Matrix3x2.Invert(m, out canvasToLocal)) canvasToLocal = new Matrix3x2(0, 0, 0, 0, float.NaN, float.NaN);
    }

    public Vector2 CanvasToLocal(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, canvasToLocal);

    public Vector2 LocalToCanvasPoint(Vector2 localPoint) => Vector2.Transform(localPoint, localToCanvas);

    /// <summary>True when the canvas point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => rect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect CanvasBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        corners[0] = LocalToCanvasPoint(rect.Min);
        corners[1] = LocalToCanvasPoint(new Vector2(rect.XMin, rect.YMax));
        corners[2] = LocalToCanvasPoint(rect.Max);
        corners[3] = LocalToCanvasPoint(new Vector2(rect.XMax, rect.YMin));
    }
}

using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of an interface hierarchy. An overlay canvas covers the screen (its size is the screen divided by
/// the scale factor of its <see cref="CanvasScaler"/>) and is drawn after the 3D pass, higher sorting orders on
/// top; a world-space canvas is a panel of <see cref="RectTransform.SizeDelta"/> canvas units placed by its
/// transform. Disabling the canvas hides it and stops its pointer events.
/// </summary>
public sealed class Canvas : Behaviour
{
    [Transient] internal int enableOrder;
    [Transient] internal readonly List<Graphic> drawList = new();

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Draw and pointer order among overlay canvases: higher is on top.</summary>
    public int SortingOrder { get; set; }

    public RectTransform RectTransform => UISystem.EnsureRect(GameObject);

    /// <summary>The enabled graphics in drawing order (parents before children), as of the last layout pass.</summary>
    public IReadOnlyList<Graphic> Graphics => drawList;

    /// <summary>True for a canvas with no canvas above it: it lays out, draws and takes pointers for its hierarchy.</summary>
    public bool IsRoot => Transform.Parent is null || Transform.Parent.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Canvas units to pixels (overlay canvases): from the scaler, 1 without one.</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode != CanvasRenderMode.ScreenSpaceOverlay) return 1f;
            var scaler = GetComponent<CanvasScaler>();
            return scaler is not null && scaler.IsActiveAndEnabled ? scaler.ScaleFactorFor(Screen.Width, Screen.Height) : 1f;
        }
    }

    /// <summary>From canvas units (y up) to screen pixels (y down from the top-left), for overlay canvases.</summary>
    public Matrix3x2 CanvasToScreen
    {
        get
        {
            float s = ScaleFactor;
            return new Matrix3x2(s, 0f, 0f, -s, 0f, Screen.Height);
        }
    }

    /// <summary>A screen point in canvas units; for a world-space canvas, where the main camera's ray through it meets the canvas (NaN when it does not).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace)
            return TryWorldHit(screen, out var point, out _) ? point : new Vector2(float.NaN, float.NaN);
        float s = ScaleFactor;
        return new Vector2(screen.X / s, (Screen.Height - screen.Y) / s);
    }

    /// <summary>Where the main camera's ray through a screen point meets this canvas's plane, and how far along the ray.</summary>
    internal bool TryWorldHit(Vector2 screen, out Vector2 canvasPoint, out float distance)
    {
        canvasPoint = default;
        distance = 0f;
        var camera = Camera.Main;
        if (camera is null) return false;
        var ray = camera.ScreenPointToRay(new Vector3(screen, 0f));
        var t = Transform;
        var normal = t.Forward;
        float facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f) return false;
        distance = Vector3.Dot(t.Position - ray.Origin, normal) / facing;
        if (distance < 0f) return false;
        var local = t.InverseTransformPoint(ray.GetPoint(distance));
        canvasPoint = new Vector2(local.X, local.Y);
        return true;
    }

    protected override void Awake() => UISystem.EnsureRect(GameObject);

    protected override void OnEnable() => UISystem.Ensure().AddCanvas(this);

    protected override void OnDisable() => UISystem.Instance?.RemoveCanvas(this);
}

namespace Engine.Rendering;

/// <summary>
/// A view of the scene. Cameras draw in ascending <see cref="Depth"/>, each into its viewport of the screen
/// or into its <see cref="TargetTexture"/>. Screen points are in pixels from the top-left corner, y down, like
/// the pointer position of <see cref="Input"/>; viewport points are the same as fractions 0..1 of the view;
/// the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get => fieldOfView; set => fieldOfView = Math.Clamp(value, 0.01f, 179f); }
    public float NearClipPlane { get => nearClipPlane; set => nearClipPlane = MathF.Max(1e-4f, value); }
    public float FarClipPlane { get => farClipPlane; set => farClipPlane = MathF.Max(nearClipPlane + 1e-3f, value); }
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Normalised viewport: x, y of the top-left corner, then width and height, all 0..1.</summary>
    public Vector4 Rect { get; set; } = new(0f, 0f, 1f, 1f);
    public RenderTexture TargetTexture { get; set; }

    /// <summary>The enabled camera on an object tagged "MainCamera"; null when there is none.</summary>
    public static Camera Main
    {
        get
        {
            var cameras = RenderWorld.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>Every enabled camera, in no particular order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Cameras;

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The pixel rectangle this camera draws into: x, y of its top-left corner, width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            float w = TargetTexture?.Width ?? Screen.Width, h = TargetTexture?.Height ?? Screen.Height;
            var r = Rect;
            float x0 = Math.Clamp(r.X, 0f, 1f), y0 = Math.Clamp(r.Y, 0f, 1f);
            float x1 = Math.Clamp(r.X + r.Z, 0f, 1f), y1 = Math.Clamp(r.Y + r.W, 0f, 1f);
            return new Vector4(x0 * w, y0 * h, MathF.Max(1f, (x1 - x0) * w), MathF.Max(1f, (y1 - y0) * h));
        }
    }

    public float PixelWidth => PixelRect.Z;
    public float PixelHeight => PixelRect.W;
    public float Aspect => PixelWidth / PixelHeight;

    /// <summary>World to camera space: x right, y up, z forward, without the camera object's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, +z forward, depth -1 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projection.Orthographic(OrthographicSize, Aspect, nearClipPlane, farClipPlane)
        : Projection.Perspective(fieldOfView, Aspect, nearClipPlane, farClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, 0.5f - clip.Y / w * 0.5f, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Z, r.Y + v.Y * r.W, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = 1f - viewport.Y * 2f;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, viewport.Z);
        }
        else
        {
            float halfHeight = MathF.Tan(fieldOfView * 0.5f * Rotation.Deg2Rad);
            local = new Vector3(nx * halfHeight * Aspect * viewport.Z, ny * halfHeight * viewport.Z, viewport.Z);
        }
        return Transform.Position + Transform.Rotation.Rotate(local);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Z, (screen.Y - r.Y) / r.W, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>A ray from the near plane through the screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    protected override void OnEnable() => RenderWorld.Add(this);
    protected override void OnDisable() => RenderWorld.Remove(this);
}

using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The sun's depth picture: an orthographic view along the sun's direction over a box around the camera,
/// the box as deep and wide as the shadow distance. Surfaces compare their depth in this view to find shade.
/// </summary>
internal sealed class ShadowMap
{
    public const int Size = 2048;

    /// <summary>
    /// The farthest the one map reaches: beyond this its texels grow too coarse to draw a shadow, so larger shadow
    /// distances (levels ask for up to 2 km) are held here.
    /// </summary>
    public const float MaxReach = 150f;

    public uint Framebuffer { get; private set; }
    public uint DepthTexture { get; private set; }
    public bool Ready => Framebuffer != 0;

    /// <summary>World to the sun's clip space, for the frame just drawn.</summary>
    public Matrix4x4 LightMatrix { get; private set; }

    public void Create()
    {
        Framebuffer = Rlgl.LoadFramebuffer();
        if (Framebuffer == 0) return;
        Rlgl.EnableFramebuffer(Framebuffer);
        DepthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Log.Warning("The shadow map could not be made on this GPU; shadows are off.");
            Release();
        }
    }

    /// <summary>Places the sun's view so it covers <paramref name="distance"/> metres in front of the eye.</summary>
    public void Aim(Vector3 sunDirection, Vector3 eye, Vector3 viewForward, float distance)
    {
        distance = MathF.Min(distance, MaxReach);
        var direction = Vector3.Normalize(sunDirection);
        var centre = eye + viewForward * (distance * 0.4f);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Rotation.LookRotation(direction, up);
        // Snap the centre to whole shadow texels in the sun's view so edges do not crawl as the eye moves.
        float span = distance * 2f;
        float texel = span / Size;
        var inverse = Quaternion.Inverse(rotation);
        var local = inverse.Rotate(centre);
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        centre = rotation.Rotate(local);
        float depth = distance * 4f;
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre - direction * depth * 0.5f);
        Matrix4x4.Invert(pose, out var view);
        LightMatrix = view * Projection.OrthographicBox(span, span, 0.1f, depth);
    }

    public void Release()
    {
        if (DepthTexture != 0) Rlgl.UnloadTexture(DepthTexture);
        if (Framebuffer != 0) Rlgl.UnloadFramebuffer(Framebuffer);
        DepthTexture = 0;
        Framebuffer = 0;
    }
}

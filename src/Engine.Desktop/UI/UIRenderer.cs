using Engine.Desktop.Rendering;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Engine.Desktop.UI;

/// <summary>
/// Draws the overlay canvases over the finished 3D frame, lowest sorting order first and each canvas in
/// hierarchy order: images and raw images as textured triangles, texts in the shipped font at their pixel
/// size, rect masks as scissor rectangles. World-space canvases are drawn into each camera's picture that
/// shows their layer, depth-tested against the scene.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private readonly UIMesh mesh = new();
    private readonly UIFonts fonts = new();
    private readonly Dictionary<Text, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> stale = new();
    private Rect? scissor;

    /// <summary>Draws every overlay canvas; call between BeginDrawing and EndDrawing, after the scene.</summary>
    public void Draw()
    {
        var system = UISystem.Instance;
        if (system is null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var canvases = system.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsAlive() || !canvas.IsRoot || canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay) continue;
            DrawCanvas(canvas);
        }
        SetScissor(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        ForgetRemovedTexts();
    }

    /// <summary>Pixels of glyph raster per canvas unit for text on world-space canvases.</summary>
    private const float WorldTextPixelsPerUnit = 4f;

    /// <summary>Draws the world-space canvases a camera shows; call with the camera's viewport and matrices in place.</summary>
    public void DrawWorld(Engine.Rendering.Camera camera, Matrix4x4 view, Matrix4x4 projection)
    {
        var system = UISystem.Instance;
        if (system is null) return;
        var canvases = system.Canvases;
        bool any = false;
        Matrix4x4 savedProjection = default, savedModelView = default;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsAlive() || !canvas.IsRoot || canvas.RenderMode != CanvasRenderMode.WorldSpace || !camera.DrawsLayer(canvas.GameObject.Layer)) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                savedProjection = Rlgl.GetMatrixProjection();
                savedModelView = Rlgl.GetMatrixModelview();
                Rlgl.DisableShader();
                // Raylib's matrices are the transposes of System.Numerics ones.
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
                Rlgl.EnableDepthTest();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                // The scene may end on additive effects.
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Alpha);
                any = true;
            }
            var canvasToWorld = canvas.Transform.LocalToWorldMatrix;
            var graphics = canvas.Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (!g.IsAlive() || !g.IsActiveAndEnabled) continue;
                var color = g.DrawColor;
                if (color.A <= 0.001f) continue;
                var local = To4x4(g.RectTransform.LocalToCanvas) * canvasToWorld;
                if (g is Text text)
                {
                    // Glyphs are laid out in raster pixels, y down from the rectangle's top-left corner.
                    var rect = text.RectTransform.Rect;
                    var glyphs = Matrix4x4.CreateScale(1f / WorldTextPixelsPerUnit, -1f / WorldTextPixelsPerUnit, 1f)
                                 * Matrix4x4.CreateTranslation(rect.XMin, rect.YMax, 0f) * local;
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.SetMatrixModelView(Matrix4x4.Transpose(glyphs * view));
                    DrawGlyphs(text, Vector2.Zero, WorldTextPixelsPerUnit, color, snap: false);
                    Rlgl.DrawRenderBatchActive();
                }
                else
                {
                    Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
                    DrawMesh(g, local, color, threeD: true);
                }
            }
        }
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Matrix4x4 To4x4(Matrix3x2 m) => new(
        m.M11, m.M12, 0f, 0f,
        m.M21, m.M22, 0f, 0f,
        0f, 0f, 1f, 0f,
        m.M31, m.M32, 0f, 1f);

    private void DrawCanvas(Canvas canvas)
    {
        var toScreen = canvas.CanvasToScreen;
        var graphics = canvas.Graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.IsAlive() || !g.IsActiveAndEnabled) continue;
            var color = g.DrawColor;
            if (color.A <= 0.001f) continue;
            Rect? clip = RectMask.ClipOf(g.GameObject, out var c) ? ScreenRect(c, toScreen) : null;
            SetScissor(clip);
            var matrix = g.RectTransform.LocalToCanvas * toScreen;
            if (g is Text text) DrawText(text, matrix, color);
            else DrawMesh(g, To4x4(matrix), color, threeD: false);
        }
    }

    private void DrawMesh(Graphic g, Matrix4x4 matrix, Engine.Color color, bool threeD)
    {
        g.Build(mesh);
        if (mesh.TriangleCount == 0) return;
        uint texture = TextureOf(g);
        var (r, gr, b, a) = Bytes(color);
        // Triangles go as quads with a repeated corner, the way raylib draws its own shapes: the batch then
        // shares one drawing mode with text and the texture switch keeps its mode.
        Rlgl.CheckRenderBatchLimit(mesh.Indices.Count / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, gr, b, a);
        var positions = mesh.Positions;
        var uvs = mesh.Uvs;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Count; i += 3)
        {
            Corner(positions[indices[i]], uvs[indices[i]], matrix, threeD);
            Corner(positions[indices[i + 1]], uvs[indices[i + 1]], matrix, threeD);
            Corner(positions[indices[i + 2]], uvs[indices[i + 2]], matrix, threeD);
            Corner(positions[indices[i + 2]], uvs[indices[i + 2]], matrix, threeD);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // In a camera's picture each mesh goes out at once, under the matrices it was made for.
        if (threeD) Rlgl.DrawRenderBatchActive();
    }

    /// <summary>One corner; engine textures hold rows from the bottom up, as texture coordinates count them.</summary>
    private static void Corner(Vector2 position, Vector2 uv, Matrix4x4 matrix, bool threeD)
    {
        var p = Vector3.Transform(new Vector3(position, 0f), matrix);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        if (threeD) Rlgl.Vertex3f(p.X, p.Y, p.Z);
        else Rlgl.Vertex2f(p.X, p.Y);
    }

    private static uint TextureOf(Graphic g)
    {
        Engine.Rendering.Texture texture = g switch
        {
            Image image => image.Sprite?.Texture,
            RawImage raw => raw.Texture,
            _ => null,
        };
        if (texture is null) return Rlgl.GetTextureIdDefault();
        uint id = DesktopTextures.Get(texture).Id;
        return id == 0 ? Rlgl.GetTextureIdDefault() : id;
    }

    private void DrawText(Text text, Matrix3x2 matrix, Engine.Color color)
    {
        var rect = text.RectTransform.Rect;
        var topLeft = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), matrix);
        float scale = new Vector2(matrix.M11, matrix.M12).Length();
        if (scale <= 0f) return;
        var shadow = text.GetComponent<Shadow>();
        if (shadow is not null && shadow.IsActiveAndEnabled)
        {
            var offset = Vector2.TransformNormal(shadow.EffectDistance, matrix);
            var tint = shadow.EffectColor;
            DrawGlyphs(text, topLeft + offset, scale, tint.WithAlpha(tint.A * color.A), snap: true, ownColors: false);
        }
        DrawGlyphs(text, topLeft, scale, color, snap: true);
    }

    /// <summary>The text's pieces from <paramref name="topLeft"/> (y down), rasterised at <paramref name="scale"/> pixels per canvas unit.</summary>
    private void DrawGlyphs(Text text, Vector2 topLeft, float scale, Engine.Color color, bool snap, bool ownColors = true)
    {
        var rect = text.RectTransform.Rect;
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(text, layout);
        }
        layout.Build(text, fonts, rect.Width * scale, rect.Height * scale, scale);
        foreach (var piece in layout.Pieces)
        {
            var pieceColor = ownColors && piece.Color is { } own ? new Engine.Color(own.R, own.G, own.B, own.A * color.A) : color;
            var (r, g, b, a) = Bytes(pieceColor);
            var font = fonts.Get(text.Font, piece.Bold, piece.PixelSize);
            var at = topLeft + piece.Offset;
            // On screen, whole pixels keep the glyphs sharp.
            if (snap) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            Raylib.DrawTextEx(font, piece.Text, at, piece.PixelSize, 0f, new Raylib_cs.Color(r, g, b, a));
        }
    }

    private static Rect ScreenRect(Rect canvasRect, Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(canvasRect.Min, toScreen);
        var b = Vector2.Transform(canvasRect.Max, toScreen);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void SetScissor(Rect? clip)
    {
        if (scissor == clip) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } r)
            Raylib.BeginScissorMode((int)MathF.Floor(r.XMin), (int)MathF.Floor(r.YMin), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void ForgetRemovedTexts()
    {
        if (Time.FrameCount % 120 != 0) return;
        foreach (var t in layouts.Keys)
            if (!t.IsAlive()) stale.Add(t);
        foreach (var t in stale) layouts.Remove(t);
        stale.Clear();
    }

    private static (byte R, byte G, byte B, byte A) Bytes(Engine.Color c) =>
        (ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>The interface's default face at a pixel size, for plain text the host draws itself.</summary>
    internal Raylib_cs.Font DefaultFont(int pixelSize, bool bold) => fonts.Get(null, bold, pixelSize);

    public void Dispose()
    {
        fonts.Dispose();
        layouts.Clear();
    }
}

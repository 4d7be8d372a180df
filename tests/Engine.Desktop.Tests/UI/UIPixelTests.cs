/*
 * Checks the interface by the pixels that reach the window. Each test builds a small scene, steps
 * the runtime so the components have run a frame, takes a picture with Shoot and samples regions
 * of it. Interface positions count up from the bottom left while pictures count down from the top,
 * so every sampled region is a flipped version of a layout rectangle. The coordinates depend on
 * the 320 by 240 window.
 */
using Engine.Desktop.Tests.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests.UI;

public class UIPixelTests : RenderTest
{
    public UIPixelTests(WindowFixture window) : base(window) { }

    /// <summary>
    /// Bottom-left coordinates here turn into a picture's top edge as 240 - y - height: a bar at y
    /// 60 with height 120 starts at row 60.
    /// </summary>
    private static Image Bar(Canvas canvas, Vector2 bottomLeft, Vector2 size, Color colour)
    {
        var rt = RectTransform.Create("Bar", canvas.Transform, Vector2.Zero, bottomLeft, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>The share of pixels inside a screen rectangle (top-left origin) that are mostly red.</summary>
    private static float RedShare(Picture picture, int left, int top, int width, int height)
    {
        int red = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                // The limits leave room for small colour differences, yet reject blue, white and
                // half-blended edge pixels.
                var c = picture[x, y];
                if (c.R > 200 && c.G < 60 && c.B < 60) red++;
            }
        return red / (float)(width * height);
    }

    /// <summary>
    /// The origins vary so that the share is shown not to depend on where the fill starts.
    /// </summary>
    [WindowTheory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f)]
    public void A_filled_image_shows_its_fill_share_on_screen(FillMethod method, int origin, float amount)
    {
        MakeCamera(Vector3.Zero);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var image = Bar(canvas, new Vector2(60f, 60f), new Vector2(200f, 120f), Color.Red);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Runtime.Step(1f / 60f);
        // The bar covers 200 * 120 = 24000 pixels, so a horizontal fill of 0.3 should turn about
        // 7200 of them red. The comparison rounds to two decimals, which absorbs stray pixels
        // along slanted radial edges.
        var picture = Shoot();
        // The rectangle spans x 60..260 and, from the top, y 240-180 = 60 .. 180.
        Assert.Equal(amount, RedShare(picture, 60, 60, 200, 120), 2);
        // Rows 0 to 49 lie above the bar, so red there would mean that it is misplaced or drawn
        // too large.
        Assert.Equal(0f, RedShare(picture, 0, 0, 320, 50));
    }

    [WindowFact]
    public void Canvases_draw_over_the_scene_in_sorting_order_and_text_shows_in_the_shipped_font()
    {
        MakeCamera(Vector3.Zero);
        var low = new GameObject("Low").AddComponent<Canvas>();
        var high = new GameObject("High").AddComponent<Canvas>();
        high.SortingOrder = 10;
        // The bar of the higher canvas is made first, so creation order alone would put blue on
        // top. Red can win only through SortingOrder.
        Bar(high, new Vector2(0f, 0f), new Vector2(100f, 100f), Color.Red);
        Bar(low, new Vector2(0f, 0f), new Vector2(100f, 100f), Color.Blue);
        var label = RectTransform.Create("Label", low.Transform, Vector2.Zero, new Vector2(150f, 150f), new Vector2(160f, 60f));
        var text = label.GameObject.AddComponent<Text>();
        text.Value = "HUD 100";
        text.FontSize = 32;
        text.Color = Color.White;
        Runtime.Step(1f / 60f);
        var picture = Shoot();
        // Both bars cover rows 140 to 239, and the sample stays 10 pixels inside their edges.
        Assert.Equal(1f, RedShare(picture, 10, 150, 80, 80), 2);
        int lit = 0;
        // The label's bottom is at 150 and its height is 60, so its rows run from 240 - 210 = 30
        // up to 90.
        for (int y = 30; y < 90; y++)
            for (int x = 150; x < 310; x++)
                if (picture.Brightness(x, y) > 200) lit++;
        // The label has 160 * 60 = 9600 pixels. The lower limit proves that glyphs were drawn, and
        // the upper one that they are not a solid block.
        Assert.InRange(lit, 150, 4000);

        var shadow = label.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = Color.Green;
        shadow.EffectDistance = new Vector2(3f, -3f);
        Runtime.Step(1f / 60f);
        var shaded = Shoot();
        int green = 0;
        // The shadow falls 3 pixels right and 3 down, so the scanned area reaches 5 pixels further
        // on those sides.
        for (int y = 30; y < 95; y++)
            for (int x = 150; x < 315; x++)
                if (shaded[x, y].G > 150 && shaded[x, y].R < 80) green++;
        // The shadow repeats the glyph shapes and is partly hidden by the text, so its visible
        // area should not greatly exceed the lit area.
        Assert.InRange(green, 50, lit + 500);
    }

    [WindowFact]
    public void A_world_space_canvas_stands_in_the_scene_and_hides_behind_nearer_objects()
    {
        MakeCamera(Vector3.Zero);
        var canvas = new GameObject("Sign").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        canvas.Transform.Position = new Vector3(0f, 0f, 5f);
        // At this scale the 100-unit canvas is 2 world units wide and spans x -1 to 1 at depth 5.
        canvas.Transform.LocalScale = new Vector3(0.02f, 0.02f, 0.02f);
        canvas.GameObject.AddComponent<Image>().Color = Color.Red;
        // A box in front of the sign's right half.
        MakeBox(new Vector3(1f, 0f, 3f), new Vector3(1f, 4f, 0.2f), Unlit(Color.Blue));
        Runtime.Step(1f / 60f);
        var picture = Shoot();
        // This sample lies wholly left of the screen's centre, where the box does not cover the
        // sign.
        Assert.True(RedShare(picture, Width / 2 - 30, Height / 2 - 10, 20, 20) > 0.95f, picture.Describe(Width / 2 - 20, Height / 2));
        Assert.True(picture[Width / 2 + 50, Height / 2].B > 200, picture.Describe(Width / 2 + 50, Height / 2));
        // The top rows must hold no red, which shows that the sign keeps its size in the scene
        // instead of filling the screen.
        Assert.Equal(0f, RedShare(picture, 0, 0, Width, 40));
    }

    [WindowFact]
    public void A_raw_image_shows_a_camera_s_render_texture_the_right_way_up()
    {
        // The main camera stands far back, and the second one is untagged so that it does not
        // compete as the main camera while it renders into the texture.
        MakeCamera(new Vector3(0f, 0f, -100f));
        var monitor = MakeCamera(Vector3.Zero, tag: "Untagged");
        monitor.TargetTexture = new Engine.Rendering.RenderTexture(64, 64);
        // The box spans y 0.2 to 2.2, wholly above the monitor's line of sight, so an upside-down
        // texture would put the red in the lower half and fail both checks.
        MakeBox(new Vector3(0f, 1.2f, 5f), new Vector3(6f, 2f, 1f), Unlit(Color.Red));
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rt = RectTransform.Create("Screen", canvas.Transform, Vector2.Zero, new Vector2(20f, 20f), new Vector2(100f, 100f));
        rt.GameObject.AddComponent<RawImage>().Texture = monitor.TargetTexture;
        Runtime.Step(1f / 60f);
        // Only the second picture is read, so the check does not depend on the texture being
        // filled before the interface is drawn within one frame.
        Shoot();
        var picture = Shoot();
        // The image spans x 20..120 and, from the top, y 120..220: the box shows in its upper half only.
        Assert.True(RedShare(picture, 40, 130, 60, 30) > 0.9f, picture.Describe(70, 140));
        Assert.True(RedShare(picture, 40, 180, 60, 30) < 0.05f, picture.Describe(70, 200));
    }
}

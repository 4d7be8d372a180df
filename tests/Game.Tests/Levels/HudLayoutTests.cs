using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Levels;
using Game.Tests.Core;

namespace Game.Tests.Levels;

/// <summary>The gym's screen in windows from 1280 x 720 down to 640 x 360: every panel in view, apart, and readable.</summary>
public class HudLayoutTests : CoreTest
{
    private static readonly string[] panels = { "Status", "Actions", "Vitals" };

    public HudLayoutTests()
    {
        AudioSystem.Output = new SilentAudioOutput();
        Screen.SetSize(1280, 720);
        Load(Gym.Build);
        Step(3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(640, 480)]
    [InlineData(640, 360)]
    public void Every_panel_stays_on_screen_apart_from_the_others_with_readable_text(int width, int height)
    {
        Screen.SetSize(width, height);
        Step(2);
        var boxes = panels.Select(name => (name, box: ScreenBox(Panel(name)))).ToList();
        foreach (var (name, box) in boxes)
            Assert.True(box.XMin >= 0f && box.YMin >= 0f && box.XMax <= width && box.YMax <= height, name + " leaves the " + width + "x" + height + " screen: " + box);
        for (int i = 0; i < boxes.Count; i++)
            for (int k = i + 1; k < boxes.Count; k++)
            {
                var overlap = Rect.Intersect(boxes[i].box, boxes[k].box);
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, boxes[i].name + " overlaps " + boxes[k].name + " at " + width + "x" + height);
            }

        var health = GameObject.FindFirst<Game.Player.HealthText>().guiTextComponent;
        Assert.StartsWith("Health : ", health.Value);
        Assert.True(PixelSize(health) >= 11f, "health text " + PixelSize(health) + " px high at " + width + "x" + height);
        // The pause and death screens are hidden now; their text is measured all the same.
        var texts = GameObject.FindAll<Text>(includeInactive: true)
            .Where(t => t.Value.Length > 0 && RootCanvas(t.Transform).RenderMode == CanvasRenderMode.ScreenSpaceOverlay).ToList();
        Assert.Contains(texts, t => t.Value == "PAUSED");
        foreach (var text in texts)
            Assert.True(PixelSize(text) >= 10f, "'" + text.Value + "' is " + PixelSize(text) + " px high at " + width + "x" + height);
    }

    private static RectTransform Panel(string name) =>
        GameObject.FindAll<RectTransform>().Single(rt => rt.GameObject.Name == name && rt.GameObject.ActiveInHierarchy);

    /// <summary>The rectangle in pixels, y up from the bottom-left.</summary>
    private static Rect ScreenBox(RectTransform rt)
    {
        float scale = RootCanvas(rt.Transform).ScaleFactor;
        var box = rt.CanvasBounds();
        return new Rect(box.Min * scale, box.Size * scale);
    }

    private static float PixelSize(Text text) => text.FontSize * RootCanvas(text.Transform).ScaleFactor;

    private static Canvas RootCanvas(Transform from)
    {
        Canvas root = null;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }
}

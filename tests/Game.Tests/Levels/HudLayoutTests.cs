/*
 * Measures the laid-out interface of several scenes in pixels. Each test loads a scene from the
 * registered build list and steps some frames before it reads positions. ScreenBox and PixelSize
 * turn canvas units into pixels with the scale of the outermost canvas, which RootCanvas finds, so
 * limits such as 10 px mean the same at every window size. The pain flash test compares drawing
 * order instead.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Levels;
using Game.Tests.Core;

namespace Game.Tests.Levels;

/// <summary>Every scene's screen in windows from 1920 x 1080 down to 640 x 360: every panel in view, apart, and readable.</summary>
public class HudLayoutTests : CoreTest
{
    /// <summary>
    /// Both wide 16:9 and squarer 4:3 windows are covered, since a layout that fits one shape may
    /// collide in the other.
    /// </summary>
    private static readonly (int Width, int Height)[] sizes = { (1920, 1080), (1280, 720), (1024, 768), (800, 600), (640, 480), (640, 360) };

    public HudLayoutTests() => AudioSystem.Output = new SilentAudioOutput();

    [Theory]
    [InlineData("gym", new[] { "Status", "Actions", "Vitals" })]
    [InlineData("range", new[] { "Vitals", "Slot 0", "Slot 6" })]
    [InlineData("core", new string[0])]
    [InlineData("Level01", new[] { "Vitals", "Enemies Left" })]
    [InlineData("Level02", new[] { "Vitals", "Intel", "Plate" })]
    public void Every_panel_stays_on_screen_apart_from_the_others_with_readable_text(string scene, string[] expected)
    {
        Screen.SetSize(1280, 720);
        BuildList.Register();
        SceneManager.LoadNow(scene);
        Step(3);
        foreach (var (width, height) in sizes)
        {
            Screen.SetSize(width, height);
            // The layout has to follow the new window size before it is measured.
            Step(2);
            string at = " in " + scene + " at " + width + "x" + height;
            var panels = Panels();
            // Guards against an empty pass: without the named panels, the checks below would have
            // little or nothing to look at. "core" names none.
            foreach (var name in expected) Assert.Contains(panels, p => p.GameObject.Name == name);
            foreach (var panel in panels)
            {
                var box = ScreenBox(panel);
                // Half a pixel of slack allows for rounding in the scaled bounds.
                Assert.True(box.XMin >= -0.5f && box.YMin >= -0.5f && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f, panel.GameObject.Name + " leaves the screen" + at + ": " + box);
            }
            // The inner loop starts at i + 1, so a pair is compared once and no panel is compared
            // with itself.
            for (int i = 0; i < panels.Count; i++)
                for (int k = i + 1; k < panels.Count; k++)
                {
                    var overlap = Rect.Intersect(ScreenBox(panels[i]), ScreenBox(panels[k]));
                    // Panels collide when they share more than half a pixel in both directions. An
                    // overlap 200 px wide and 0.3 px high passes as a shared edge.
                    Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, panels[i].GameObject.Name + " overlaps " + panels[k].GameObject.Name + at);
                }

            // Scenes without a health text skip this check.
            if (GameObject.FindFirst<Game.Player.HealthText>() is { } health)
                Assert.True(PixelSize(health.guiTextComponent) >= 11f, "health text " + PixelSize(health.guiTextComponent) + " px high" + at);
            // Hidden screens (pause, death) are measured all the same.
            foreach (var text in GameObject.FindAll<Text>(includeInactive: true).Where(t => t.Value.Length > 0 && IsOverlay(t.Transform)))
                Assert.True(PixelSize(text) >= 10f, "'" + text.Value + "' is " + PixelSize(text) + " px high" + at);
        }
    }

    [Fact]
    public void A_pain_flash_tints_the_view_under_the_health_ammunition_and_crosshair()
    {
        BuildList.Register();
        SceneManager.LoadNow("Level01");
        Step(60);
        var player = GameObject.FindFirst<Game.Player.FPSPlayer>();
        // The damage raises the flash, and the step after it lets the flash appear before it is
        // looked up.
        player.ApplyDamage(10f);
        Step();
        var flash = GameObject.FindFirst<Game.Player.PainFade>();
        Assert.NotNull(flash);
        // Compared by sorting order: an opening cut-scene may have the display switched off for now.
        int below = RootCanvas(flash.Transform).SortingOrder;
        foreach (var hud in new Component[]
                 {
                     player.HealthText, GameObject.FindFirst<Game.Player.AmmoText>(true), GameObject.FindFirst<Game.Gameflow.GameplayCanvas>(true),
                     player.CrosshairGuiObjInstance?.GetComponent<Canvas>(),
                 })
        {
            // A missing crosshair arrives here as null through the conditional access above, and
            // fails here.
            Assert.NotNull(hud);
            Assert.True(RootCanvas(hud.Transform).SortingOrder > below, hud.GameObject.Name + " is drawn under the pain flash");
        }
    }

    [Fact]
    public void The_intro_skip_button_leaves_the_ammunition_in_view()
    {
        Screen.SetSize(1280, 720);
        BuildList.Register();
        SceneManager.LoadNow("TwoTeams");
        Step(3);
        // Starts the game directly, which brings up the intro with its skip button; the button is
        // then required to be active, so the overlap is measured on a shown control.
        GameObject.FindFirst<Game.Gameflow.GM_Vesker>().VeskerGameStart(1);
        Step(3);
        var skip = GameObject.Find(TwoTeams.SkipButton).GetComponent<RectTransform>();
        Assert.True(skip.GameObject.ActiveInHierarchy);
        var ammo = GameObject.FindAll<Game.Player.AmmoText>().Select(t => t.GetComponent<RectTransform>()).ToList();
        // Without a label the loop below would pass without checking anything.
        Assert.NotEmpty(ammo);
        foreach (var label in ammo)
        {
            var overlap = Rect.Intersect(ScreenBox(skip), ScreenBox(label));
            Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, "the skip button covers the ammunition: " + overlap);
        }
    }

    /// <summary>The shown plates laid straight on a screen canvas, leaving out the layers stretched over all of it.</summary>
    private static List<RectTransform> Panels() =>
        GameObject.FindAll<RectTransform>()
            .Where(rt => rt.GameObject.ActiveInHierarchy && rt.GetComponent<Image>() is not null && rt.Transform.Parent?.GameObject.GetComponent<Canvas>() is { IsRoot: true } canvas &&
                         canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && rt.AnchorMin == rt.AnchorMax)
            .ToList();

    /// <summary>The rectangle in pixels, y up from the bottom-left.</summary>
    private static Rect ScreenBox(RectTransform rt)
    {
        // With a scale factor of 0.5, a box 300 units wide covers 150 pixels. The position is
        // scaled along with the size.
        float scale = RootCanvas(rt.Transform).ScaleFactor;
        var box = rt.CanvasBounds();
        return new Rect(box.Min * scale, box.Size * scale);
    }

    /// <summary>
    /// The pattern also fails on null, so a text under no canvas is left out.
    /// </summary>
    private static bool IsOverlay(Transform t) => RootCanvas(t) is { RenderMode: CanvasRenderMode.ScreenSpaceOverlay };

    /// <summary>
    /// A font size of 20 at a scale factor of 0.5 gives 10 px, just enough for the general limit
    /// above.
    /// </summary>
    private static float PixelSize(Text text) => text.FontSize * RootCanvas(text.Transform).ScaleFactor;

    /// <summary>
    /// Climbs from the given transform to the top and overwrites its find on the way, so the
    /// outermost canvas wins over nested ones. Returns null when there is none, which ScreenBox and
    /// PixelSize don't expect.
    /// </summary>
    private static Canvas RootCanvas(Transform from)
    {
        Canvas root = null;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }
}

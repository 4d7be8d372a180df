/*
 * Checks that a scripted press respects what lies over its target. A button sits on one canvas and
 * a full-screen black image on a higher one, and a route with a single press step is played
 * against them. The step has to keep waiting while the image takes the pointer, then click once
 * and finish.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Gameflow;
using Game.Levels;
using Game.Templates;

namespace Game.Tests.Gameflow;

public sealed class PressStepTests : GameflowTest
{
    [Fact]
    public void A_press_waits_until_nothing_lies_over_the_button_then_clicks_it_once_with_the_pointer()
    {
        Screen.SetSize(1280, 720);
        Button button = null;
        Image cover = null;
        LoadLevel(build: () =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            var screen = new GameObject("Screen");
            PlayerHudTemplates.ScreenCanvas(screen, 20);
            button = UiParts.Button(screen.Transform, "Go", "Go", new Vector2(0.5f, 0.5f), new Vector2(200f, -100f), new Vector2(200f, 60f));
            var over = new GameObject("Cover");
            // Order 30 against the button's 20 puts this canvas in front, so a pointer over the
            // button meets the cover first.
            PlayerHudTemplates.ScreenCanvas(over, 30);
            var rect = UiParts.Rect("Black", over.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            rect.Stretch();
            cover = rect.GameObject.AddComponent<Image>();
            cover.Color = Color.Black;
        });
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var player = ScriptedPlayer.Play(new Route("press").Press("press go", () => button, 3f));

        RunSeconds(1f);
        Assert.Equal(0, clicks);
        Assert.Equal(RouteStatus.Running, player.Status);

        // The cover stays drawn and black but no longer takes the pointer, so the wait depends on
        // pointer hits and not on what is visible.
        cover.RaycastTarget = false;
        RunSeconds(0.5f);
        Assert.Equal(1, clicks);
        Assert.Equal(RouteStatus.Finished, player.Status);
    }
}

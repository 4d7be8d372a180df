/*
 * Builds the touch controls on a bare canvas, without a level, and checks that the names they send
 * exist in the input bindings. A scripted finger then presses the fire button, to show that a
 * touch travels through to the named input.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Templates;
using Game.Tests.Core;

namespace Game.Tests.Levels;

public class TouchControlsTests : CoreTest
{
    [Fact]
    public void Every_on_screen_control_feeds_a_name_of_the_input_table_and_the_fire_button_fires()
    {
        Screen.SetSize(1280, 720);
        var script = Engine.Input.AddSource(new ScriptedInput());
        Load(() => TouchControls.Build(PlayerHudTemplates.ScreenCanvas(new GameObject("HUD"), 5).Transform));
        var buttons = Engine.Input.Bindings.Buttons.Select(b => b.Name).ToHashSet();
        var axes = Engine.Input.Bindings.Axes.Select(a => a.Name).ToHashSet();
        var controls = GameObject.FindAll<OnScreenControl>();
        Assert.Equal(9, controls.Length);
        foreach (var control in controls)
        {
            // An unknown name would leave a control without effect, so buttons are checked against
            // the bound buttons and both directions of a stick against the axes.
            if (control is OnScreenButton b) Assert.Contains(b.ButtonName, buttons);
            if (control is OnScreenStick s)
            {
                Assert.Contains(s.HorizontalAxis, axes);
                Assert.Contains(s.VerticalAxis, axes);
            }
        }

        // The fire button, 92 px across, has its bottom-right corner 260 px in from the right and 60 px up.
        int f = Time.FrameCount + 1;
        // Half of 92 is 46, so the centre is at x = 1280 - 260 - 46 = 974 and y = 720 - 60 - 46 =
        // 614, with y counted from the top. The touch starts on the next frame; two steps land
        // inside it and four more land after its end.
        script.Touch(0, new Vector2(1280f - 260f - 46f, 720f - 60f - 46f), f, f + 2);
        Step(2);
        Assert.True(Engine.Input.GetButton("Fire"));
        Step(4);
        Assert.False(Engine.Input.GetButton("Fire"));
    }
}

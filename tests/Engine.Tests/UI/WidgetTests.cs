/*
 * Checks sliders, toggles, copied buttons and rich text parsing. The slider and toggle tests
 * attach a list's Add method as the listener, so the list holds the notifications in order and a
 * silent or repeated change can be told from a reported one. Values are set both from code and
 * with scripted touches, and the visible parts, such as the fill, handle and check mark, are
 * compared with the value. The parser is called directly, with no canvas.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests : UIFixture
{
    /// <summary>
    /// The fill starts with no size and the handle with no height, as the slider places them by
    /// moving their anchors once they are assigned. The track runs from x 100 to 300.
    /// </summary>
    private Slider MakeSlider(out RectTransform fill, out RectTransform handle)
    {
        var canvas = MakeCanvas();
        var rt = Element("Slider", canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 20f));
        Add<Image>(rt);
        var slider = Add<Slider>(rt);
        fill = Element("Fill", rt, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        handle = Element("Handle", rt, Vector2.Zero, Vector2.Zero, new Vector2(10f, 0f));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    [Fact]
    public void A_slider_clamps_rounds_notifies_once_per_change_and_not_at_all_without_notify()
    {
        var slider = MakeSlider(out var fill, out var handle);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        // Raised before the first value is set, as the default maximum is 1 and a value of 4 would
        // be clamped to it.
        slider.MaxValue = 10f;
        slider.Value = 4f;
        slider.Value = 4f;
        slider.SetValueWithoutNotify(7.5f);
        Assert.Equal(7.5f, slider.Value);
        slider.Value = 25f;
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        // The repeated 4 and the silent 7.5 are missing, 25 is clamped to 10, and 3.4 is rounded
        // to 3. The final 3 of 10 gives the 0.3 used for the anchors below.
        Assert.Equal(new[] { 4f, 10f, 3f }, heard);
        Assert.Equal(0.3f, slider.NormalizedValue, 5);
        Assert.Equal(new Vector2(0.3f, 1f), fill.AnchorMax);
        Assert.Equal(0.3f, handle.AnchorMin.X, 5);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_from_the_pointer()
    {
        var slider = MakeSlider(out _, out _);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        int f = Time.FrameCount + 1;
        // The value is the distance along the track: (150 - 100) / 200 = 0.25, then 0.5 at x 200.
        // At 400 the finger is past the end, so the value stays at 1.
        script.Touch(0, ScreenOf(new Vector2(150f, 110f)), f, f);
        script.Touch(0, ScreenOf(new Vector2(200f, 110f)), f + 1, f + 1);
        script.Touch(0, ScreenOf(new Vector2(400f, 110f)), f + 2, f + 2);
        Step(1);
        Assert.Equal(0.25f, slider.Value, 4);
        Step(1);
        Assert.Equal(0.5f, slider.Value, 4);
        Step(2);
        Assert.Equal(1f, slider.Value, 4);
        // The last Step also covered the release, which must not add a notification.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_only_while_on()
    {
        var canvas = MakeCanvas();
        var rt = Element("Toggle", canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(40f, 40f));
        Add<Image>(rt);
        var toggle = Add<Toggle>(rt);
        var check = Add<Image>(Element("Check", rt, Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f)));
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Step();
        Assert.False(check.Enabled);

        Tap(ScreenOf(new Vector2(120f, 120f)));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        // Turned off silently, yet the check must hide at once. The next tap then turns the toggle
        // on again, which is why true is heard twice and false not at all.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        Tap(ScreenOf(new Vector2(120f, 120f)));
        Assert.Equal(new[] { true, true }, heard);
    }

    [Fact]
    public void A_copied_button_starts_without_the_listeners_of_its_source()
    {
        var canvas = MakeCanvas();
        var clicks = new List<string>();
        var button = MakeButton("B", canvas, Vector2.Zero, new Vector2(10f, 10f), clicks);
        var copy = EngineObject.Instantiate(button.GameObject, canvas.Transform).GetComponent<Button>();
        // Listeners belong to the button they were added to: the copy has none, and copying must
        // not take away the one on the source.
        Assert.Equal(0, copy.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// Runs are written as text, colour, weight and size, with a dash where none is set. Unknown
    /// tags and unreadable colours stay in the text, while the italic tags are dropped without
    /// starting a new run. A closing tag brings back the style from before it opened, so the final
    /// x in the nested case is plain.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-|n|-")]
    [InlineData("<b>Bold</b> rest", "Bold|-|b|-; rest|-|n|-")]
    [InlineData("<color=#ff0000>red</color>", "red|1,0,0,1|n|-")]
    [InlineData("<color=#00ff0080><size=30>big</size></color>x", "big|0,1,0,0.5|n|30;x|-|n|-")]
    [InlineData("<color=red>NPC:</color> ok", "NPC:|1,0,0,1|n|-; ok|-|n|-")]
    [InlineData("a < b <unknown> <i>c</i>", "a < b <unknown> c|-|n|-")]
    [InlineData("<color=#zz>x</color>", "<color=#zz>x|-|n|-")]
    public void Rich_text_splits_into_styled_runs(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        // One decimal is enough for the colours: an alpha of hex 80 is 128 / 255, about 0.502, and
        // shows as 0.5.
        string Show(TextRun r) => r.Text + "|" + (r.Color is { } c ? $"{c.R:0.#},{c.G:0.#},{c.B:0.#},{c.A:0.#}" : "-") + "|" + (r.Bold ? "b" : "n") + "|" + (r.Size?.ToString() ?? "-");
        Assert.Equal(expected, string.Join(";", runs.Select(Show)));
    }
}

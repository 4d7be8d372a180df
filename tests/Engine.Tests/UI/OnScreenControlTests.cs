/*
 * Drives on-screen sticks and buttons with scripted touches and reads back both the control's own
 * state and the named axis or button that game code would ask Engine.Input for. Touches are
 * scheduled by frame number, starting at the frame after the current one, so each Step count
 * decides which part of the script has been played when the assertions run. Visibility is set on
 * the static OnScreenControls and so covers the controls together, not one at a time.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class OnScreenControlTests : UIFixture
{
    /// <summary>
    /// The stick's rectangle runs from (100, 100) to (300, 300), so its centre is (200, 200) and
    /// touches are measured from there. The knob is anchored to the middle, which makes its
    /// anchored position the offset from that centre.
    /// </summary>
    private OnScreenStick MakeStick(Canvas canvas)
    {
        var rt = Element("Move Stick", canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 200f));
        Add<Image>(rt);
        var stick = Add<OnScreenStick>(rt);
        stick.Knob = Element("Knob", rt, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        return stick;
    }

    [Fact]
    public void Dragging_a_stick_sets_its_named_axes_and_letting_go_returns_them_to_zero()
    {
        var stick = MakeStick(MakeCanvas());
        int f = Time.FrameCount + 1;
        script.Touch(3, ScreenOf(new Vector2(200f, 200f)), f, f);
        script.Touch(3, ScreenOf(new Vector2(250f, 200f)), f + 1, f + 1);
        script.Touch(3, ScreenOf(new Vector2(200f, 500f)), f + 2, f + 2);
        Step(2);
        // The finger is 50 units right of the centre and full deflection is 100, hence 0.5.
        Assert.Equal(new Vector2(0.5f, 0f), stick.Value);
        Step(1);
        // The axis read here trails the stick by one frame: it still gives the 0.5 of the previous
        // frame while Value already shows the new position. The finger is 300 units above the
        // centre, so both the value and the knob stop at the full 100.
        Assert.Equal(0.5f, Engine.Input.GetAxisRaw("Joystick Move X"), 4);
        Assert.Equal(new Vector2(0f, 1f), stick.Value);
        Assert.Equal(new Vector2(0f, 100f), stick.Knob.AnchoredPosition);
        // One frame sees the finger gone and the next lets the axis catch up with the stick.
        Step(2);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Joystick Move Y"));
    }

    [Fact]
    public void A_button_holds_its_named_input_while_pressed_beside_a_second_finger_on_a_stick()
    {
        var canvas = MakeCanvas();
        var stick = MakeStick(canvas);
        var rt = Element("Fire", canvas, Vector2.Zero, new Vector2(1000f, 100f), new Vector2(100f, 100f));
        Add<Image>(rt);
        var fire = Add<OnScreenButton>(rt);
        fire.ButtonName = "Fire";
        int f = Time.FrameCount + 1;
        script.Touch(1, ScreenOf(new Vector2(1050f, 150f)), f, f + 4);
        script.Touch(2, ScreenOf(new Vector2(300f, 200f)), f, f + 4);
        // Two frames, so that the press has also reached the named button. The second finger lands
        // 100 units right of the stick's centre and never moves, so a press alone must set the
        // value.
        Step(2);
        Assert.True(fire.IsPressed);
        Assert.True(Engine.Input.GetButton("Fire"));
        Assert.Equal(new Vector2(1f, 0f), stick.Value);
        Step(5);
        Assert.False(Engine.Input.GetButton("Fire"));
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void Hiding_the_controls_releases_them_and_lets_pointers_through_and_sprites_are_set_by_name()
    {
        var canvas = MakeCanvas();
        var clicks = new List<string>();
        MakeButton("Behind", canvas, new Vector2(1000f, 100f), new Vector2(100f, 100f), clicks);
        // Laid exactly over the button behind it and created later, so it takes the pointer until
        // it is hidden.
        var rt = Element("Jump", canvas, Vector2.Zero, new Vector2(1000f, 100f), new Vector2(100f, 100f));
        Add<Image>(rt);
        var jump = Add<OnScreenButton>(rt);
        jump.ButtonName = "Jump";
        int f = Time.FrameCount + 1;
        script.Touch(1, ScreenOf(new Vector2(1050f, 150f)), f, f + 5);
        Step(2);
        Assert.True(jump.IsPressed);
        OnScreenControls.Visible = false;
        Step(6);
        Assert.False(jump.IsPressed);
        Assert.False(Engine.Input.GetButton("Jump"));
        Tap(ScreenOf(new Vector2(1050f, 150f)));
        Assert.Equal(new[] { "Behind" }, clicks);
        Assert.Equal(0f, CanvasGroup.AlphaOf(jump.GameObject));

        var sprite = Sprite.Create(new Texture2D(8, 8));
        Assert.True(OnScreenControls.SetButtonSprite("Jump", sprite));
        Assert.Same(sprite, jump.Image.Sprite);
        Assert.False(OnScreenControls.SetButtonSprite("Nothing", sprite));
    }

    [Fact]
    public void Hidden_controls_wait_for_a_finger_and_the_mouse_standing_in_for_one_does_not_bring_them_up()
    {
        var canvas = MakeCanvas();
        var rt = Element("Fire", canvas, Vector2.Zero, new Vector2(1000f, 100f), new Vector2(100f, 100f));
        Add<Image>(rt);
        var fire = Add<OnScreenButton>(rt);
        fire.ButtonName = "Fire";
        OnScreenControls.ShowOnTouch = true;
        OnScreenControls.Visible = false;
        var at = ScreenOf(new Vector2(1050f, 150f));
        int f = Time.FrameCount + 1;
        // The mouse hovers and clicks right on the hidden button. If it counted as a finger,
        // ShowOnTouch would make the controls visible.
        script.PlaceMouse(at, f, f + 5).PressMouse(MouseButton.Left, f + 1, f + 3);
        Step(6);
        Assert.False(OnScreenControls.Visible);
        Assert.False(fire.IsPressed);
        Assert.Equal(0f, CanvasGroup.AlphaOf(fire.GameObject));

        f = Time.FrameCount + 1;
        script.Touch(4, at, f, f + 1);
        Step(3);
        Assert.True(OnScreenControls.Visible);
        Assert.Equal(1f, CanvasGroup.AlphaOf(fire.GameObject));
        // The first finger is used up bringing the controls back, so pressing the button is
        // checked with a new one.
        f = Time.FrameCount + 1;
        script.Touch(5, at, f, f + 2);
        Step(2);
        Assert.True(fire.IsPressed);
    }
}

/*
 * Follows scripted touches and mouse moves through the interface and checks which element receives
 * them. Buttons made with MakeButton add their name to the shared clicks list, so comparing that
 * list shows both who was clicked and in what order. Tap plays a whole press and release, while
 * tests that need a moving pointer schedule positions by frame and step between assertions.
 * Several tests set the time scale to zero, as pointer routing and tints must go on while the game
 * is paused.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests : UIFixture
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so this starts
    /// empty every time.
    /// </summary>
    private readonly List<string> clicks = new();

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_and_a_release_elsewhere_does_not()
    {
        var canvas = MakeCanvas();
        MakeButton("Fire", canvas, new Vector2(100f, 100f), new Vector2(200f, 80f), clicks);
        Tap(ScreenOf(new Vector2(150f, 120f)));
        Assert.Equal(new[] { "Fire" }, clicks);

        int first = Time.FrameCount + 1;
        script.Touch(0, ScreenOf(new Vector2(150f, 120f)), first, first);
        // Touch calls for the same finger join into one gesture: it goes down on the button, moves
        // off in the next frame and is lifted there.
        script.Touch(0, ScreenOf(new Vector2(600f, 500f)), first + 1, first + 1);
        Step(3);
        Assert.Single(clicks);

        Tap(ScreenOf(new Vector2(50f, 50f)));
        Assert.Single(clicks);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Under")]
    public void A_canvas_group_over_a_button_blocks_presses_only_when_it_blocks_raycasts(bool blocks, string expected)
    {
        var canvas = MakeCanvas();
        MakeButton("Under", canvas, new Vector2(100f, 100f), new Vector2(200f, 80f), clicks);
        // Created after the button and as large as the canvas, so it lies on top at any point that
        // is tapped.
        var cover = Element("Cover", canvas, Vector2.Zero, Vector2.Zero, new Vector2(1280f, 720f));
        Add<Image>(cover);
        var group = Add<CanvasGroup>(cover);
        group.BlocksRaycasts = blocks;
        Time.TimeScale = 0f;

        Tap(ScreenOf(new Vector2(150f, 120f)));
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void Routing_works_at_time_scale_zero_and_the_top_canvas_wins()
    {
        var low = MakeCanvas(sortingOrder: 0, name: "Low");
        var high = MakeCanvas(sortingOrder: 5, name: "High");
        // The button on the lower canvas is made last, so creation order cannot be what lets the
        // higher canvas win.
        MakeButton("HighButton", high, new Vector2(100f, 100f), new Vector2(100f, 100f), clicks);
        MakeButton("LowButton", low, new Vector2(100f, 100f), new Vector2(100f, 100f), clicks);
        Time.TimeScale = 0f;
        Tap(ScreenOf(new Vector2(150f, 150f)));
        // Dropping below the other canvas swaps the winner. The Step lets the new order take
        // effect before the next tap.
        high.SortingOrder = -1;
        Step();
        Tap(ScreenOf(new Vector2(150f, 150f)));
        high.Enabled = false;
        Tap(ScreenOf(new Vector2(150f, 150f)));
        Assert.Equal(new[] { "HighButton", "LowButton", "LowButton" }, clicks);
    }

    [Fact]
    public void Not_interactable_buttons_groups_and_raycast_free_images_let_the_click_go()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("B", canvas, new Vector2(100f, 100f), new Vector2(100f, 100f), clicks);
        button.Interactable = false;
        Tap(ScreenOf(new Vector2(150f, 150f)));
        // Switched back on before the group is turned off, so the Disabled state checked below can
        // only come from the group.
        button.Interactable = true;
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(ScreenOf(new Vector2(150f, 150f)));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        group.Interactable = true;
        var label = Element("Label", button, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        Add<Image>(label).RaycastTarget = false;
        Tap(ScreenOf(new Vector2(150f, 150f)));
        // The text covers the button as its child with its raycast setting left alone, and the
        // click must still count for the button.
        var text = Element("Text", button, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        Add<Text>(text);
        Tap(ScreenOf(new Vector2(150f, 150f)));
        Assert.Equal(new[] { "B", "B" }, clicks);
    }

    [Fact]
    public void A_rect_mask_clips_pointer_hits_to_its_rectangle()
    {
        var canvas = MakeCanvas();
        var viewport = Element("Viewport", canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(100f, 100f));
        Add<RectMask>(viewport);
        // Placed at -100 inside a viewport that starts at 100, the button spans x 0 to 300 on the
        // canvas while the mask shows only 100 to 200. The tap at 50 is thus on the button but
        // outside the mask, and the one at 150 is inside both.
        MakeButton("Wide", viewport, new Vector2(-100f, 0f), new Vector2(300f, 100f), clicks);
        Tap(ScreenOf(new Vector2(50f, 150f)));
        Assert.Empty(clicks);
        Tap(ScreenOf(new Vector2(150f, 150f)));
        Assert.Single(clicks);
    }

    [Fact]
    public void The_mouse_hovering_sends_enter_and_exit_up_to_the_shared_parent_and_tints_in_real_time()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("B", canvas, new Vector2(100f, 100f), new Vector2(100f, 100f), clicks);
        var child = Element("Icon", button, Vector2.Zero, Vector2.Zero, new Vector2(20f, 20f));
        Add<Image>(child);
        // One recorder sits on the icon and one on the button around it, to tell leaving the child
        // from leaving the parent.
        var recorder = Add<Recorder>(child);
        var outer = button.GameObject.AddComponent<Recorder>();
        button.Colors = button.Colors with { Highlighted = Color.Red, FadeDuration = 0.1f };
        Time.TimeScale = 0f;

        int f = Time.FrameCount + 1;
        // The mouse rests on the icon, which covers 100 to 120, for ten frames, then on the button
        // beside the icon for ten, then away from both. The steps of 3, 7, 10 and 10 below end
        // within those stretches.
        script.PlaceMouse(ScreenOf(new Vector2(105f, 105f)), f, f + 9);
        script.PlaceMouse(ScreenOf(new Vector2(180f, 180f)), f + 10, f + 19);
        script.PlaceMouse(ScreenOf(new Vector2(500f, 500f)), f + 20, f + 30);
        Step(3);
        Assert.Equal(new[] { "enter" }, recorder.Events);
        Assert.Equal(new[] { "enter" }, outer.Events);
        Step(7);
        // Ten frames have passed, enough for the 0.1 second fade to finish. At time scale zero a
        // fade run on game time would not have moved.
        Assert.Equal(Color.Red, button.TargetGraphic.Tint);
        Step(10);
        Assert.Equal(new[] { "enter", "exit" }, recorder.Events);
        // The pointer is still on the button, so only the icon has been left. The parent hears
        // neither an exit nor a second enter.
        Assert.Equal(new[] { "enter" }, outer.Events);
        Step(10);
        Assert.Equal(new[] { "enter", "exit" }, outer.Events);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("B", canvas, new Vector2(100f, 100f), new Vector2(100f, 100f), clicks);
        // Added between two working listeners, to show that the one after it still runs and that
        // the exception's message ends up in the log.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        Tap(ScreenOf(new Vector2(150f, 150f)));
        Assert.Equal(new[] { "B", "after" }, clicks);
        Assert.True(Log.Contains("boom"));
    }

    /// <summary>
    /// Builds a panel facing the camera at depth z. The 100 unit canvas scaled by 0.02 is 2 world
    /// units across, and the button is placed again about the centre at the canvas's full size. The
    /// click list is passed in because the method is static.
    /// </summary>
    private static Canvas WorldPanel(string name, float z, List<string> clicks)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        canvas.Transform.Position = new Vector3(0f, 0f, z);
        canvas.Transform.LocalScale = new Vector3(0.02f, 0.02f, 0.02f);
        var button = MakeButton(name + " Button", canvas, Vector2.Zero, new Vector2(100f, 100f), clicks);
        button.GetComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        return canvas;
    }

    [Fact]
    public void World_space_canvases_take_pointers_through_the_main_camera_nearest_first_and_under_the_overlay()
    {
        var eye = new GameObject("Eye") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.AddComponent<Engine.Rendering.Camera>();
        // The far panel is made first, so the near one has to win by distance and not by order.
        // Both lie on the line through the middle of the screen.
        var far = WorldPanel("Far", 8f, clicks);
        var near = WorldPanel("Near", 5f, clicks);
        Tap(new Vector2(640f, 360f));
        // Raised by 3, the near panel spans y 2 to 4 and clears the centre line, which leaves the
        // far panel to take the tap.
        near.Transform.Position = new Vector3(0f, 3f, 5f);
        Step();
        Tap(new Vector2(640f, 360f));
        // Off to the side, the near panel's plane is hit but none of its elements.
        Tap(new Vector2(40f, 360f));
        var overlay = MakeCanvas();
        // Covers 600 to 680 by 320 to 400, around the screen's centre, where the far panel would
        // otherwise be hit.
        MakeButton("Overlay", overlay, new Vector2(600f, 320f), new Vector2(80f, 80f), clicks);
        Tap(new Vector2(640f, 360f));
        Assert.Equal(new[] { "Near Button", "Far Button", "Overlay" }, clicks);
        // Points on this world canvas are measured from its middle, so the screen's centre maps to
        // zero, within rounding.
        Assert.True(Vector2.Distance(Vector2.Zero, far.ScreenToCanvas(new Vector2(640f, 360f))) < 1e-3f);
    }

    /// <summary>
    /// Writes down the enter and exit events that reach its own object, in order, so that a
    /// repeated or missing event shows up in the list.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }
}

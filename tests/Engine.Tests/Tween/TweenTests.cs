/*
 * Runs tweens by stepping the engine and checks positions, alpha values and completion messages on
 * the way and at the end. Sixty steps make one second, so Step(30) is half-way through a
 * one-second tween. The calls on Tweens only start a tween and the chained Set methods adjust it;
 * Step is what moves it on. Checks at the end often take a step more than the sum, so that
 * rounding of the time cannot leave a tween just short.
 */
using Engine.Tween;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own object.
    /// </summary>
    private readonly GameObject obj;

    public TweenTests() => obj = new GameObject("Mover");

    /// <summary>
    /// The shares are the curves at t = 0.5: InQuad gives 0.5 * 0.5 = 0.25, OutQuad 1 - 0.25 =
    /// 0.75, InCubic 0.125 and OutCubic 0.875. The InOut curves are symmetric and cross the middle
    /// at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    public void Easing_at_half_time_moves_the_expected_share(Ease ease, float share)
    {
        Tweens.MoveBy(obj, new Vector3(0f, 10f, 0f), 1f).SetEase(ease);
        Step(30);
        Assert.Equal(10f * share, obj.Transform.Position.Y, 3);
        // This makes 70 steps for a 60-step move; the object must stop at the target and not run
        // past it.
        Step(40);
        Assert.Equal(10f, obj.Transform.Position.Y, 4);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Goes through the enum itself, so an ease added later is checked as well.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
    }

    [Fact]
    public void An_up_move_and_a_delayed_down_move_on_one_object_return_it_with_a_point_move_beside_them()
    {
        var target = new GameObject("Target");
        Tweens.MoveBy(obj, new Vector3(0f, 2f, 0f), 0.5f).SetEase(Ease.OutQuad);
        // The delay makes this start as the upward move ends. Both are relative, so +2 and -2
        // bring the object back to 0.
        Tweens.MoveBy(obj, new Vector3(0f, -2f, 0f), 0.5f).SetDelay(0.5f).SetEase(Ease.InCubic);
        Tweens.MoveTo(target, new Vector3(6f, 0f, 3f), 1f);
        Step(30);
        Assert.Equal(2f, obj.Transform.Position.Y, 3);
        // Without SetEase the move is linear: half of (6, 0, 3) after half the time.
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 1.5f), target.Transform.Position) < 1e-4f);
        Step(31);
        Assert.Equal(0f, obj.Transform.Position.Y, 3);
        Assert.Equal(new Vector3(6f, 0f, 3f), target.Transform.Position);
        Assert.False(Tweens.IsTweening(obj));
    }

    [Fact]
    public void Moves_of_an_interface_element_shift_its_anchored_position()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rt = new GameObject("Notice", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchoredPosition = new Vector2(10f, 0f);
        // Only this tween ignores the time scale, so it finishes while the scale is 0 and the
        // delay of the next one stands still.
        Tweens.MoveBy(rt.GameObject, new Vector3(0f, -40f, 0f), 0.5f).SetIgnoreTimeScale();
        Tweens.MoveTo(rt.GameObject, new Vector3(100f, 0f, 0f), 0.5f).SetDelay(0.5f);
        Time.TimeScale = 0f;
        Step(31);
        Assert.True(Vector2.Distance(new Vector2(10f, -40f), rt.AnchoredPosition) < 1e-4f);
        Time.TimeScale = 1f;
        // 30 steps of delay, 30 of movement and one spare, all counted from when time runs again.
        Step(61);
        Assert.Equal(new Vector2(100f, 0f), rt.AnchoredPosition);
    }

    [Fact]
    public void A_finished_tween_sends_its_completion_message_once()
    {
        var listener = obj.AddComponent<CleanUpListener>();
        Tweens.MoveTo(obj, Vector3.One, 0.25f).SetDelay(0.25f).SetOnComplete("CleanUp");
        // Delay and duration are 15 steps each, so the tween is not yet done after 29; the two
        // steps below take it past 30.
        Step(29);
        Assert.Equal(0, listener.Calls);
        Step(2);
        Assert.Equal(1, listener.Calls);
        Step(30);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_fade_changes_the_alpha_of_an_image_and_its_children_and_holds_at_time_scale_zero()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.Transform);
        var image = panel.AddComponent<Image>();
        var label = new GameObject("Label", panel.Transform).AddComponent<Text>();
        Tweens.Fade(panel, 0f, 1f);
        Step(30);
        Assert.Equal(0.5f, image.Color.A, 3);
        Assert.Equal(0.5f, label.Color.A, 3);
        Time.TimeScale = 0f;
        // A whole second of steps at scale zero leaves the fade where it was, half done.
        Step(60);
        Assert.Equal(0.5f, image.Color.A, 3);
        Time.TimeScale = 1f;
        Step(31);
        Assert.Equal(0f, image.Color.A, 4);

        // Once the panel has a CanvasGroup, the fade acts on the group's alpha.
        var group = panel.AddComponent<CanvasGroup>();
        Tweens.Fade(panel, 0.2f, 0.5f).SetIgnoreTimeScale();
        Time.TimeScale = 0f;
        Step(31);
        Assert.Equal(0.2f, group.Alpha, 4);
    }

    [Fact]
    public void A_fade_of_a_rendered_object_changes_its_own_material_and_leaves_the_shared_one()
    {
        var shared = new Engine.Rendering.Material { Color = new Color(1f, 0.5f, 0.25f, 1f) };
        var box = Engine.Rendering.Primitives.CreateObject(Engine.Rendering.PrimitiveType.Box);
        var renderer = box.GetComponent<Engine.Rendering.MeshRenderer>();
        renderer.SharedMaterial = shared;
        Tweens.Fade(box, 0f, 0.5f).SetDelay(3f).SetOnComplete("CleanUp");
        // 180 steps cover the delay of 3 s and 15 more are half of the 0.5 s fade, so alpha is
        // 0.5.
        Step(180 + 15);
        Assert.Equal(0.5f, renderer.SharedMaterial.Color.A, 2);
        // By now the property returns the box's own material, switched to blending so that its
        // alpha can show; the one assigned above keeps its alpha of 1.
        Assert.Equal(Engine.Rendering.RenderMode.AlphaBlend, renderer.SharedMaterial.RenderMode);
        Assert.Equal(1f, shared.Color.A);
        Assert.Equal(0.5f, renderer.SharedMaterial.Color.G);
    }

    [Fact]
    public void Cancelled_tweens_and_tweens_of_destroyed_objects_stop_without_a_message()
    {
        var listener = obj.AddComponent<CleanUpListener>();
        Tweens.MoveBy(obj, Vector3.UnitX, 1f).SetOnComplete("CleanUp");
        Step(30);
        Tweens.Cancel(obj);
        // Cancelling leaves the object where it was, half-way, and neither jumps to the end nor
        // sends the message.
        Step(60);
        Assert.Equal(0.5f, obj.Transform.Position.X, 3);
        Assert.Equal(0, listener.Calls);

        var doomed = new GameObject("Doomed");
        Tweens.MoveBy(doomed, Vector3.UnitX, 1f);
        EngineObject.Destroy(doomed);
        Step(2);
        // The list must be free of both the cancelled tween and the one whose object was
        // destroyed.
        Assert.Empty(TweenSystem.Instance.Running);
    }

    [Fact]
    public void A_value_tween_reports_each_step_and_zero_time_finishes_at_once()
    {
        var seen = new List<float>();
        Tweens.Value(obj, 10f, 20f, 0f, seen.Add);
        // With no duration, a single step reports the end value once and the start value of 10 not
        // at all.
        Step();
        Assert.Equal(new[] { 20f }, seen);
    }

    private sealed class CleanUpListener : Behaviour
    {
        public int Calls;

        /// <summary>
        /// Called by name through the string given to SetOnComplete, so renaming the method means
        /// changing those strings too.
        /// </summary>
        [Receiver]
        private void CleanUp() => Calls++;
    }
}

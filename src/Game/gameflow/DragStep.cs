using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>
/// Drags the pointer from the middle of a screen element along a path of offsets (screen pixels, one point a frame),
/// then lifts it, as a player slides a finger or the mouse along a handle.
/// </summary>
public sealed class DragStep(string name, Func<Component> element, Vector2[] path, float timeLimit) : RouteStep(name, timeLimit)
{
    private int startedAt = -1;
    private Vector2 from;

    public override bool Act(ScriptedPlayer player)
    {
        if (startedAt < 0)
        {
            var target = element();
            var rect = target?.GetComponent<RectTransform>();
            var canvas = target?.GetComponentInParent<Canvas>();
            if (rect is null || canvas is null || !target.GameObject.ActiveInHierarchy || path.Length == 0) return false;
            from = Vector2.Transform(rect.CanvasBounds().Center, canvas.CanvasToScreen);
            startedAt = Time.FrameCount + 1;
            for (int i = 0; i < path.Length; i++) player.Pointer.Touch(0, from + path[i], startedAt + i, startedAt + i);
            return false;
        }
        // Done one frame after the lift, once the release has reached the widgets.
        return Time.FrameCount > startedAt + path.Length;
    }

    public override string Missing(ScriptedPlayer player) => startedAt < 0 ? "the element to drag was not on the screen" : "the drag did not finish";
}

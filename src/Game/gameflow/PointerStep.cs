using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>
/// Presses the pointer on an interface element and moves it along a path of offsets from the element's centre (in
/// screen pixels, one point a frame), then lifts it: a tap is a path of one point, a drag a longer one.
/// </summary>
public sealed class PointerStep : RouteStep
{
    private const int Finger = 0;
    private readonly Func<RectTransform> element;
    private readonly Vector2[] path;
    private ScriptedInput pointer;
    private Vector2 centre;
    private int firstFrame;

    public PointerStep(string name, Func<RectTransform> element, Vector2[] path, float timeLimit) : base(name, timeLimit)
    {
        this.element = element;
        this.path = path is { Length: > 0 } ? path : [Vector2.Zero];
    }

    public override bool Act(ScriptedPlayer player)
    {
        if (pointer is null)
        {
            var rect = element();
            if (rect is null || !rect.GameObject.ActiveInHierarchy) return false;
            centre = ScreenCentre(rect);
            pointer = Input.AddSource(new ScriptedInput());
            firstFrame = player.FramesInStep;
        }
        int frame = player.FramesInStep - firstFrame;
        if (frame < path.Length)
        {
            pointer.Touch(Finger, centre + path[frame], Time.FrameCount + 1, Time.FrameCount + 1);
            return false;
        }
        // One frame with the finger lifted, so the release reaches the widgets before the step ends.
        if (frame < path.Length + 2) return false;
        Input.RemoveSource(pointer);
        return true;
    }

    public override string Missing(ScriptedPlayer player)
    {
        if (pointer is not null) Input.RemoveSource(pointer);
        return pointer is null ? "the element to press is not shown" : "the pointer path did not finish";
    }

    /// <summary>The element's centre in screen pixels, through its root canvas.</summary>
    public static Vector2 ScreenCentre(RectTransform rect)
    {
        var canvasPoint = rect.LocalToCanvasPoint(rect.Rect.Center);
        Canvas root = null;
        for (var t = rect.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
        return root is null ? canvasPoint : Vector2.Transform(canvasPoint, root.CanvasToScreen);
    }
}

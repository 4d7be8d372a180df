using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>Presses a screen element with the pointer: a finger on its middle for two frames, then lifted, as a player taps a button.</summary>
public sealed class PressStep(string name, Func<Component> element, float timeLimit) : RouteStep(name, timeLimit)
{
    public const int HeldFrames = 2;

    private int pressedAt = -1;

    public override bool Act(ScriptedPlayer player)
    {
        if (pressedAt >= 0) return Time.FrameCount > pressedAt + HeldFrames;
        var target = element();
        var rect = target?.GetComponent<RectTransform>();
        var canvas = target?.GetComponentInParent<Canvas>();
        if (rect is null || canvas is null || !target.GameObject.ActiveInHierarchy) return false;
        var at = Vector2.Transform(rect.CanvasBounds().Center, canvas.CanvasToScreen);
        // A player taps once he can: not through a fade or a screen that lies over the element.
        var top = UISystem.Instance?.Raycast(at);
        if (top is null || (top != target.GameObject && !top.Transform.IsChildOf(target.Transform))) return false;
        pressedAt = Time.FrameCount + 1;
        player.Pointer.Touch(0, at, pressedAt, pressedAt + HeldFrames - 1);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => "the element to press was not on the screen, or something lay over it";
}

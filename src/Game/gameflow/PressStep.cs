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
        pressedAt = Time.FrameCount + 1;
        player.Pointer.Touch(0, Vector2.Transform(rect.CanvasBounds().Center, canvas.CanvasToScreen), pressedAt, pressedAt + HeldFrames - 1);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => "the element to press was not on the screen";
}

/*
 * Selects what TweenSystem captures at a tween's start and changes each step.
 */
namespace Engine.Tween;

internal enum TweenKind
{
    MoveBy,
    MoveTo,
    Fade,
    Value,
}

using Engine;

namespace Game.Gameflow;

/// <summary>
/// A scripted way through a level, built after the level is loaded: walk to a point, face a target, fire until it is
/// down, press use, wait until a condition. Each step has a time limit; a failure names the step.
/// </summary>
public sealed class Route
{
    public const float DefaultReach = 0.8f;
    private readonly List<RouteStep> steps = new();

    public Route(string scene) => Scene = scene;

    public string Scene { get; }
    public IReadOnlyList<RouteStep> Steps => steps;

    /// <summary>The longest the whole route may take, in real seconds.</summary>
    public float TimeLimit => steps.Sum(s => s.TimeLimit);

    public Route WalkTo(string step, Vector3 point, float seconds, float within = DefaultReach) => Add(new WalkStep(step, () => point, within, seconds));

    public Route WalkTo(string step, Func<Vector3> point, float seconds, float within = DefaultReach) => Add(new WalkStep(step, point, within, seconds));

    public Route Face(string step, Func<Vector3> target, float seconds) => Add(new FaceStep(step, target, seconds));

    public Route FireUntilDown(string step, Func<Vector3> aimPoint, Func<bool> isDown, float seconds) => Add(new FireStep(step, aimPoint, isDown, seconds));

    public Route PressUse(string step, float seconds = 1f) => Add(new UseStep(step, seconds));

    public Route WaitUntil(string step, Func<bool> condition, string waitingFor, float seconds) => Add(new WaitStep(step, condition, waitingFor, seconds));

    public Route WalkHolding(string step, Vector3 point, string control, float seconds, float within = DefaultReach) =>
        Add(new HoldWalkStep(step, point, control, within, seconds));

    public Route JumpOnto(string step, Vector3 point, float takeOff, float seconds) => Add(new JumpStep(step, point, takeOff, seconds));

    public Route Climb(string step, Vector3 ladder, float height, float seconds) => Add(new ClimbStep(step, ladder, height, seconds));

    public Route Drag(string step, Func<Component> element, Vector2[] path, float seconds = 3f) => Add(new DragStep(step, element, path, seconds));
    public Route Reload(string step, float seconds = 4f) => Add(new ReloadStep(step, seconds));

    public Route Press(string step, Func<Component> element, float seconds = 2f) => Add(new PressStep(step, element, seconds));

    public Route Add(RouteStep step)
    {
        steps.Add(step);
        return this;
    }
}

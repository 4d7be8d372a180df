using System.Globalization;
using Engine;
using Game.Core;
using Game.Player;

namespace Game.Gameflow;

/// <summary>
/// Plays a route through the loaded level with the player's own controls: it holds the named buttons a person
/// would press and turns the view as the mouse would. Each step must be done within its time limit; the first that
/// is not ends the run, named in <see cref="Failure"/>.
/// </summary>
public sealed class ScriptedPlayer : Behaviour
{
    /// <summary>How fast the view turns, degrees per second of game time.</summary>
    public const float TurnRate = 240f;

    private static readonly string[] Controls = { InputNames.Forward, InputNames.Back, InputNames.Left, InputNames.Right, InputNames.Fire, InputNames.Use, InputNames.Crouch, InputNames.Jump, InputNames.Reload };

    private Route route;
    private ScriptedInput pointer;
    private int stepIndex;
    private float stepSeconds;

    public RouteStatus Status { get; private set; } = RouteStatus.Running;
    public RouteStep CurrentStep => route is not null && stepIndex < route.Steps.Count ? route.Steps[stepIndex] : null;
    public int StepsDone => stepIndex;
    public float RouteTimeLimit => route?.TimeLimit ?? 0f;
    public int FramesInStep { get; private set; }
    public string Failure { get; private set; }
    public FPSPlayer Player => ServiceLocator.fpsPlayer;

    /// <summary>The pointer the route presses screen elements with.</summary>
    public ScriptedInput Pointer => pointer ??= Input.AddSource(new ScriptedInput());

    /// <summary>Starts playing <paramref name="route"/> in the loaded scene.</summary>
    public static ScriptedPlayer Play(Route route)
    {
        var player = new GameObject("Scripted Player").AddComponent<ScriptedPlayer>();
        player.route = route;
        // Every control it drives starts released (and known to the input, so the first press allocates nothing).
        ReleaseControls();
        if (route.Steps.Count == 0) player.Status = RouteStatus.Finished;
        return player;
    }

    protected override void Update()
    {
        if (Status != RouteStatus.Running) return;
        var step = route.Steps[stepIndex];
        if (Player is null || ServiceLocator.smoothMouseLook is null)
        {
            Fail(step, "there is no player in the scene");
            return;
        }
        if (step.Act(this))
        {
            ReleaseControls();
            stepIndex++;
            stepSeconds = 0f;
            FramesInStep = 0;
            if (stepIndex == route.Steps.Count) Status = RouteStatus.Finished;
            return;
        }
        FramesInStep++;
        stepSeconds += Time.UnscaledDeltaTime;
        if (stepSeconds > step.TimeLimit) Fail(step, step.Missing(this));
    }

    protected override void OnDestroy()
    {
        ReleaseControls();
        if (pointer is not null) Input.RemoveSource(pointer);
    }

    public void Hold(string control, bool held) => Input.SetVirtualButton(control, held);

    public float HorizontalDistanceTo(Vector3 point)
    {
        var offset = point - Player.Transform.Position;
        return MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
    }

    /// <summary>Degrees between where the view looks and the direction to <paramref name="point"/>.</summary>
    public float AngleTo(Vector3 point)
    {
        var eye = ServiceLocator.smoothMouseLook.Transform;
        var toPoint = point - eye.Position;
        if (toPoint.LengthSquared() < 1e-6f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(toPoint), eye.Forward);
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Moves the look's aim toward <paramref name="point"/> at the turn rate (yaw only with <paramref name="keepPitch"/>,
    /// the view then levelled) and returns how far off the view still is.
    /// </summary>
    public float TurnToward(Vector3 point, bool keepPitch = false)
    {
        var look = ServiceLocator.smoothMouseLook;
        var toPoint = point - look.Transform.Position;
        float wantedYaw = MathF.Atan2(toPoint.X, toPoint.Z) * Mathf.Rad2Deg;
        float horizontal = MathF.Sqrt(toPoint.X * toPoint.X + toPoint.Z * toPoint.Z);
        float wantedPitch = keepPitch ? 0f : MathF.Atan2(toPoint.Y, horizontal) * Mathf.Rad2Deg;
        float baseYaw = Rotation.ToEuler(look.originalRotation).Y;
        float step = TurnRate * Time.DeltaTime;
        look.rotationX += Math.Clamp(Mathf.DeltaAngle(baseYaw + look.rotationX, wantedYaw), -step, step);
        look.rotationY += Math.Clamp(wantedPitch - look.rotationY, -step, step);
        return keepPitch ? MathF.Abs(Mathf.DeltaAngle(look.Transform.EulerAngles.Y, wantedYaw)) : AngleTo(point);
    }

    private void Fail(RouteStep step, string why)
    {
        ReleaseControls();
        Status = RouteStatus.Failed;
        Failure = string.Format(CultureInfo.InvariantCulture, "step {0} '{1}' failed after {2:0.#} s: {3}", stepIndex + 1, step.Name, stepSeconds, why);
        Log.Warning("Scripted player: " + Failure, this);
    }

    private static void ReleaseControls()
    {
        foreach (var control in Controls) Input.SetVirtualButton(control, false);
    }
}

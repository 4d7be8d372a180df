/*
 * Each frame TimerStep advances every sequence's clock and lists an action in activeActions when
 * it begins; ValueStep then moves the objects of begun actions until they arrive. The duration
 * only decides when the next action starts, so a slow move carries on beside its successor.
 * Arrivals are counted in actionsDone, and reaching the total taken in Start sets finished, which
 * stops Update unless loop is set.
 */
using Engine;
using Game.Core;

namespace Game.World;

/// <summary>
/// Runs timed lists of moves and turns on several objects from the scene start. Steps are per frame, not per
/// second. Weapon add-ons restart it through <see cref="IActivator"/>; the first activation only marks it started.
/// </summary>
public partial class ObjAnimator : Behaviour, IActivator
{
    /// <summary>
    /// Compared with a squared distance, so a move arrives within 0.00001 units.
    /// </summary>
    private const float Arrived = 1e-10f;
    // Euler angles read back from a rotation carry its float error (134 degrees reads 133.99998): a turn arrives within a thousandth of a degree.
    private const float TurnArrived = 1e-6f;

    public List<ActionsToAnimate> actionsToAnimate = new();
    public List<ActiveActions> activeActions;
    public bool started;
    public bool paused;
    public bool finished;
    public bool loop;
    public int actionsToDo;
    public int actionsDone;
    public Vector3 workingPosition;
    public Vector3 workingRotation;
    public Vector3 workingLocals;

    protected override void Start()
    {
        activeActions = new List<ActiveActions>();
        actionsToDo = 0;
        foreach (var sequence in actionsToAnimate) actionsToDo += sequence.objActions.Count;
    }

    protected override void Update()
    {
        if (paused || (finished && !loop) || activeActions is null) return;
        TimerStep();
        ValueStep();
    }

    private void TimerStep()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < actionsToAnimate.Count; i++)
        {
            var sequence = actionsToAnimate[i];
            // Tested before the time is added, so even a warmUp of 0 takes one frame.
            if (sequence.working_warmUp <= sequence.warmUp)
            {
                sequence.working_warmUp += dt;
                continue;
            }
            if (sequence.currentAction >= sequence.objActions.Count) continue;
            var action = sequence.objActions[sequence.currentAction];
            if (action.working_duration <= 0f) activeActions.Add(new ActiveActions { objIndex = i, actionIndex = sequence.currentAction });
            action.working_duration += dt;
            // A duration of 0 holds the action for one frame; time beyond the duration is not
            // carried to the next.
            if (action.working_duration >= action.duration) sequence.currentAction++;
        }
    }

    private void ValueStep()
    {
        // Tested before the moves, so the last arrival is noticed a frame later; with no actions
        // it holds at once.
        if (actionsDone == actionsToDo) finished = true;
        for (int k = 0; k < activeActions.Count; k++)
        {
            var entry = activeActions[k];
            var sequence = actionsToAnimate[entry.objIndex];
            var action = sequence.objActions[entry.actionIndex];
            if (action.actionRan) continue;
            if (!sequence.obj.IsAlive())
            {
                Log.Warning("A sequence of the object animator has no object", GameObject);
                continue;
            }
            var t = sequence.obj.Transform;
            workingLocals = ReadPose(t, action.animType, action.useLocal);
            if (action.animType == RotateAnimType.Translate)
            {
                // The speed caps the step: at 0.1, a target 1 unit away takes about ten frames.
                workingPosition = VectorMath.MoveTowards(workingLocals, action.vec, action.speed);
                if (action.useLocal) t.LocalPosition = workingPosition;
                else t.Position = workingPosition;
            }
            else
            {
                // The Euler angles are turned as a plain vector, speed limiting both its change of
                // direction and its change of length.
                workingRotation = VectorMath.RotateTowards(workingLocals, action.vec, action.speed, action.speed);
                if (action.useLocal) t.LocalRotation = Rotation.Euler(workingRotation);
                else t.Rotation = Rotation.Euler(workingRotation);
            }
            // Read back because the arrival test needs the pose as ReadPose gives it. A turn's
            // target must lie in the same 0..360 range: -90 would read as 270 and not match.
            workingLocals = ReadPose(t, action.animType, action.useLocal);
            if ((workingLocals - action.vec).LengthSquared() < (action.animType == RotateAnimType.Translate ? Arrived : TurnArrived))
            {
                action.actionRan = true;
                actionsDone++;
            }
        }
    }

    public void Pause(bool pause) => paused = pause;

    public void ExecutAanimations() => Restart();

    public void Activate() => Restart();

    /// <summary>
    /// The argument is ignored: false restarts too.
    /// </summary>
    public void Activate(bool b) => Restart();

    /// <summary>Clears every timer and arrival; objects stay where they are and move on toward the same targets.</summary>
    public void ResetAll()
    {
        if (!started) return;
        activeActions?.Clear();
        actionsDone = 0;
        paused = false;
        finished = false;
        foreach (var sequence in actionsToAnimate)
        {
            sequence.working_warmUp = 0f;
            sequence.currentAction = 0;
            foreach (var action in sequence.objActions)
            {
                action.actionRan = false;
                // Zero marks the action as not begun, so TimerStep lists it again.
                action.working_duration = 0f;
            }
        }
    }

    private void Restart()
    {
        // Has to run before started is set: the first call then resets nothing and leaves the run
        // begun at scene start alone.
        ResetAll();
        started = true;
        paused = false;
    }
}

using System.Collections;
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Player;

namespace Game.World;

/// <summary>
/// A lift between two points, called from its panel or fetched from below. It moves in the physics step so the
/// player rides it evenly; after each trip the motor rests for <see cref="cooldown"/> seconds.
/// </summary>
public class ElevatorLift : Behaviour
{
    public enum ElevatorState
    {
        Up = 0,
        Down = 1,
    }

    public bool isMoving;
    public ElevatorState elevatorState = ElevatorState.Down;
    protected bool onlyMoveOnce;
    public Transform lift;
    public float liftSpeed = 1f;
    public float cooldown;
    public Transform liftActivator;
    /// <summary>Squared range of the call point.</summary>
    public float playerDistanceFromActivator;
    public Transform topPoint;
    public Transform bottomPoint;
    /// <summary>Squared range round the bottom point in which a player fetches a lift standing at the top.</summary>
    public float playerDistanceToFetchHim;
    public AudioClip elevatorActivated_sfx;
    public AudioSource elevatorLiftLoopedSource;
    public FPSPlayer FPSPlayer_ref;
    public float playerDistanceFromActivator_checker;
    public float playerDistanceFromBot_checker;
    public bool turningOff;
    public Vector3 offset;
    public bool playerExitedActivatorRange;
    public bool movedOnce;
    [Transient] private WaitSeconds cooldownWait;

    /// <summary>Whether the lift makes a single trip; the call after it ends the lift for good.</summary>
    public bool OnlyMoveOnce { get => onlyMoveOnce; set => onlyMoveOnce = value; }

    protected override void Start()
    {
        FPSPlayer_ref = ServiceLocator.fpsPlayer;
        cooldownWait = new WaitSeconds(cooldown);
        if (liftSpeed < 0f) liftSpeed = 0.1f;
        if (lift is null || topPoint is null || bottomPoint is null)
        {
            Log.Warning(Name + ": a lift needs its moving part and both end points.", this);
            Enabled = false;
            return;
        }
        SetLiftPosition();
    }

    public void SetLiftPosition() => lift.Position = elevatorState == ElevatorState.Up ? topPoint.Position : bottomPoint.Position;

    protected override void FixedUpdate()
    {
        if (turningOff) return;
        if (isMoving)
        {
            MoveTowards(elevatorState == ElevatorState.Down ? topPoint : bottomPoint);
            return;
        }
        if (!FPSPlayer_ref.IsAlive()) return;
        var player = FPSPlayer_ref.Transform.Position;
        playerDistanceFromBot_checker = Vector3.DistanceSquared(player, bottomPoint.Position);
        playerDistanceFromActivator_checker = liftActivator is null
            ? float.MaxValue
            : Vector3.DistanceSquared(player, liftActivator.Position);
        if (playerExitedActivatorRange)
        {
            if (playerDistanceFromActivator_checker <= playerDistanceFromActivator)
            {
                ToggleLift();
                playerExitedActivatorRange = false;
            }
            else if (elevatorState == ElevatorState.Up && playerDistanceFromBot_checker <= playerDistanceToFetchHim) ToggleLift();
        }
        else if (playerDistanceFromActivator_checker > playerDistanceFromActivator) playerExitedActivatorRange = true;
    }

    /// <summary>Starts a trip; a call during a trip does nothing, and a single-trip lift ends at the call after its trip.</summary>
    public void ToggleLift()
    {
        if (isMoving) return;
        if (onlyMoveOnce)
        {
            if (movedOnce)
            {
                turningOff = true;
                Enabled = false;
                return;
            }
            movedOnce = true;
        }
        var audio = ServiceLocator.AudioManager_SL;
        if (audio is not null && elevatorActivated_sfx is not null) audio.PlayUISFX(elevatorActivated_sfx);
        isMoving = true;
        ToggleLoopedSound(true);
    }

    public void MoveTowards(Transform target)
    {
        var goal = target.Position;
        offset = goal - lift.Position;
        float step = liftSpeed * Time.DeltaTime;
        lift.Position = offset.LengthSquared() <= step * step ? goal : lift.Position + Vector3.Normalize(offset) * step;
        if (Vector3.DistanceSquared(lift.Position, goal) >= 1e-10f || turningOff) return;
        // Steps that add up to within a hair of the end land on it.
        lift.Position = goal;
        turningOff = true;
        isMoving = false;
        StartRoutine(TurnOffMotor());
        elevatorState = elevatorState == ElevatorState.Down ? ElevatorState.Up : ElevatorState.Down;
    }

    private IEnumerator TurnOffMotor()
    {
        ToggleLoopedSound(false);
        yield return cooldownWait;
        turningOff = false;
    }

    public void ToggleLoopedSound(bool set)
    {
        if (elevatorLiftLoopedSource is null) return;
        elevatorLiftLoopedSource.Enabled = set;
        if (!set) elevatorLiftLoopedSource.Pause();
        else if (!elevatorLiftLoopedSource.IsPlaying) elevatorLiftLoopedSource.Play();
    }
}

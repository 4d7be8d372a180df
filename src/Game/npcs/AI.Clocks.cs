using Engine;

namespace Game.Npcs;

// The brain's timed loops as clocks: each keeps the time it wakes at and is stepped here once a frame, in the
// order the loops were written (turning, the think tick and the fight it waits for, footsteps, status, yaw).
public partial class AI
{
    private enum Loop { None, Watch, Patrol }

    private enum ShotStage { None, Aiming, Firing }

    private Loop loop;
    private float loopWake;
    private bool waitingForAttack;
    private bool attackRunning;
    private float attackWake;
    private bool attackWaitingForShot;
    private ShotStage shotStage;
    private float shotWake;
    private bool footstepsRunning;
    private float footstepWake;
    private bool statusRunning;
    private float statusWake;
    private bool baseSpeedsKept;
    private float baseWalkSpeed;
    private bool yawRunning;
    private bool meshRetried;
    private bool waitingForMesh;

    protected override void Update()
    {
        if (waitingForMesh)
        {
            waitingForMesh = false;
            SpawnNPC();
        }
        if (rotateRunning) RotateStep();
        if (shotStage != ShotStage.None && Now >= shotWake) ShootStep();
        if (attackRunning && !attackWaitingForShot && Now >= attackWake) AttackIteration();
        if (loop != Loop.None && !waitingForAttack && Now >= loopWake) Tick();
        if (footstepsRunning && Now >= footstepWake) FootStep();
        if (statusRunning && Now >= statusWake) StatusTick();
        if (yawRunning) UpdateModelYaw();
    }

    /// <summary>Starts the watch or patrol loop: its first tick runs now.</summary>
    private void StartLoop(Loop which)
    {
        loop = which;
        waitingForAttack = false;
        Tick();
    }

    private void Tick()
    {
        if (loop == Loop.Watch) StandWatch();
        else if (loop == Loop.Patrol) Patrol();
    }

    /// <summary>The loop that handed over to the attack goes on where it left off.</summary>
    private void AttackEnded()
    {
        attackRunning = false;
        if (!waitingForAttack) return;
        waitingForAttack = false;
        if (loop == Loop.Watch) WatchMovement();
        else if (loop == Loop.Patrol) PatrolMovement();
    }

    private void WaitTick() => loopWake = Now + 0.3f;
}

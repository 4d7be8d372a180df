using Engine;

namespace Game.Player;

/// <summary>
/// The view-model's settings that the camera rig and bobbing read: roll amounts, idle bob and the bob amounts of
/// the current stance, which it hands to the bob components each frame.
/// </summary>
public partial class Ironsights : Behaviour
{
    public FPSRigidBodyWalker FPSWalker;
    public VerticalBob VerticalBob;
    public HorizontalBob HorizontalBob;

    public float sprintStrafeRoll = 2f;
    public float walkStrafeRoll = 1f;
    public float lookRoll = 1f;
    public float btLookRoll = 1f;
    public float swimLookRoll = 1f;
    public float rollReturnSpeed = 4f;
    public float rollReturnSpeedSwim = 2f;
    public float idleBobAmt = 1f;
    public float swimBobAmt = 1f;

    protected override void Start() => FPSWalker ??= Game.Core.ServiceLocator.fpsRigidBodyWalker;

    protected override void Update()
    {
        if (!FPSWalker.IsAlive()) return;
        var amounts = FPSWalker.canRun ? BobAmounts.Sprint
            : FPSWalker.prone ? BobAmounts.Prone
            : FPSWalker.crouched ? BobAmounts.Crouch
            : BobAmounts.Walk;
        amounts.ApplyTo(VerticalBob, HorizontalBob);
    }
}

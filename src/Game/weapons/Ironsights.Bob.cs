using Engine;
using Game.Player;

namespace Game.Weapons;

public partial class Ironsights
{
    /// <summary>
    /// The bob components' amounts were 100 x the frame time x the current amount, at a 60 frames per second
    /// reference: the bob components themselves scale their travel by that same fixed reference.
    /// </summary>
    internal const float BobAmountScale = 100f / 60f;

    // Current amounts, eased toward the stance's row.
    public float GBamt = 0.075f;
    public float HBamt = 0.075f;
    public float HPamt = 0.1f;
    public float HRamt = 0.125f;
    public float HYamt = 0.125f;

    /// <summary>The gun was aimed in the last placement: the bob takes the aiming row.</summary>
    [Transient] private bool aimedRow;

    private BobAmounts StanceRow => FPSWalker.canRun ? BobAmounts.Sprint
        : FPSWalker.prone ? BobAmounts.Prone
        : FPSWalker.crouched ? BobAmounts.Crouch
        : BobAmounts.Walk;

    /// <summary>Eases the current amounts toward the row of the stance (or of aiming) and hands them to the bob components.</summary>
    private void UpdateBobAmounts(float smooth)
    {
        var row = aimedRow ? BobAmounts.Zoom : StanceRow;
        var walker = FPSWalker;
        if (walker.grounded)
        {
            float roll = walker.swimming ? 2f * row.Roll : row.Roll;
            GBamt = Mathf.MoveTowards(GBamt, row.Horizontal, 0.5f * smooth);
            HBamt = Mathf.MoveTowards(HBamt, row.Vertical, 0.5f * smooth);
            HPamt = Mathf.MoveTowards(HPamt, row.Pitch, 0.75f * smooth);
            HRamt = Mathf.MoveTowards(HRamt, roll, 0.75f * smooth);
            HYamt = Mathf.MoveTowards(HYamt, row.Yaw, 0.75f * smooth);
        }
        else
        {
            GBamt = Mathf.MoveTowards(GBamt, 0f, smooth);
            HBamt = Mathf.MoveTowards(HBamt, 0f, smooth);
            HPamt = Mathf.MoveTowards(HPamt, 0f, 2f * smooth);
            HRamt = Mathf.MoveTowards(HRamt, 0f, 2f * smooth);
            HYamt = Mathf.MoveTowards(HYamt, 0f, 2f * smooth);
        }
        if (VerticalBob is not null)
        {
            VerticalBob.bobbingSpeed = walker.swimming ? row.Speed / 2f : row.Speed;
            VerticalBob.bobbingAmount = BobAmountScale * HBamt;
            VerticalBob.rollingAmount = BobAmountScale * HRamt;
            VerticalBob.yawingAmount = BobAmountScale * HYamt;
            VerticalBob.pitchingAmount = BobAmountScale * HPamt;
        }
        if (HorizontalBob is not null)
        {
            HorizontalBob.bobbingSpeed = walker.swimming ? row.Speed / 4f : row.Speed / 2f;
            HorizontalBob.bobbingAmount = BobAmountScale * GBamt;
        }
    }
}

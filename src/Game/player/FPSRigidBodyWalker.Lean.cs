/*
 * Picks a sideways target, leanAmt, from the lean keys and a sweep beside the player, then eases
 * leanPos toward it and moves the lean object there. The target is signed: positive is the
 * player's right, negative the left, zero upright. The sphere collider takes the target at once,
 * while the lean object lags behind through the smoothing. Lean overwrites capHit, which
 * GroundCast also fills, so a hit is good only until the next of these casts.
 */
using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>The walker's lean: the leaning body slides sideways when the way beside the player is clear.</summary>
public partial class FPSRigidBodyWalker
{
    public bool allowLeaning = true;
    public float leanDistance = 0.75f;
    public float standLeanAmt = 1f;
    public float crouchLeanAmt = 1f;
    public float leanFactorAmt = 1f;
    public GameObject leanObj;
    public CapsuleCollider leanCol;
    public float leanAmt;
    public float leanPos;
    public float leanVel;

    // Scratch of the physics step: not state others read, and not copied with the template.
    [Transient] private Vector3 leanCheckPos;
    [Transient] private Vector3 leanCheckPos2;

    private void Lean(InputControl input)
    {
        if (!allowLeaning || leanDistance <= 0f)
        {
            if (leanCol is not null) leanCol.Enabled = false;
            leanAmt = 0f;
            return;
        }

        leanAmt = 0f;
        // Both keys together cancel out, the same as neither.
        bool one = input.leanLeftHold != input.leanRightHold;
        if (Time.TimeSinceLevelLoad > 0.5f && FPSPlayerComponent.hitPoints > 0f && !canRun && !prone && grounded && one)
        {
            var position = Transform.Position;
            float r = capsuleCheckRadius;
            float h = capsule.Height;
            leanCheckPos = crouched ? position : position + Up * r;
            leanFactorAmt = crouched ? crouchLeanAmt : standLeanAmt;
            // With the default height 2 and radius 0.5 a standing sweep has both ends 0.5 above
            // the position, so it is a single sphere of radius 0.4; crouched at height 1.25 it
            // spans 0 to 0.125.
            leanCheckPos2 = position + Up * (0.5f * h - r);
            var side = input.leanRightHold ? Transform.Right : -Transform.Right;
            float reach = leanDistance * leanFactorAmt;
            // All or nothing: a hit within reach leaves the target at 0 rather than giving a
            // shorter lean.
            if (!Physics.CapsuleCast(leanCheckPos, leanCheckPos2, 0.8f * r, side, out capHit, reach, QueryTriggers.Ignore, clipMask))
                leanAmt = input.leanRightHold ? reach : -reach;
        }

        if (sphereCol is not null && sphereCol.Enabled) sphereCol.Center = new Vector3(leanAmt, sphereCol.Center.Y, sphereCol.Center.Z);
        leanPos = Mathf.SmoothDamp(leanPos, leanAmt, ref leanVel, 0.1f, float.PositiveInfinity, Time.DeltaTime);
        if (leanObj is not null)
        {
            var local = leanObj.Transform.LocalPosition;
            leanObj.Transform.LocalPosition = new Vector3(leanPos, local.Y, local.Z);
        }
        if (leanCol is not null)
        {
            leanCol.Enabled = MathF.Abs(leanAmt) > 0.1f;
            float height = crouched ? 0.75f : 1.5f;
            if (leanCol.Height != height) leanCol.Height = height;
        }
    }
}

using Engine;
using Engine.Audio;

namespace Game.Npcs;

// Footsteps, model yaw and status effects: run beside the think ticks on clocks of their own.
public partial class AI
{
    private void StartFootSteps()
    {
        if (footstepsRunning) return;
        footstepsRunning = true;
        FootStep();
    }

    private void FootStep()
    {
        if (footSteps.Length > 0 && stepInterval > 0f && footstepsFx is not null)
        {
            footstepsFx.Pitch = 1f;
            footstepsFx.PlayOneShot(footSteps[Random.Range(0, footSteps.Length)], 1f);
        }
        // A non-positive interval looks again on the next frame.
        footstepWake = Now + MathF.Max(stepInterval, 1e-6f);
    }

    /// <summary>Turns the model toward its standing or moving yaw, at most 180 degrees a second.</summary>
    private void UpdateModelYaw()
    {
        float wanted = stepInterval > 0f ? movingYaw : idleYaw;
        yawAmt = Mathf.MoveTowards(yawAmt, wanted, 180f * Time.DeltaTime);
        objectWithAnims.LocalRotation = Rotation.Euler(0f, yawAmt, 0f);
    }

    private void StartStatusEffects()
    {
        if (statusRunning) return;
        statusRunning = true;
        // The speeds a stun or slow returns to: kept once, so a restart during a stun cannot keep 0.
        if (!baseSpeedsKept)
        {
            baseRunSpeed = runSpeed;
            baseWalkSpeed = walkSpeed;
            baseSpeedsKept = true;
        }
        StatusTick();
    }

    private void StatusTick()
    {
        if (isBurning > 0f)
        {
            CharacterDamageComponent?.ApplyDamage(burnDPS * step, Vector3.Zero, myTransform.Position, myTransform, false, false, null, 0f);
            isBurning -= step;
        }
        if (isFrozen > 0f || isStunned > 0f)
        {
            walkSpeed = 0f;
            runSpeed = 0f;
            isFrozen -= step;
            isStunned -= step;
        }
        else if (isSlowed > 0f)
        {
            walkSpeed = baseWalkSpeed * 0.5f;
            runSpeed = baseRunSpeed * 0.5f;
            isSlowed -= step;
        }
        else
        {
            walkSpeed = baseWalkSpeed;
            runSpeed = baseRunSpeed;
        }
        if (AnimationComponent is not null) AnimationComponent.Enabled = !(isFrozen > 0f);
        isSpecialAttacking -= step;
        statusWake = Now + step;
    }
}

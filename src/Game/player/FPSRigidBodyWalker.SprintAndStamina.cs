/*
 * Decides whether the player is sprinting and keeps the stamina that limits it. Sprint turns the
 * button into a wish, sprintActive; SprintCancels withdraws it for reasons such as firing or empty
 * stamina; RunAndStamina turns what is left into canRun, the flag that movement and leaning read.
 * They need to run in that order for a cancel to take effect in the same step. The axes they test
 * come from ShapeInput, which in turn reads canRun.
 */
using Engine;

namespace Game.Player;

/// <summary>The walker's sprint: the sprint control's modes, what cancels a sprint, and the stamina it spends and regains.</summary>
public partial class FPSRigidBodyWalker
{
    public enum sprintType { hold = 0, toggle = 1, both = 2 }

    public bool allowSprinting = true;
    public sprintType sprintMode = sprintType.both;
    public float sprintDelay = 0.4f;
    public bool limitedSprint = true;
    public bool sprintRegenWait = true;
    public float sprintRegenTime = 3f;
    public bool breathFxState;
    public float staminaForSprint = 5f;
    public float staminaForSprintAmt;
    public bool catchBreathSound = true;
    public bool staminaDepleted;
    public bool forwardSprintOnly = true;
    public bool sprintReload;
    public bool jumpCancelsSprint;
    public bool canRun = true;
    public bool sprintActive;
    public float sprintStart = -2f;
    public float sprintEnd;
    public bool sprintEndState;
    public bool sprintStartState;
    public bool cancelSprint;
    public float sprintStopTime;
    public bool sprintStopState = true;

    private void Sprint(InputControl input, float now)
    {
        if (!allowSprinting) return;
        bool sprintMoving = inputY != 0f || (!forwardSprintOnly && inputX != 0f);
        if (sprintMoving && input.sprintHold)
        {
            if (!sprintStartState)
            {
                sprintStart = now;
                sprintStartState = true;
                sprintEndState = false;
                // A press flips the wish, and sprintStartState stops the same hold from flipping
                // it again.
                sprintActive = !sprintActive;
            }
        }
        else if (sprintMoving)
        {
            if (!sprintEndState)
            {
                sprintEnd = now;
                sprintEndState = true;
                sprintStartState = false;
                // Tap and hold are told apart on release: with a delay of 0.4 at normal time
                // scale, a 0.2 s tap leaves the sprint as the press set it, while a 1 s hold ends
                // it.
                if (now - sprintStart > sprintDelay * Time.TimeScale) sprintActive = false;
            }
        }
        else if (!input.sprintHold)
        {
            sprintActive = false;
        }
    }

    private void SprintCancels(InputControl input)
    {
        var weapon = WeaponBehaviorComponent;
        bool onlyStrafing = inputX != 0f && inputY == 0f;
        bool cancel = (sprintActive && input.fireHold)
            || (sprintActive && input.zoomHold && weapon is not null && weapon.canZoom)
            || (FPSPlayerComponent.zoomed && input.fireHold)
            || (forwardSprintOnly && (onlyStrafing || input.moveY <= 0f || inputY < 0f))
            || (jumping && jumpCancelsSprint)
            || swimming || climbing
            || (weapon is not null && weapon.meleeActive)
            || (limitedSprint && staminaForSprintAmt <= 0f);
        // Asked last, so CheckForReload runs only for a reload press during a sprint that nothing
        // else has cancelled.
        if (!cancel && sprintActive && input.reloadPress && !sprintReload && weapon is not null) cancel = weapon.CheckForReload();

        if (cancel)
        {
            sprintActive = false;
            cancelSprint = true;
            // breathFxState limits the sound to once per exhaustion; RunAndStamina re-arms it when
            // stamina comes back.
            if (limitedSprint && staminaForSprintAmt <= 0f && !breathFxState && catchBreathSound && FPSPlayerComponent.catchBreath is not null)
            {
                PlayAtCamera(FPSPlayerComponent.catchBreath);
                breathFxState = true;
            }
        }
        // Without zoom held this clears the flag set just above, so cancelSprint outlives the call
        // only while zoom stays held. The sprint itself stays off until sprintActive is flipped
        // again.
        if (cancelSprint && !sprintActive && !input.zoomHold) cancelSprint = false;
        if (limitedSprint && staminaForSprintAmt <= 0f) staminaDepleted = true;
    }

    private void RunAndStamina(float now, float dt)
    {
        bool run = ((inputY > 0f && forwardSprintOnly) || (moving && !forwardSprintOnly))
            && sprintActive && !crouched && !prone && !cancelSprint && grounded;
        if (run)
        {
            canRun = true;
            FPSPlayerComponent.zoomed = false;
            sprintStopState = true;
            // Drains one unit per second, so the default 5 lasts five seconds. The floor of 0 is
            // the value SprintCancels tests for.
            if (limitedSprint && staminaForSprintAmt > 0f) staminaForSprintAmt = MathF.Max(0f, staminaForSprintAmt - dt);
            return;
        }

        if (sprintStopState)
        {
            // Stamped only on the first step after a run, since the regeneration wait is measured
            // from here.
            sprintStopTime = now;
            sprintStopState = false;
        }
        canRun = false;
        if (!limitedSprint) return;
        if (sprintRegenWait)
        {
            if (staminaDepleted)
            {
                // Once run dry, nothing comes back until sprintRegenTime has passed, then the
                // whole reserve returns at once. Stopping early with 2 of 5 left refills gradually
                // instead, which takes 3 s.
                if (now - sprintStopTime > sprintRegenTime)
                {
                    staminaForSprintAmt = staminaForSprint;
                    staminaDepleted = false;
                    breathFxState = false;
                }
            }
            else
            {
                staminaForSprintAmt = MathF.Min(staminaForSprintAmt + dt, staminaForSprint);
            }
        }
        else
        {
            staminaForSprintAmt = MathF.Min(staminaForSprintAmt + dt, staminaForSprint);
            breathFxState = false;
        }
    }
}

using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>The walker's tackle dash toward a target, its cooldown and its developer keys.</summary>
public partial class FPSRigidBodyWalker
{
    public bool debugTackle;
    public bool canTackle;
    public bool playerIsTackling;
    public bool blockPlaySlowMoSound;
    public bool tackleOnCooldown;
    public float tackleCooldown = 2f;
    public float tackleCooldownCache;
    public Transform tackle_T;
    public Animator tackleAnimator;
    public string tackleAnimName;
    public float tackleRange = 10f;
    public float minimumTackleRange = 3f;
    public float closeDistanceForTackle = 0.5f;
    public Transform tackleTarget_T;
    public float lookAtTargetSpeed = 30f;
    public int tackleMaxSpeed;
    public float distanceFromTarget;
    public Vector3 offsetFromTarget;
    public float tackleEndWaitTime = 0.5f;
    public AudioClip dash_sfx;
    public Vector3 tackleColcheck;
    public float heightForColCheck = 0.5f;
    public RaycastHit tackleColCheckHit;
    public LayerMask tackleLayerMask = LayerMask.Everything;

    // Set when the dash was aimed at a target, so a target that goes away ends the dash.
    private bool tackleHadTarget;
    private bool tackleEnding;

    private void TackleCooldown()
    {
        if (!tackleOnCooldown) return;
        tackleCooldownCache = Cooldown.Cool(tackleCooldownCache);
        if (Cooldown.IsCooled(tackleCooldownCache)) tackleOnCooldown = false;
    }

    /// <summary>The same countdown as the per-frame step's.</summary>
    public void TotalTackleCooldown() => TackleCooldown();

    /// <summary>Starts the dash toward <paramref name="target"/>; refused while the last one cools down.</summary>
    public void MeleeWeaponTackle(Transform target)
    {
        if (tackleOnCooldown) return;
        tackleOnCooldown = true;
        tackleCooldownCache = tackleCooldown;
        var audio = ServiceLocator.AudioManager_SL;
        if (audio is not null && dash_sfx is not null) audio.PlayUISFX(dash_sfx);
        tackleTarget_T = target;
        tackleHadTarget = target is not null;
        tackleEnding = false;
        if (target is not null) SmoothMouseLook.RaiseLookAtTarget(lookAtTargetSpeed, target, true);
        playerIsTackling = true;
    }

    /// <summary>Room for a dash: nothing within the minimum range straight ahead, just below the body's centre.</summary>
    public bool CanTackleAhead()
    {
        tackleColcheck = Transform.Position - Vector3.UnitY * heightForColCheck;
        return !Physics.Raycast(tackleColcheck, Transform.Forward, out tackleColCheckHit, minimumTackleRange, QueryTriggers.Ignore, tackleLayerMask);
    }

    private void TackleDash()
    {
        if (!canTackle || tackleEnding) return;
        if (tackleTarget_T.IsAlive() && tackle_T is not null)
        {
            offsetFromTarget = tackleTarget_T.Position - tackle_T.Position;
            distanceFromTarget = offsetFromTarget.LengthSquared();
        }
        else if (tackleHadTarget)
        {
            EndTackle();
            return;
        }

        if (distanceFromTarget > closeDistanceForTackle)
        {
            float max = tackleMaxSpeed;
            var change = new Vector3(Mathf.Clamp(offsetFromTarget.X, -max, max), Mathf.Clamp(offsetFromTarget.Y, -max, max),
                Mathf.Clamp(offsetFromTarget.Z, -max, max));
            RigidbodyComponent.AddForce(change, ForceMode.VelocityChange);
        }
        else
        {
            EndTackle();
        }
        if (!tackleOnCooldown) EndTackle();
    }

    /// <summary>
    /// Holds the body where the dash ended (still and weightless, as a kinematic body would be, but without
    /// switching its motion type under its contacts) until the routine ends the dash.
    /// </summary>
    private void EndTackle()
    {
        if (tackleEnding) return;
        tackleEnding = true;
        carried = true;
        RigidbodyComponent.Velocity = Vector3.Zero;
        RigidbodyComponent.UseGravity = false;
        StartRoutine(ToggleKinnematic(false));
    }

    /// <summary>Ends the dash after the wait: body held (<paramref name="toggle"/>) or let go, view handed back, cooldown restarted.</summary>
    public IEnumerator ToggleKinnematic(bool toggle)
    {
        yield return new WaitSeconds(tackleEndWaitTime);
        carried = toggle;
        RigidbodyComponent.UseGravity = !toggle;
        if (toggle) RigidbodyComponent.Velocity = Vector3.Zero;
        playerIsTackling = false;
        tackleEnding = false;
        SmoothMouseLook.RaiseLookAtTarget(15f, tackleTarget_T, false);
        yield return new WaitSeconds(0.5f);
        blockPlaySlowMoSound = false;
        tackleCooldownCache = tackleCooldown;
    }

    /// <summary>Developer keys for the dash, in debug builds only: K starts it, L ends it.</summary>
    public void DebugTackle()
    {
#if DEBUG
        if (!debugTackle) return;
        if (Input.GetKeyDown(KeyCode.K))
        {
            playerIsTackling = true;
            var weapons = ServiceLocator.playerWeapons;
            if (weapons?.CurrentWeaponBehaviorComponent is not { IsMelee: true })
            {
                hideWeapon = true;
                blockPlaySlowMoSound = true;
                weapons?.currentTackleWeapon?.Tackle();
            }
            if (tackleTarget_T is not null) SmoothMouseLook.RaiseLookAtTarget(lookAtTargetSpeed, tackleTarget_T, true);
        }
        if (Input.GetKeyDown(KeyCode.L))
        {
            playerIsTackling = false;
            if (tackleTarget_T is not null) SmoothMouseLook.RaiseLookAtTarget(lookAtTargetSpeed, tackleTarget_T, false);
        }
#endif
    }
}

/*
 * Keeps the character's movement permission and its crouch, stealth and grab states, with the
 * times their cooldowns count from. Crouching enters stealth when it is allowed, and standing up
 * or losing the permission leaves it, both through the Stealthed property, which tells the
 * listeners. The stop methods differ in what they halt: movement permission, ground speed or the
 * whole velocity.
 */
using Game.Core;

namespace Game.Npcs.Brains;

// Stopping, crouching, stealth and grab cooldowns: operations scenes may call; the brain's own actions do not.
public abstract partial class Character
{
    public bool isCrouched;
    public bool isEdgeGrabbed;
    public float edgeGrabCooldown;
    public float edgeGrabCooldownCache;
    public bool hasWallInFront;
    public bool hasWallInBack;
    public bool CanWallGrab;
    public float wallGrabCooldown;
    public float wallGrabCooldownCache;
    public bool canStealth;
    public bool stealthed;

    /// <summary>Seconds after leaving stealth during which every hit is critical.</summary>
    public float stealthedCriticalTime;
    public float stealthedCriticalCache;
    public Action<bool> stealthAction;

    public bool IsEdgeGrabbed
    {
        get => isEdgeGrabbed;
        // Letting go starts the edge and wall cooldowns together; writing isEdgeGrabbed directly
        // would start neither.
        set
        {
            isEdgeGrabbed = value;
            if (value) return;
            edgeGrabCooldownCache = Engine.Time.TimeSinceLevelLoad;
            wallGrabCooldownCache = Engine.Time.TimeSinceLevelLoad;
        }
    }

    public bool CanStealth
    {
        get => canStealth;
        set
        {
            // A repeated value must not enter or leave stealth again. A real change acts at once:
            // permission gained while crouched hides the character without a new crouch.
            if (canStealth == value) return;
            canStealth = value;
            if (!value && stealthed) UnCrouchStealth();
            else if (value && isCrouched && !stealthed) Stealthed = true;
        }
    }

    public bool Stealthed
    {
        get => stealthed;
        // There is no test for an unchanged value: each assignment calls the listeners, and each
        // false restarts the critical-hit window. Callers therefore check stealthed before
        // clearing it.
        set
        {
            stealthed = value;
            if (!value) stealthedCriticalCache = Engine.Time.TimeSinceLevelLoad;
            stealthAction?.Invoke(value);
        }
    }

    public virtual void StopCharacter()
    {
        canMove = false;
        if (isMoving) StopHorizontal();
    }

    public virtual void StopCharacterHurt()
    {
        // Clears the vertical speed too, unlike the other stops, and leaves canMove alone.
        if (_rigid is not null) _rigid.Velocity = Vector3.Zero;
    }

    public virtual void StopCharacterAttacking()
    {
        // An attack in the air keeps both control and momentum; only a grounded attacker is held,
        // until canMove is set again, as ResumeCharacter does.
        canMove = !isGrounded;
        if (isGrounded && isMoving) StopHorizontal();
    }

    public virtual void ResumeCharacter() => canMove = true;

    public virtual void Crouch()
    {
        isCrouched = true;
        if (canStealth) Stealthed = true;
    }

    public virtual void UnCrouch()
    {
        isCrouched = false;
        if (stealthed) UnCrouchStealth();
    }

    public virtual bool IsEdgeGrabCooled() => Cooldown.IsCooled(edgeGrabCooldownCache, edgeGrabCooldown);

    public virtual bool IsWallGrabCooled() => Cooldown.IsCooled(wallGrabCooldownCache, wallGrabCooldown);

    private void UnCrouchStealth() => Stealthed = false;

    /// <summary>Zeroes the body's ground-plane velocity, keeping its vertical part.</summary>
    private void StopHorizontal()
    {
        if (_rigid is null) return;
        var velocity = _rigid.Velocity;
        // A body moving at (3, -5, 1) ends at (0, -5, 0), so a fall goes on at its speed.
        rigidVelocitySetter = new Vector2(0f, velocity.Y);
        _rigid.Velocity = new Vector3(0f, velocity.Y, 0f);
    }
}

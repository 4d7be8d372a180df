using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>The walker's falls: air time, the fallen height and its damage on landing, and teleports that reset them.</summary>
public partial class FPSRigidBodyWalker
{
    public float airTime;
    public bool airTimeState;
    public float fallDamageThreshold = 5.5f;
    public float fallDamageMultiplier = 2f;
    public float fallStartLevel;
    public float fallingDistance;
    public bool falling;
    public float lowpos;

    /// <summary>
    /// Moves the player at once, as a respawn or a scripted move does: velocity and the fall are reset so the
    /// old height deals no fall damage, and the view and camera snap instead of gliding.
    /// </summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        if (RigidbodyComponent is not null) RigidbodyComponent.Velocity = Vector3.Zero;
        velocity = Vector3.Zero;
        falling = false;
        fallingDistance = 0f;
        fallStartLevel = position.Y;
        lowpos = position.Y;
        airTime = Now;
        jumping = false;
        if (SmoothMouseLookComponent is not null) SmoothMouseLookComponent.playerMovedTime = Now;
        ServiceLocator.cameraControl?.SnapToPlayer();
    }

    private void Falling(float now)
    {
        if (airTimeState)
        {
            airTimeState = false;
            airTime = now;
        }
        float height = Transform.Position.Y;
        if (!falling)
        {
            falling = true;
            fallStartLevel = height;
        }
        fallingDistance = fallStartLevel - height;
    }

    private void Landing(float now)
    {
        if (!falling) return;
        float height = RestingHeight();
        fallingDistance = 0f;
        landStartTime = now;
        if (fallStartLevel - height > 2f)
        {
            if (!inWater && landfx is not null && !landState)
            {
                PlayAtCamera(landfx);
                landState = true;
            }
            RestartCameraClip("CameraLand");
        }
        // The whole height counts, not only the part beyond the threshold.
        if (height < fallStartLevel - fallDamageThreshold && !inWater && fallDamageMultiplier > 0f)
            FPSPlayerComponent.ApplyDamage((fallStartLevel - height) * fallDamageMultiplier, null, false);
        falling = false;
    }

    /// <summary>
    /// The body's height as it will rest on the ground under it: a fast landing sinks into the ground for a step,
    /// which must not count as fallen height.
    /// </summary>
    private float RestingHeight()
    {
        var position = Transform.Position;
        if (Physics.Raycast(position, -Vector3.UnitY, out var ground, rayCastHeight, QueryTriggers.Ignore, clipMask))
            return MathF.Max(position.Y, ground.Point.Y + (position.Y - CapsuleBottom));
        return position.Y;
    }

    /// <summary>Deals <see cref="fallDamageMultiplier"/> times the distance to the player.</summary>
    public void CalculateFallingDamage(float fallDistance)
    {
        if (fallDamageMultiplier > 0f) FPSPlayerComponent.ApplyDamage(fallDamageMultiplier * fallDistance, null, false);
    }
}

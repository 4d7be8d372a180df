using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>The walker's rides on moving platforms and elevators: the ground under the feet carries the player.</summary>
public partial class FPSRigidBodyWalker
{
    public bool playerParented;
    public bool parentState;
    private const float PlatformContactAngle = 70f;

    // The platform being ridden and where it was one step ago: its motion carries the player.
    [Transient] private Transform rideTransform;
    [Transient] private Vector3 rideLastPosition;
    [Transient] private Vector3 rideVelocity;

    /// <summary>The world was shifted under the player: what he rides moved with it, not by its own motion.</summary>
    internal void OriginShifted(Vector3 offset) => rideLastPosition += offset;

    /// <summary>The horizontal velocity of the moving platform or elevator under the feet, which carries the player.</summary>
    private Vector3 PlatformVelocity() => playerParented ? new Vector3(rideVelocity.X, 0f, rideVelocity.Z) : Vector3.Zero;

    private static bool IsMovingPlatform(GameObject other) =>
        other is not null && (other.GetComponent<Game.World.MovingPlatform>() is not null || other.GetComponent<Game.World.MovingElevator>() is not null);

    /// <summary>
    /// Standing on a moving platform or elevator (the ground under the feet, not a steep edge) makes it carry
    /// the player; the ground ray decides, so walking or jumping off ends the ride.
    /// </summary>
    private void RideCheck(bool rayHitGround, float slope)
    {
        bool onPlatform = rayHitGround && grounded && slope < PlatformContactAngle && IsMovingPlatform(rayHit.GameObject);
        parentState = onPlatform;
        playerParented = onPlatform;
        var ride = onPlatform ? rayHit.Transform : null;
        var position = ride?.Position ?? Vector3.Zero;
        rideVelocity = ride is not null && ride == rideTransform && Time.DeltaTime > 0f
            ? (position - rideLastPosition) / Time.DeltaTime
            : Vector3.Zero;
        rideTransform = ride;
        rideLastPosition = position;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        float limit = CapsuleBottom + capsuleCheckRadius;
        for (int i = 0; i < collision.ContactCount; i++)
        {
            var contact = collision.GetContact(i);
            if (contact.Point.Y >= limit) continue;
            lowpos = MathF.Min(lowpos, contact.Point.Y);
            capsuleTooSteep = VectorMath.Angle(contact.Normal, Vector3.UnitY) > slopeLimit && !inWater
                && lowpos < CapsuleBottom - 0.2f;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // Only the water volume writes the water flags; a contact ending says nothing about water.
        parentState = false;
        capsuleTooSteep = false;
        lowpos = Transform.Position.Y;
    }
}

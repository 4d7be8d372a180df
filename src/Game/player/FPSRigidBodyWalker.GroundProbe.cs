using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>The walker's ground probe: whether the feet are on the ground, how steep it is, and what it is made of.</summary>
public partial class FPSRigidBodyWalker
{
    public int slopeLimit = 40;
    public bool grounded;
    public bool rayTooSteep;
    public bool capsuleTooSteep;
    public AudioClip landfx;

    /// <summary>Supplies the landing clips and receives the surface under the player.</summary>
    public Footsteps FootstepsComponent;
    public LayerMask clipMask = LayerMask.Everything;
    public float capsuleCastHeight = 0.75f;
    public float rayCastHeight = 2.6f;
    public float capsuleCheckRadius = 0.5f;

    // Scratch of the physics step: not state others read, and not copied with the template.
    [Transient] private RaycastHit rayHit;
    [Transient] private RaycastHit capHit;
    [Transient] private Vector3 p1;
    [Transient] private Vector3 p2;

    // The ground cast starts 0.8 of the body radius up with a thinner sphere, so over 0.45 of the height alone it
    // stops short of the feet; the margin lets it reach the ground the body stands on.
    private const float GroundProbeMargin = 0.15f;

    private void GroundCast()
    {
        float r = capsuleCheckRadius;
        bool hit = Physics.CapsuleCast(p1 + myUpVec * 0.8f * capsule.Radius, p2, r, -myUpVec, out capHit,
            capsuleCastHeight + GroundProbeMargin, QueryTriggers.Ignore, clipMask);
        grounded = hit || climbing || swimming;
        if (climbing) PickLanding(FootstepsComponent?.dirtLand);
        else if (hit && !inWater && !swimming) PickLanding(LandingFor(capHit.GameObject?.Tag));
    }

    private AudioClip LandingFor(string tag)
    {
        var steps = FootstepsComponent;
        if (steps is null) return null;
        return tag switch
        {
            GameTags.Water => steps.waterLand,
            GameTags.Wood => steps.woodLand,
            GameTags.Metal => steps.metalLand,
            GameTags.Stone => steps.stoneLand,
            _ => steps.dirtLand,
        };
    }

    private void PickLanding(AudioClip clip)
    {
        if (clip is not null) landfx = clip;
    }

    /// <summary>Tells the footsteps what the ground ray found: the terrain, or the tag of anything else.</summary>
    private void ReportSurface(Collider ground)
    {
        var steps = FootstepsComponent;
        if (steps is null) return;
        var terrain = Engine.Terrain.Terrain.ActiveTerrain;
        if (terrain is not null && ground is not null && ground.GameObject == terrain.GameObject)
        {
            steps.onTerrain = true;
            return;
        }
        steps.materialType = ground?.GameObject.Tag ?? "";
        steps.onTerrain = false;
    }

    private void GroundRay()
    {
        var position = Transform.Position;
        if (!Physics.Raycast(position, -Up, out rayHit, rayCastHeight, QueryTriggers.Ignore, clipMask))
        {
            rayTooSteep = false;
            RideCheck(false, 0f);
            return;
        }
        float slope = rayHit.Normal.LengthSquared() < 1e-8f ? 0f : VectorMath.Angle(rayHit.Normal, Up);
        RideCheck(true, slope);
        ReportSurface(rayHit.Collider);
        if (slope > slopeLimit && !inWater)
        {
            var ahead = position + VectorMath.SafeNormalize(moveDirection) * capsuleCheckRadius;
            rayTooSteep = Physics.Raycast(ahead, -Up, out var second, rayCastHeight, QueryTriggers.Ignore, clipMask)
                && second.Point.Y >= rayHit.Point.Y;
        }
        else
        {
            rayTooSteep = false;
        }
    }
}

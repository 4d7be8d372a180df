/*
 * Finds out by 2D raycasts whether the character stands on something or faces a wall. IsGrounded
 * limits its own rate, then sends three rays through GroundRay, which merges them into isGrounded
 * and records the contacts by ray. WallCheck runs in full on every call and writes the wall flags.
 * Both use groundedRayMask and overwrite rayhit2d_cached, so that field holds only the latest
 * cast.
 */
using Engine.Physics;

namespace Game.Npcs.Brains;

// The ground and wall tests, cast as flat rays in the character's x-y plane.
public abstract partial class Character
{
    public bool isGrounded;

    /// <summary>1 when the last ground test faced right, 2 otherwise.</summary>
    public int currentGroundContact;
    /// <summary>
    /// Written by index, 0 centre, 1 towards positive x, 2 towards negative x, so both contact
    /// lists need three entries before the first ground test.
    /// </summary>
    [Engine.Transient] public List<Vector2> GroundContactNormal;
    [Engine.Transient] public List<Vector2> GroundContactPoint;
    public bool checksForGrounded = true;

    /// <summary>Frames skipped between two ground tests.</summary>
    public int groundedFramesRefreshRate;
    public int groundedRateCache;
    public Vector2 groundedDirectioncheck;
    public Engine.LayerMask groundedRayMask;
    public RaycastHit2D rayhit2d_cached;
    public float rayDistance;
    public Vector2 wallRayOrigin;
    public Vector2 floorRayOrigin;
    public float floorExtraRaysXDistance;
    public Vector2 extraGroundCheckCacheVec;
    public bool debugGroundedLines;
    public bool debugWallCheckLines;

    public virtual void SetGroundedDirectionCheck(Vector2 direction) => groundedDirectioncheck = direction;

    /// <summary>Casts the three ground rays on one frame in <see cref="groundedFramesRefreshRate"/> + 1.</summary>
    public virtual void IsGrounded()
    {
        if (!checksForGrounded) return;
        // Skipped calls keep the last result: with a refresh rate of 2, the first call casts, the
        // next two only count down and the fourth casts again.
        if (groundedRateCache > 0)
        {
            groundedRateCache--;
            return;
        }
        // Cleared before the rays because GroundRay only ever raises it; without this the
        // character would stay grounded after leaving the floor.
        isGrounded = false;
        groundedRateCache = groundedFramesRefreshRate;
        currentGroundContact = currentFacingDirection.X > 0f ? 1 : 2;
        var position = Transform.Position;
        GroundRay(0, new Vector2(position.X, position.Y));
        extraGroundCheckCacheVec = new Vector2(position.X + floorExtraRaysXDistance, position.Y);
        GroundRay(1, extraGroundCheckCacheVec);
        extraGroundCheckCacheVec = new Vector2(position.X - floorExtraRaysXDistance, position.Y);
        GroundRay(2, extraGroundCheckCacheVec);
    }

    private void GroundRay(int index, Vector2 origin)
    {
        bool hit = Physics2D.Raycast(origin, groundedDirectioncheck, out rayhit2d_cached, rayDistance, groundedRayMask);
        // The first hit settles the flag and later misses cannot clear it, so one foot over a
        // ledge still counts as grounded.
        if (!isGrounded)
        {
            isGrounded = hit;
            if (!hit)
            {
                GroundContactNormal[index] = Vector2.Zero;
                GroundContactPoint[index] = Vector2.Zero;
                return;
            }
        }
        GroundContactNormal[index] = rayhit2d_cached.Normal;
        GroundContactPoint[index] = rayhit2d_cached.Point;
    }

    public virtual void WallCheck(bool checkFront, bool checkBack, float wallHitDistance, Vector2 offset)
    {
        var position = Transform.Position;
        // A nonzero offset replaces wallRayOrigin rather than adding to it.
        var origin = new Vector2(position.X, position.Y) + (offset == Vector2.Zero ? wallRayOrigin : offset);
        // A unit normal with an x part above 0.9 lies within about 26 degrees of horizontal, so
        // floors and gentler slopes are not walls. A side that is not checked keeps its old flag.
        if (checkFront)
            hasWallInFront = Physics2D.Raycast(origin, currentFacingDirection, out rayhit2d_cached, wallHitDistance, groundedRayMask)
                && MathF.Abs(rayhit2d_cached.Normal.X) > 0.9f;
        if (checkBack)
            hasWallInBack = Physics2D.Raycast(origin, new Vector2(-currentFacingDirection.X, currentFacingDirection.Y), out rayhit2d_cached, wallHitDistance, groundedRayMask)
                && MathF.Abs(rayhit2d_cached.Normal.X) > 0.9f;
    }
}

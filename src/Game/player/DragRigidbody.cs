/*
 * Lets the player carry a loose physics body while use is held. Update checks the press, casts a
 * ray, ties the body it finds to a kinematic holder by a spring and starts DragObject, which moves
 * the holder each frame until something ends the carry. Drop, reached from that routine, from
 * contact or from OnDisable, gives the body its damping back and unhooks it, and Released clears
 * the flags. dragState blocks a new grab during a carry, and pressButtonUpState marks a press as
 * spent until use is let go.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Picks up a loose body with a held use button, carries it in front of the view on a spring hung from a
/// kinematic holder, throws it with fire and drops it when use is let go, the body gets out of reach, the player
/// aims or dies, or (optionally) the body touches the player.
/// </summary>
public class DragRigidbody : Behaviour
{
    private const float HoldDelay = 0.3f;
    /// <summary>
    /// Scales the reach while carrying: a reach of 2.5 lets go at 3.5, so a body grabbed at full
    /// reach may lag a little without being lost.
    /// </summary>
    private const float OutOfReachFactor = 1.4f;

    public FPSRigidBodyWalker FPSWalkerComponent;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public float spring = 75f;
    public float damper = 1f;
    public float drag = 10f;
    public float angularDrag = 5f;
    public float distance;
    public float reachDistance = 2.5f;
    public float reachDistanceAmt;
    public float throwForce = 7f;
    public bool attachToCenterOfMass;
    public SpringJoint springJoint;
    public float oldDrag;
    public float oldAngularDrag;
    public bool dragState;
    public Vector3 dragDirRayCast;
    public Vector3 dragDirRay;
    public bool dropOnPlayerCollision;
    public LayerMask layersToDrag = LayerMask.Nothing;
    public Transform mainCamTransform;

    protected override void Start()
    {
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        InputComponent ??= ServiceLocator.inputControl;
        mainCamTransform = GameObject.FindWithTag(GameTags.MainCamera)?.Transform;
        float height = FPSWalkerComponent?.capsule?.Height ?? 0f;
        float heightMod = FPSWalkerComponent?.playerHeightMod ?? 0f;
        // A height of 2 with a modifier of 0.5 gives 2.5 / 0.75, about 3.33. Without a known
        // capsule height the plain reach is kept, which also avoids a division by zero.
        reachDistanceAmt = height > 0f ? reachDistance / (1f - heightMod / height) : reachDistance;
    }

    protected override void OnDisable()
    {
        // Lets go here instead of leaving it to the routine, so the body does not stay on the
        // spring with the carry damping.
        if (dragState && springJoint.IsAlive() && springJoint.ConnectedBody is not null) Drop();
    }

    protected override void Update()
    {
        var input = InputComponent;
        var player = FPSPlayerComponent;
        if (input is null || player is null || !mainCamTransform.IsAlive()) return;
        // A spent press is renewed by letting go of use; otherwise one miss would end dragging for good.
        if (!input.useHold) player.pressButtonUpState = false;

        // Strictly past the delay, as the carry requires: a grab right at it would be let go on its first step.
        float now = Time.TimeSinceStart;
        if (!input.useHold || now - player.usePressTime <= HoldDelay || now - player.useReleaseTime <= HoldDelay
            || dragState || player.pressButtonUpState || player.zoomed || player.hitPoints < 1f) return;

        dragDirRayCast = LookDirection(reachDistanceAmt);
        // The zoom distance is added because the third-person camera stands behind the player: a
        // reach of 2.5 at zoom 3 needs a ray of 5.5.
        if (!Physics.Raycast(mainCamTransform.Position, dragDirRayCast, out var hit, reachDistanceAmt + ZoomDistance,
                QueryTriggers.Ignore, layersToDrag))
        {
            // A miss spends the press, so the ray is not cast again on each frame that use stays
            // down. The release time is set back so that it does not delay the next grab.
            player.pressButtonUpState = true;
            player.useReleaseTime = -8f;
            return;
        }
        var body = hit.Rigidbody;
        // Unlike a miss, this does not spend the press, so the player can move the view on to a
        // loose body and still grab it.
        if (body is null || body.IsKinematic) return;

        if (!springJoint.IsAlive()) springJoint = MakeDragger();
        // The holder has to be in place before the anchor is worked out, since
        // InverseTransformPoint depends on its position.
        springJoint.Transform.Position = hit.Point;
        springJoint.ConnectedBody = body;
        springJoint.Anchor = attachToCenterOfMass ? springJoint.Transform.InverseTransformPoint(body.WorldCenterOfMass) : Vector3.Zero;
        springJoint.Spring = spring;
        springJoint.Damper = damper;
        springJoint.MaxDistance = distance;
        // The hit distance becomes the carrying distance, so the body stays as far away as it was
        // when grabbed.
        StartRoutine(DragObject(hit.Distance));
    }

    protected override void OnCollisionEnter(Collision collision) => DropOnContact(collision);

    protected override void OnCollisionStay(Collision collision) => DropOnContact(collision);

    private void DropOnContact(Collision collision)
    {
        if (!dropOnPlayerCollision || !springJoint.IsAlive()) return;
        var held = springJoint.ConnectedBody;
        if (held is not null && collision.Rigidbody == held) Drop();
    }

    private float ZoomDistance => FPSPlayerComponent?.CameraControlComponent?.zoomDistance ?? 0f;

    private bool ThirdPerson => FPSPlayerComponent?.CameraControlComponent is { thirdPersonActive: true };

    /// <summary>Where the player looks: along the held weapon's aim in first person, the camera's forward in third.</summary>
    private Vector3 LookDirection(float reach)
    {
        if (ThirdPerson) return CameraForward(reach);
        var weapon = FPSPlayerComponent.WeaponBehaviorComponent;
        // Without a weapon direction the camera's forward is used; normalising a zero vector would
        // give no usable direction.
        if (!weapon.IsAlive() || weapon.weaponLookDirection == Vector3.Zero) return mainCamTransform.Forward;
        return Vector3.Normalize(weapon.weaponLookDirection);
    }

    private Vector3 CameraForward(float reach)
    {
        var forward = mainCamTransform.Forward;
        return (forward * reach).Length() > 1e-5f ? forward : Vector3.Zero;
    }

    private SpringJoint MakeDragger()
    {
        var dragger = new GameObject("Rigidbody dragger");
        dragger.AddComponent<Rigidbody>().IsKinematic = true;
        return dragger.AddComponent<SpringJoint>();
    }

    private IEnumerator DragObject(float carryDistance)
    {
        var joint = springJoint;
        var body = joint.ConnectedBody;
        // The body's own damping is saved only when no carry is marked as running. Saving it later
        // would store the carry values, and Drop would hand those back.
        if (!dragState)
        {
            oldDrag = body.Drag;
            oldAngularDrag = body.AngularDrag;
            dragState = true;
        }
        // A body with gravity off is set loose by its first grab: it plays its sound if it has
        // one, and it keeps gravity after being dropped.
        if (!body.UseGravity)
        {
            if (body.GetComponent<AudioSource>() is { Enabled: true } sound)
            {
                sound.Pitch = Random.Range(0.75f * Time.TimeScale, Time.TimeScale);
                sound.Play();
            }
            body.UseGravity = true;
        }
        body.Drag = drag;
        body.AngularDrag = angularDrag;

        var input = InputComponent;
        var player = FPSPlayerComponent;
        // The joint is checked again on each step because a contact or OnDisable may have dropped
        // the body since the last one.
        while (input.useHold && Time.TimeSinceStart - player.usePressTime > HoldDelay && joint.ConnectedBody is not null
               && !player.zoomed && player.hitPoints > 0f)
        {
            float reach = reachDistanceAmt + ZoomDistance;
            dragDirRay = LookDirection(reach);
            var eye = mainCamTransform.Position;
            // Only the holder is moved; the spring pulls the body after it, so the body can lag
            // and still collide with things on the way.
            joint.Transform.Position = eye + dragDirRay * carryDistance;
            if (!input.firePress)
            {
                if (Vector3.Distance(joint.ConnectedBody.Position, eye) >= reach * OutOfReachFactor) break;
                if (FPSWalkerComponent is not null) FPSWalkerComponent.holdingObject = true;
                yield return null;
                continue;
            }
            Throw(joint);
            break;
        }

        // If the body is already gone, for example dropped on contact, there is no damping to
        // restore and only the flags are cleared.
        if (joint.ConnectedBody is null) Released();
        else Drop();
        // Spends the press, so that use still held after a throw or drop does not grab again at
        // once.
        player.pressButtonUpState = true;
    }

    private void Throw(SpringJoint joint)
    {
        var body = joint.ConnectedBody;
        var direction = ThirdPerson ? mainCamTransform.Forward : LookDirection(reachDistanceAmt);
        // The impulse grows with mass, so bodies of mass 1 or more gain the same speed: mass 4
        // gets 28, a speed of 7. Lighter ones share a factor of 0.5: mass 0.25 gets 3.5, a speed
        // of 14.
        float weight = body.Mass < 1f ? 0.5f : body.Mass;
        // The push acts at the holder's position, so a body held off-centre also spins. The spring
        // is still attached here; DragObject calls Drop straight afterwards.
        body.AddForceAtPosition(direction * (throwForce * weight), joint.Transform.Position, ForceMode.Impulse);
        var weapon = FPSPlayerComponent.WeaponBehaviorComponent;
        if (weapon.IsAlive()) weapon.shootStartTime = Time.TimeSinceStart;
    }

    /// <summary>Lets go of the held body, giving it back its own damping.</summary>
    public void Drop()
    {
        var body = springJoint.IsAlive() ? springJoint.ConnectedBody : null;
        if (body is not null)
        {
            body.Drag = oldDrag;
            body.AngularDrag = oldAngularDrag;
            springJoint.ConnectedBody = null;
        }
        // Runs even when no body was held, so the flags are cleared in either case.
        Released();
    }

    /// <summary>
    /// Touches no body, so it also works when the held one has gone; dropTime records when the
    /// carry ended.
    /// </summary>
    private void Released()
    {
        if (FPSWalkerComponent is not null)
        {
            FPSWalkerComponent.holdingObject = false;
            FPSWalkerComponent.dropTime = Time.TimeSinceStart;
        }
        dragState = false;
    }
}

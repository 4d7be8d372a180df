using System.Collections;
using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// Throws the player along an arc: the body travels to the target in a straight line while the arc lifts it by
/// the lob height (easing out) and lowers it again (easing in). The body is carried kinematically for the throw.
/// </summary>
public class PlayerJumpPad : Behaviour
{
    public GameObject core;
    public float lobHeight = 6f;
    public float lobTime = 0.9f;
    public FPSRigidBodyWalker fpsRigid;
    public float stepHeight = 3f;
    public float stepTime = 0.15f;
    public Vector3 targetPosition;
    public Vector3 targetStep;

    [Transient] private Routine throwRoutine;

    /// <summary>Setting it throws the player to the point with the pad's arc.</summary>
    public Vector3 TargetPosition
    {
        get => targetPosition;
        set
        {
            targetPosition = value;
            JumpPadActivation();
            StartRoutine(JumpPadDamagePermit());
        }
    }

    /// <summary>Setting it throws the player to the point with the short step arc.</summary>
    public Vector3 TargetStep
    {
        get => targetStep;
        set
        {
            targetStep = value;
            StepActivation();
        }
    }

    protected override void Start()
    {
        fpsRigid ??= GetComponent<FPSRigidBodyWalker>();
        core ??= GameObject;
    }

    public void JumpPadActivation() => Throw(targetPosition, lobHeight, lobTime);

    public void StepActivation() => Throw(targetStep, stepHeight, stepTime);

    public IEnumerator JumpPadDamagePermit()
    {
        if (fpsRigid is null) yield break;
        fpsRigid.usingJumpPad = true;
        yield return new WaitSeconds(lobTime + 0.5f);
        fpsRigid.usingJumpPad = false;
    }

    private void Throw(Vector3 target, float height, float duration)
    {
        if (throwRoutine is not null) StopRoutine(throwRoutine);
        throwRoutine = StartRoutine(Arc(core.Transform, target, height, duration));
    }

    /// <summary>Height of the arc at <paramref name="t"/> (0..1): quadratic ease-out up, cubic ease-in down.</summary>
    public static float ArcHeight(float t, float height)
    {
        if (t <= 0f || t >= 1f) return 0f;
        if (t < 0.5f)
        {
            float u = t * 2f;
            return height * (1f - (1f - u) * (1f - u));
        }
        float d = (t - 0.5f) * 2f;
        return height * (1f - d * d * d);
    }

    // Steered by velocity with gravity off, so the body keeps its contacts and still stops at walls.
    private IEnumerator Arc(Transform body, Vector3 target, float height, float duration)
    {
        var rigidbody = body.GameObject.GetComponent<Rigidbody>();
        if (fpsRigid is not null) fpsRigid.carried = true;
        if (rigidbody is not null) rigidbody.UseGravity = false;
        var start = body.Position;
        float clock = 0f;
        while (clock < duration)
        {
            yield return Wait.FixedStep;
            clock += Time.DeltaTime;
            float t = duration > 0f ? Mathf.Clamp01(clock / duration) : 1f;
            var next = Vector3.Lerp(start, target, t) + Vector3.UnitY * ArcHeight(t, height);
            if (rigidbody is null) body.Position = next;
            else rigidbody.Velocity = (next - rigidbody.Position) / Time.DeltaTime;
        }
        if (rigidbody is not null)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.UseGravity = true;
        }
        if (fpsRigid is not null) fpsRigid.carried = false;
        throwRoutine = null;
    }
}

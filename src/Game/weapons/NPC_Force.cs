using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;

namespace Game.Weapons;

/// <summary>
/// An NPC's side of the Force: a push or pull throws its body under gravity and stuns it; once the stun has run
/// out and the body has come to rest, the navigation takes it back. Walls on <see cref="hitLayer"/> flash and thud.
/// </summary>
public class NPC_Force : Behaviour
{
    /// <summary>Slower than this the thrown body counts as at rest.</summary>
    public const float RestSpeed = 0.1f;

    public AI _AI;
    /// <summary>The body's drag while thrown, and the drag it gets back.</summary>
    public float dragToSetWithGravit;
    public float initialRigidDrag;
    public GameObject forceWallImpact;
    public ParticleSystem impactParticles;
    public bool hasCachedParticles;
    /// <summary>Exactly one layer: what counts as a wall.</summary>
    public LayerMask hitLayer;
    public AudioClip[] forceWallImpact_sfx = Array.Empty<AudioClip>();
    public float pullTrustUp;
    public float pullStunDuration;
    public float pushTrustUp;
    public float pushStunDuration;

    protected override void Awake()
    {
        _AI ??= GetComponent<AI>();
        if (_AI is not null) return;
        Log.Warning(Name + ": no AI on this object to throw; the Force receiver is removed", this);
        Destroy(this);
    }

    /// <summary>Throws this NPC from (push) or toward (pull) <paramref name="origin"/> with the asset's force for its level.</summary>
    public void OnForceUsed(Transform origin, SO_ForcePower so_forcePower)
    {
        if (origin is null || so_forcePower is null || _AI?._rigid is not { } body) return;
        bool push = so_forcePower.forcePowerType == ForcePower.PUSH;
        if (!push && so_forcePower.forcePowerType != ForcePower.PULL) return;
        Enabled = true;
        var position = Transform.Position;
        var d = push ? Direction(origin.Position, position) : Direction(position, origin.Position);
        StunWithGravity(body, push ? pushStunDuration : pullStunDuration);
        float force = LevelFetch.GetValue(so_forcePower.currentLevel, so_forcePower.forcePerLevel);
        body.AddForce(d * force + Transform.Up * (push ? pushTrustUp : pullTrustUp), ForceMode.Force);
        if (!push) return;
        float damage = LevelFetch.GetValue(so_forcePower.currentLevel, so_forcePower.damagePerLevel);
        if (damage > 0f) _AI.CharacterDamageComponent?.ApplyDamage(damage, d, origin.Position, origin, true, false, null, 0f);
    }

    private void StunWithGravity(Rigidbody body, float duration)
    {
        body.Drag = dragToSetWithGravit;
        var agent = _AI.agent;
        if (agent is not null)
        {
            if (agent.IsActiveAndEnabled && agent.IsOnNavMesh) agent.Stop();
            agent.Enabled = false;
        }
        body.UseGravity = true;
        body.IsKinematic = false;
        _AI.isStunned = MathF.Max(_AI.isStunned, duration);
    }

    /// <summary>At rest after the stun: the navigation takes the body back. A dead NPC's stays off.</summary>
    protected override void Update()
    {
        if (_AI is null || _AI._rigid is not { } body) return;
        if (!_AI.IsAlive() || !_AI.Enabled)
        {
            Enabled = false;
            return;
        }
        if (_AI.isStunned > 0f || body.Velocity.Length() > RestSpeed) return;
        body.Drag = initialRigidDrag;
        body.UseGravity = false;
        body.IsKinematic = true;
        if (_AI.agent is { } agent)
        {
            agent.Enabled = true;
            agent.ResetPath();
            agent.Resume();
        }
        Enabled = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject is not { } wall || hitLayer.Value != 1 << wall.Layer || collision.ContactCount == 0) return;
        var point = collision.GetContact(0).Point;
        var d = Direction(point, Transform.Position);
        // The effect turns by d read as Euler degrees: about a degree, so it keeps the wall-side pose it was made with.
        var turn = Rotation.Euler(d);
        if (forceWallImpact is not null)
        {
            if (!hasCachedParticles)
            {
                var impact = Instantiate(forceWallImpact, Transform);
                impact.Transform.Position = point;
                impact.Transform.Rotation = impact.Transform.Rotation * turn;
                impactParticles = impact.GetComponentInChildren<ParticleSystem>();
                hasCachedParticles = true;
            }
            else if (Liveness.IsAlive(impactParticles))
            {
                impactParticles.Transform.Position = point;
                impactParticles.Transform.Rotation = impactParticles.Transform.Rotation * turn;
                impactParticles.Play(true);
            }
        }
        ServiceLocator.AudioManager_SL?.PlayClipAt(forceWallImpact_sfx, Transform.Position);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        float length = delta.Length();
        return length < 0.00001f ? Vector3.Zero : delta / length;
    }
}

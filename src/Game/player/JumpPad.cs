using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;

namespace Game.Player;

/// <summary>A pad that throws the player along an arc to its target point when the player's body enters it.</summary>
public class JumpPad : Behaviour
{
    public Transform target;
    public PlayerJumpPad playerJump_ref;
    public DataComps dataComp;
    public Color lineColour = new(0.2f, 0.9f, 0.4f, 1f);
    public Transform particlesTransform;

    protected override void Start() => LoadReferences();

    public void LoadReferences()
    {
        if (dataComp is null && GameObject.FindWithTag(GameTags.DataBase) is { } hub) dataComp = hub.GetComponent<DataComps>();
        playerJump_ref ??= GameObject.FindFirst<PlayerJumpPad>();
        if (target?.GameObject.GetComponent<MeshRenderer>() is { } marker) marker.Enabled = false;
    }

    protected override void Update()
    {
        if (particlesTransform is not null && target is not null) particlesTransform.LookAt(target.Position);
    }

    // Any collider of the player's own set-up tagged as a body launches him; other colliders (a real NPC
    // included) pass over the pad.
    protected override void OnTriggerEnter(Collider other)
    {
        if (playerJump_ref is null || target is null || !(other.CompareTag(GameTags.Player) || other.CompareTag(GameTags.Npc))) return;
        if (other.GetComponentInParent<PlayerJumpPad>() != playerJump_ref) return;
        playerJump_ref.TargetPosition = target.Position;
    }
}

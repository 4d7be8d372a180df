using Engine;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Player;

namespace Game.World;

/// <summary>
/// A volume that kills what enters it: an NPC dies, the player dies even when invulnerable (a revive then starts
/// at the level's start), and any other loose body is switched off.
/// </summary>
public class InstantDeathCollider : Behaviour
{
    public AdManager admanager;

    protected override void Awake()
    {
        if (GetComponent<Collider>() is not null) return;
        GameObject.AddComponent<BoxCollider>().IsTrigger = true;
    }

    protected override void Start() => admanager = ServiceLocator.adManager;

    protected override void OnTriggerEnter(Collider other)
    {
        // A body part counts as its NPC.
        var npc = other.GameObject.GetComponentInParent<AI>();
        if (npc is not null)
        {
            var damage = npc.GetComponent<CharacterDamage>();
            if (damage is not null) damage.KillCharacter();
            else Log.Warning($"{Name}: {npc.Name} has no CharacterDamage to kill", this);
            return;
        }
        var player = other.GameObject.GetComponentInParent<FPSPlayer>();
        if (other.GameObject.CompareTag(GameTags.Player) && player is not null)
        {
            Kill(player);
            return;
        }
        // The player's other parts (magnet, lean body) carry bodies too: they stay on.
        if (player is not null || other.AttachedRigidbody is null) return;
        other.GameObject.SetActive(false);
    }

    private void Kill(FPSPlayer player)
    {
        if (player.invulnerable)
        {
            player.invulnerable = false;
            player.isPlayerShielded = false;
        }
        // Without a grant service the revive simply happens where the player fell.
        var grants = admanager.IsAlive() ? admanager : ServiceLocator.adManager;
        if (grants is not null) grants.resetPositionInDeath = true;
        player.ApplyDamage(player.maximumHitPoints + 1f, null, false);
    }
}

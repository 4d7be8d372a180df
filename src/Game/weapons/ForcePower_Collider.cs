using Engine;
using Engine.Physics;

namespace Game.Weapons;

/// <summary>
/// A Force power's trigger volume for one level: each NPC inside is handed to its <see cref="NPC_Force"/> once per
/// switch-on, and every qualifying contact adds the power's experience.
/// </summary>
public class ForcePower_Collider : Behaviour
{
    public SO_ForcePower so_ForcePower;
    /// <summary>Where the force comes from: the player.</summary>
    public Transform playerTransform;
    public Collider col;
    public ForcePower forcePower;
    /// <summary>Exactly one layer: the NPCs' bodies.</summary>
    public LayerMask layerMask;
    public float forcePower_value;
    /// <summary>The NPC objects already affected since the volume was switched on.</summary>
    [Transient] public List<GameObject> objectsAffected = new();
    /// <summary>Receivers met since the volume was switched on; one per contact, so an NPC may appear more than once.</summary>
    [Transient] public List<NPC_Force> nPC_Force = new();

    protected override void Start()
    {
        col ??= GetComponent<Collider>();
        if (col is not null && !col.IsTrigger) col.IsTrigger = true;
    }

    protected override void OnEnable()
    {
        objectsAffected.Clear();
        nPC_Force.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (layerMask.Value != 1 << other.GameObject.Layer) return;
        // A body part belongs to the NPC whose receiver sits on the body's root.
        if (other.GetComponentInParent<NPC_Force>() is { } receiver) nPC_Force.Add(receiver);
        if (forcePower is not (ForcePower.PUSH or ForcePower.PULL)) return;
        for (int i = 0; i < nPC_Force.Count; i++)
        {
            var npc = nPC_Force[i];
            if (!npc.IsAlive() || objectsAffected.Contains(npc.GameObject)) continue;
            npc.OnForceUsed(playerTransform, so_ForcePower);
            objectsAffected.Add(npc.GameObject);
        }
        if (nPC_Force.Count == 0 || so_ForcePower is null || string.IsNullOrEmpty(so_ForcePower.powerName)) return;
        string key = so_ForcePower.powerName + "xp";
        Prefs.SetFloat(key, Prefs.GetFloat(key) + so_ForcePower.experiencePerUse);
    }
}

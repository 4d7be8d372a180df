using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Gameflow;

/// <summary>A box along the two-team level: once the game runs and the player stands in it, it wakes its section and switches itself off.</summary>
public class SectionTrigger : Behaviour
{
    public BoxCollider box_col;
    /// <summary>The box's outline in the editor.</summary>
    public Color32 color = new(0, 0, 1, 190);
    public SpawnSection spawnSection_ref;
    public GM_Vesker gm_Qorr_ref;

    protected override void Start()
    {
        box_col ??= GetComponent<BoxCollider>();
        gm_Qorr_ref ??= GameObject.Find(GameTags.GameManager)?.GetComponent<GM_Vesker>();
        if (gm_Qorr_ref is null) Log.Warning(Name + ": no \"GameManager\" to tell when the game has started", this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (gm_Qorr_ref is null || !gm_Qorr_ref.gameStarted || !other.GameObject.CompareTag(GameTags.Player)) return;
        if (spawnSection_ref is not null) spawnSection_ref.SpawnNpcs();
        else Log.Warning(Name + ": no section to wake", this);
        GameObject.SetActive(false);
    }
}

/*
 * Filters trigger contacts by layer and passes a fitting one to the shell's MissileCollided,
 * giving its own transform as the burst point.
 */
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs.Bosses;

/// <summary>The shell's trigger sphere: touching the player or plain ground sets it off.</summary>
public class ElementalMissileImpact : Behaviour
{
    public ElementalMissile missile_ref;

    /// <summary>
    /// Looked up by name once in Start, so that OnTriggerEnter compares plain numbers.
    /// </summary>
    private int playerLayer = -1, defaultLayer = -1;

    protected override void Start()
    {
        playerLayer = LayerMask.NameToLayer("Player");
        defaultLayer = LayerMask.NameToLayer("Default");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        if (layer != playerLayer && layer != defaultLayer) return;
        if (missile_ref is null)
        {
            Log.Error("ElementalMissileImpact has no missile.", GameObject);
            return;
        }
        missile_ref.MissileCollided(Transform);
        var sphere = GetComponent<SphereCollider>();
        // Switched off after the hand-over, so this sphere reports no further contacts.
        if (sphere is not null) sphere.Enabled = false;
    }
}

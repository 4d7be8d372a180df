using Engine;
using Engine.Physics;
using Game.Core;
using Game.Npcs;

namespace Game.Player;

// The use button's orders to allies: on an ally under the crosshair it toggles follow and stay, on distant
// ground it sends the following allies there.
public partial class FPSPlayer
{
    public const float AllyOrderReach = 500f;

    public float moveCommandedTime = -16f;
    [Transient] public RaycastHit hit2;

    /// <summary>An ally that takes use orders is under the crosshair: a fresh use press commands it. True while one is.</summary>
    private bool CommandAllyUnderCrosshair(FPSRigidBodyWalker walker)
    {
        if (hit.Collider.GameObject.Layer != GameLayers.NpcBody) return false;
        var npc = hit.Collider.GameObject.GetComponentInParent<AI>();
        if (npc is null || npc.factionNum != 1 || !npc.followOnUse || !npc.IsActiveAndEnabled) return false;
        if (pickUpBtnState && InputComponent is not null && InputComponent.useHold)
        {
            npc.CommandNPC();
            pickUpBtnState = false;
            if (walker is not null) walker.cancelSprint = true;
        }
        return true;
    }

    /// <summary>A fresh use press aimed at ground beyond reach sends the following allies there, at most every 0.5 s.</summary>
    private void OrderAlliesTo(Vector3 direction, float now)
    {
        if (now - moveCommandedTime <= 0.5f || !pickUpBtnState || InputComponent is null || !InputComponent.useHold) return;
        // Trigger volumes (water, pickup magnets) are not ground: the order goes through them.
        if (!Physics.Raycast(mainCamTransform.Position, direction, out hit2, AllyOrderReach, QueryTriggers.Ignore, rayMask.Value)) return;
        int layer = hit2.Collider.GameObject.Layer;
        if (layer != GameLayers.Ground && layer != GameLayers.Default) return;
        var registry = NPCRegistryComponent ?? ServiceLocator.npcRegistry;
        registry?.MoveFolowingNpcs(hit2.Point, false);
        moveCommandedTime = now;
        pickUpBtnState = false;
    }
}

/*
 * Turns an ordinary soldier into the armoured captain. The soldier is built first because its
 * CharacterDamage is needed three times: to take the raised hit points, as the wearer behind each
 * plate, and as the source of the health bar. The plates hang from the chest and head bones and so
 * follow the animation.
 */
using Engine;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Npcs;
using Game.Npcs.Bosses;

namespace Game.Templates;

public static partial class BossTemplates
{
    public const float CaptainHitPoints = 300f;

    /// <summary>A rebel soldier in three steel plates that pass their hits on, with its own bar on the display.</summary>
    public static AI Captain(Vector3 feet, float yaw, Image bar)
    {
        var captain = NpcTemplates.Soldier(feet, 3, watch: true, yaw: yaw, name: "Captain");
        var damage = captain.GetComponent<CharacterDamage>();
        // Set after NpcTemplates.Soldier returns, so it replaces whatever hit points the soldier
        // was built with.
        damage.hitPoints = CaptainHitPoints;
        var root = captain.GameObject;
        CaptainPlate(damage, Humanoid.Bone(root, Humanoid.Chest), "Breast Plate", new Vector3(0f, 0.1f, 0.14f), new Vector3(0.44f, 0.4f, 0.06f));
        CaptainPlate(damage, Humanoid.Bone(root, Humanoid.Chest), "Back Plate", new Vector3(0f, 0.1f, -0.14f), new Vector3(0.44f, 0.4f, 0.06f));
        CaptainPlate(damage, Humanoid.Bone(root, Humanoid.Head), "Steel Helm", new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.14f, 0.31f));
        var shown = root.AddComponent<BossHealthBar>();
        (shown.bossBar, shown.bossEnemy) = (bar, damage);
        return captain;
    }

    private static void CaptainPlate(CharacterDamage wearer, Transform bone, string name, Vector3 at, Vector3 size)
    {
        var go = NpcBodies.Part(name, bone, at, size, BossEffects.Steel);
        // Each plate gets its own material copy, so recolouring one cannot tint the others.
        go.GetComponent<MeshRenderer>().SharedMaterial = new Material(NpcBodies.Lit(BossEffects.Steel));
        go.AddComponent<BoxCollider>();
        go.Layer = GameLayers.NpcBody;
        go.Tag = GameTags.Metal;
        // The plate is given no hit points here; character_ref points at the wearer, whose health
        // is the one that counts.
        var plate = go.AddComponent<CustomEnemyDamage>();
        (plate.enemyType, plate.character_ref, plate.damageAug) = (CustomEnemyEnum.Normal, wearer, 0.6f);
        (plate.startingColor, plate.damageColor) = (new Color32(0, 0, 0, 255), new Color32(220, 50, 20, 255));
    }
}

/*
 * Builds a walled square room from offsets added to one centre, so moving that centre moves the
 * walls, triggers and NPCs together. The NPCs are created during the build and handed to the
 * component that is to trigger them: two soldiers to a volume in the doorway, a hound to a usable
 * crate.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The ambush room in the south-west: two rebels hidden inside step out when the player crosses the doorway,
/// and the crate in the corner, when used, lets out a hound.
/// </summary>
public static class ArenaAmbushRoom
{
    public static readonly Vector3 Centre = new(-34f, 0f, -34f);

    public static void Build()
    {
        var plaster = new Material(MaterialShader.Lit, "Ambush walls") { Color = new Color(0.62f, 0.58f, 0.52f) };
        Wall("Ambush Wall West", new Vector3(-5f, 0f, 0f), new Vector3(0.5f, 3f, 10f), plaster);
        Wall("Ambush Wall South", new Vector3(0f, 0f, -5f), new Vector3(10f, 3f, 0.5f), plaster);
        Wall("Ambush Wall North", new Vector3(0f, 0f, 5f), new Vector3(10f, 3f, 0.5f), plaster);
        // The two east pieces are 4 long and centred 3 either side of the middle, so they cover -5
        // to -1 and 1 to 5. The gap of 2 left between them is the doorway, and the trigger below
        // is 2 deep to fill it.
        Wall("Ambush Wall East A", new Vector3(5f, 0f, -3f), new Vector3(0.5f, 3f, 4f), plaster);
        Wall("Ambush Wall East B", new Vector3(5f, 0f, 3f), new Vector3(0.5f, 3f, 4f), plaster);

        var ambush = Blocks.Trigger("Ambush Doorway", Centre + new Vector3(5f, 1.5f, 0f), new Vector3(1.5f, 3f, 2f));
        ambush.AddComponent<MonsterTrigger>().npcsToTrigger = new[]
        {
            NpcTemplates.Soldier(Centre + new Vector3(-3f, 0f, 3f), 3, watch: true, yaw: 120f, name: "Ambusher A").GameObject,
            NpcTemplates.Soldier(Centre + new Vector3(-3f, 0f, -3f), 3, watch: true, yaw: 60f, name: "Ambusher B").GameObject,
        };

        var crate = Blocks.Box("Trap Crate", Centre + new Vector3(3f, 0.5f, 3.5f), new Vector3(1f, 1f, 1f), tag: GameTags.Usable,
            material: new Material(MaterialShader.Lit, "Trap crate") { Color = new Color(0.5f, 0.3f, 0.15f) });
        crate.AddComponent<MonsterItemTrap>().npcsToTrigger = new[] { NpcTemplates.Hound(Centre + new Vector3(2f, 0f, 1.5f), name: "Crate Hound").GameObject };
    }

    /// <summary>
    /// Boxes are placed by their centre, so half the height is added to stand the wall on the
    /// ground: 3 high gives y 1.5.
    /// </summary>
    private static void Wall(string name, Vector3 offset, Vector3 size, Material material) =>
        Blocks.Box(name, Centre + offset + new Vector3(0f, size.Y / 2f, 0f), size, tag: GameTags.Stone, material: material);
}

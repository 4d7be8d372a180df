/*
 * Puts up a stone gate from three boxes and sets up a hound spawner just north of it, all placed
 * relative to one gate position.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>The spawner gate in the south-east corner: hunting hounds, three at a time, six in all.</summary>
public static class ArenaSpawnerGate
{
    public static readonly Vector3 Gate = new(36f, 0f, -38f);

    public static NPCSpawner Build()
    {
        var stone = new Material(MaterialShader.Lit, "Gate") { Color = new Color(0.35f, 0.33f, 0.3f) };
        Blocks.Box("Gate Post West", Gate + new Vector3(-2f, 1.75f, 0f), new Vector3(0.6f, 3.5f, 0.6f), tag: GameTags.Stone, material: stone);
        Blocks.Box("Gate Post East", Gate + new Vector3(2f, 1.75f, 0f), new Vector3(0.6f, 3.5f, 0.6f), tag: GameTags.Stone, material: stone);
        // The posts end at 3.5, where the lintel's underside lies (3.8 less half of 0.6); its 4.6
        // width reaches the outer faces of both posts.
        Blocks.Box("Gate Lintel", Gate + new Vector3(0f, 3.8f, 0f), new Vector3(4.6f, 0.6f, 0.6f), tag: GameTags.Stone, material: stone);
        var spawner = new GameObject("Hound Spawner").AddComponent<NPCSpawner>();
        // A yaw of -45 faces north-west, from this corner toward the middle of the yard.
        spawner.Transform.SetPositionAndRotation(Gate + new Vector3(0f, 0f, 1.5f), Rotation.Euler(0f, -45f, 0f));
        spawner.NPCPrefab = NpcTemplates.HoundTemplate();
        spawner.huntPlayer = true;
        spawner.maxActiveNpcs = 3;
        spawner.NpcsToSpawn = 6;
        spawner.unlimitedSpawning = false;
        return spawner;
    }
}

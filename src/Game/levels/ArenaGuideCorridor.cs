using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The guide corridor west of the start: a guide ally who walks ahead from mark to mark as the player reaches
/// each of three triggers, turning back to the player at every stop.
/// </summary>
public static class ArenaGuideCorridor
{
    public const float X = -8f;
    public static readonly float[] Marks = { -32f, -24f, -16f };

    public static AI Build()
    {
        var wall = new Material(MaterialShader.Lit, "Corridor") { Color = new Color(0.5f, 0.52f, 0.55f) };
        Blocks.Box("Corridor West", new Vector3(X - 2f, 1.25f, -28f), new Vector3(0.4f, 2.5f, 24f), tag: GameTags.Stone, material: wall);
        Blocks.Box("Corridor East", new Vector3(X + 2f, 1.25f, -28f), new Vector3(0.4f, 2.5f, 24f), tag: GameTags.Stone, material: wall);

        var guide = NpcTemplates.Soldier(new Vector3(X, 0f, -38f), 1, name: "Guide");
        guide.followPlayer = false;
        MoveTrigger next = null;
        for (int i = Marks.Length - 1; i >= 0; i--)
        {
            float triggerAt = i == 0 ? -40f : Marks[i - 1];
            var volume = Blocks.Trigger("Guide Trigger " + (i + 1), new Vector3(X, 1f, triggerAt), new Vector3(3.4f, 2f, 1.5f));
            var trigger = volume.AddComponent<MoveTrigger>();
            trigger.npcToMove = guide;
            trigger.movePosition = new GameObject("Guide Mark " + (i + 1)).Transform;
            trigger.movePosition.Position = new Vector3(X, 0f, Marks[i]);
            trigger.nextMoveTrigger = next;
            trigger.isStartingTrigger = i == 0;
            trigger.followSnds = new[] { NpcSounds.Follow };
            next = trigger;
        }
        return guide;
    }
}

using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>A fence that rattles when the player or an NPC brushes through it.</summary>
public class FenceRustle : Behaviour
{
    public List<AudioClip> fenceRustles = new();
    public float rustleVol = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Rustles(other) || fenceRustles is null || fenceRustles.Count == 0) return;
        PlayAudioAtPos.PlayClipAt(fenceRustles[Random.Range(0, fenceRustles.Count)], Transform.Position, rustleVol, 1f, 1f, 1f, 500f);
    }

    /// <summary>Only the player's body and NPC body parts make plants and fences sound.</summary>
    public static bool Rustles(Collider other) => other.GameObject.Layer is GameLayers.Player or GameLayers.NpcBody;
}

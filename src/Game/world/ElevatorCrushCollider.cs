using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.World;

/// <summary>
/// The volume under a lift: it crushes the player once, and re-arms only when the player leaves it more than a
/// second after the crush.
/// </summary>
public class ElevatorCrushCollider : Behaviour
{
    public AudioClip squishSnd;
    public bool fxPlayed;
    public float crushTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (fxPlayed || !other.GameObject.CompareTag(GameTags.Player) || !other.TryGetComponent<FPSPlayer>(out var player)) return;
        player.ApplyDamage(player.maximumHitPoints + 1f, null, false);
        PlayAudioAtPos.PlayClipAt(squishSnd, player.Transform.Position, 0.75f, 1f, 1f, 1f, 500f);
        crushTime = Time.TimeSinceStart;
        fxPlayed = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Player) && Time.TimeSinceStart - crushTime > 1f) fxPlayed = false;
    }
}

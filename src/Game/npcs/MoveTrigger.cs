/*
 * Start hides each link but the starting one and puts the guide into leading mode. OnTriggerStay
 * sends the guide off and wakes the next link; Update then watches for its arrival, releases it
 * and hides this link. The guide's followed flag is shared by its links: while it is set, none of
 * them can send the guide elsewhere.
 */
using Engine;
using Engine.Physics;
using Engine.Audio;
using Game.Core;

namespace Game.Npcs;

/// <summary>
/// One link of a guide chain: when the player stands in it, its guide NPC goes to <see cref="movePosition"/>,
/// shows the next link, and on arrival turns to the player and hides this one.
/// </summary>
public class MoveTrigger : Behaviour
{
    public AI npcToMove;
    public Transform movePosition;
    public bool runToGoal;
    public bool moved;
    public bool rotated;
    public MoveTrigger nextMoveTrigger;
    public bool isStartingTrigger;
    public AudioClip[] followSnds = Array.Empty<AudioClip>();
    public float followVol = 0.7f;

    protected override void Start()
    {
        if (!isStartingTrigger) GameObject.SetActive(false);
        if (npcToMove is null) return;
        npcToMove.leadPlayer = true;
        npcToMove.followOnUse = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        // This runs repeatedly while the player stays inside, so moved keeps the order from being
        // given twice. It also means a player already standing here starts the link as soon as the
        // guide is free.
        if (moved || !other.CompareTag(GameTags.Player) || npcToMove is null || !npcToMove.IsActiveAndEnabled || npcToMove.followed
            || movePosition is null) return;
        npcToMove.GoToPosition(movePosition.Position, runToGoal);
        if (followSnds.Length > 0 && npcToMove.vocalFx is not null)
        {
            var voice = npcToMove.vocalFx;
            voice.Clip = followSnds[Random.Range(0, followSnds.Length)];
            voice.Volume = followVol;
            voice.Pitch = Random.Range(0.94f, 1f);
            voice.SpatialBlend = 1f;
            voice.Play();
        }
        if (nextMoveTrigger is not null)
        {
            nextMoveTrigger.GameObject.SetActive(true);
            // Clearing both flags lets a link that has already run serve again, as in a chain that
            // loops.
            nextMoveTrigger.moved = false;
            nextMoveTrigger.rotated = false;
        }
        npcToMove.followed = true;
        moved = true;
    }

    protected override void Update()
    {
        if (!moved || rotated || npcToMove is null || movePosition is null) return;
        // Arrival means within the guide's own pickNextDestDist, not exactly on the point.
        if (Vector3.Distance(npcToMove.Transform.Position, movePosition.Position) > npcToMove.pickNextDestDist) return;
        npcToMove.cancelRotate = false;
        var player = ServiceLocator.fpsPlayer;
        if (player is not null) npcToMove.RotateTowards(player.Transform.Position, 10f, 2f, false);
        // Has to happen before this link is done: once hidden it gets no more updates, and a flag
        // left set would block the next link.
        npcToMove.followed = false;
        rotated = true;
        GameObject.SetActive(false);
    }
}

/*
 * Carries one shell from launch to burst. The tank's Shoot calls StartMissile, which picks the
 * element and starts Fly; Fly hands the movement to tweens and waits out the flight.
 * MissileCollided ends it, called either by the trigger sphere's ElementalMissileImpact or by Fly
 * itself when the time runs out, and the exploded flag lets only the first call through. Awake
 * looks up the player beforehand, since the burst measures his distance from the impact point to
 * decide on damage.
 */
using System.Collections;
using Engine;
using Engine.Tween;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Npcs.Bosses;

/// <summary>
/// The tank's lobbed shell: its core rises and falls while the whole shell flies to where the player stood, and it
/// bursts on the player, on plain ground, or at the end of its flight, whichever comes first, once.
/// </summary>
public class ElementalMissile : Behaviour
{
    public FPSPlayer player_ref;
    public Transform player_Pos;
    public float distanceChecker;
    public float impactRange;
    public DataComps dataComps;
    public Transform startingPos;
    public GameObject core;
    public float lobHeight = 6f;
    public float lobTime = 0.9f;
    public Vector3 targetPosition;
    public int elementIndex;
    public ElementalMissileEffects[] elementalMissileEffects = Array.Empty<ElementalMissileEffects>();

    private bool exploded;

    public bool Exploded => exploded;

    protected override void Awake()
    {
        dataComps = GameObject.FindWithTag(GameTags.DataBase)?.GetComponent<DataComps>();
        player_ref = dataComps?.fpsPlayer_ref ?? ServiceLocator.fpsPlayer;
        player_Pos = player_ref?.Transform;
    }

    /// <summary>
    /// Null when elementIndex falls outside the array; the shell then still flies and bursts, but
    /// with no effect, sound or damage.
    /// </summary>
    private ElementalMissileEffects Element =>
        elementIndex >= 0 && elementIndex < elementalMissileEffects.Length ? elementalMissileEffects[elementIndex] : null;

    public void StartMissile(Vector3 playerPos, Transform t, int index)
    {
        targetPosition = playerPos;
        elementIndex = index;
        startingPos = t;
        if (Element is null) Log.Error("ElementalMissile has no element " + index + ".", GameObject);
        else if (Element.missileCore is not null) Element.missileCore.GameObject.SetActive(true);
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        yield return null;
        float half = lobTime / 2f;
        if (core is not null)
        {
            // With the defaults the core climbs 6 units in 0.45 s and the delayed second tween
            // brings it down 6 in the next 0.45 s, while the shell's own tween covers the full 0.9
            // s.
            Tweens.MoveBy(core, new Vector3(0f, lobHeight, 0f), half).SetEase(Ease.OutQuad);
            Tweens.MoveBy(core, new Vector3(0f, -lobHeight, 0f), half).SetDelay(half).SetEase(Ease.InCubic);
        }
        Tweens.MoveTo(GameObject, targetPosition, lobTime);
        yield return new WaitSeconds(lobTime);
        // A shell that touched nothing it bursts on still bursts where its flight ends.
        if (!exploded) MissileCollided(core?.Transform ?? Transform);
    }

    public void MissileCollided(Transform impactPoint)
    {
        if (exploded) return;
        exploded = true;
        // Without the cancels a shell that bursts early would go on moving toward its target
        // during the 3 seconds before it is destroyed.
        Tweens.Cancel(GameObject);
        if (core is not null) Tweens.Cancel(core);
        var at = impactPoint.Position;
        var element = Element;
        if (element is not null)
        {
            if (element.missileCore is not null) element.missileCore.GameObject.SetActive(false);
            if (element.missileImpact is not null)
            {
                element.missileImpact.Transform.Position = at;
                element.missileImpact.SetActive(true);
            }
            var source = PlayAudioAtPos.PlayClipAt(element.impactSound, at, 1f, 1f, 1f, 1f, 500f);
            if (source is not null) source.SpatialBlend = 0.8f;
        }
        if (player_Pos is not null)
        {
            distanceChecker = Vector3.Distance(at, player_Pos.Position);
            // Inside impactRange, edge included, the damage is full, with no falloff.
            if (distanceChecker <= impactRange && element is not null) player_ref?.ApplyDamage(element.damage);
        }
        Destroy(GameObject, 3f);
    }
}

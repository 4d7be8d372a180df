using System.Collections;
using Engine;
using Game.Core;
using Game.Npcs;

namespace Game.Gameflow;

/// <summary>
/// Puts an NPC of the two-team mode on the player's side or against him, a second after it wakes, by the side the
/// player chose: the player's side becomes faction 1, the other side faction 3. A unit of neither side is left alone.
/// </summary>
public class VeskerUnit : Behaviour
{
    public const float SideDelay = 1f;
    public const int AllyFaction = 1, EnemyFaction = 3;

    public GM_Vesker gameManager_ref;
    public Vesker unitType;
    public AI aI_ref;

    protected override void OnEnable()
    {
        gameManager_ref = GameObject.FindWithTag(GameTags.GameManager)?.GetComponent<GM_Vesker>();
        aI_ref = GetComponent<AI>();
        StartRoutine(TakeSide());
    }

    private IEnumerator TakeSide()
    {
        yield return new WaitSeconds(SideDelay);
        if (gameManager_ref is null || aI_ref is null)
        {
            Log.Warning(Name + ": a team unit needs the \"GameManager\" and its own NPC brain", this);
            yield break;
        }
        if (unitType is not (Vesker.Halvik or Vesker.Drossen)) yield break;
        aI_ref.ChangeFaction(unitType == gameManager_ref.playerTeam ? AllyFaction : EnemyFaction);
    }
}

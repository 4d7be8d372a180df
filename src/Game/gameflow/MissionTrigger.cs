using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Gameflow;

/// <summary>A tutorial step's volume: the player entering it ends the step and moves the chain on.</summary>
public class MissionTrigger : Behaviour
{
    public int triggerNumber;
    public BoxCollider col;
    public SphereCollider sCol;
    public TutorialMissions tutMis_ref;

    protected override void Awake()
    {
        if (!col.IsAlive()) col = GetComponent<BoxCollider>();
        if (!sCol.IsAlive()) sCol = GetComponent<SphereCollider>();
        if (!tutMis_ref.IsAlive()) tutMis_ref = GameObject.FindWithTag(GameTags.Database)?.GetComponent<TutorialMissions>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Player) || !tutMis_ref.IsAlive()) return;
        // A number outside the chain belongs to no step: it moves nothing.
        if (triggerNumber < 0 || triggerNumber >= tutMis_ref.mission.Length) return;
        tutMis_ref.TriggerAction(triggerNumber, false);
        tutMis_ref.ActNext = tutMis_ref.ActNext + 1;
    }
}

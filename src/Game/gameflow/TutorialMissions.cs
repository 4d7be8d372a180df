using Engine;

namespace Game.Gameflow;

/// <summary>
/// The tutorial's chain of steps, on the object tagged "Database". Each step's trigger switches its own step off
/// and moves the chain one step on; the chain only moves forward and stops at the last step.
/// </summary>
public class TutorialMissions : Behaviour
{
    public sealed class Missions
    {
        public GameObject gObj;
        /// <summary>The state the step's object takes when the chain reaches it.</summary>
        public bool activate = true;
    }

    public bool missionTriggerInOrder;
    public Missions[] mission = Array.Empty<Missions>();
    public int actNext;

    /// <summary>Reading gives the step reached; writing, whatever the value, moves the chain one step on.</summary>
    public int ActNext
    {
        get => actNext;
        set
        {
            // The last step has no next one: the chain stays there.
            if (actNext + 1 >= mission.Length) return;
            actNext++;
            var step = mission[actNext];
            if (step is not null && step.gObj.IsAlive()) step.gObj.SetActive(step.activate);
        }
    }

    protected override void Start()
    {
        if (missionTriggerInOrder) DeactivateMissions();
    }

    public void TriggerAction(int index, bool action)
    {
        if (index < 0 || index >= mission.Length) return;
        var step = mission[index];
        if (step is not null && step.gObj.IsAlive()) step.gObj.SetActive(action);
    }

    public void DeactivateMissions()
    {
        for (int i = 1; i < mission.Length; i++) TriggerAction(i, false);
    }
}

using System.Collections;
using Engine;

namespace Game.Gameflow;

/// <summary>A section's sleeping NPCs, woken one by one when its trigger fires. It must not sit on the trigger's object, which switches itself off.</summary>
public class SpawnSection : Behaviour
{
    public const float WakeInterval = 0.02f;

    public GameObject[] npc = Array.Empty<GameObject>();

    public void SpawnNpcs() => StartRoutine(WakeUp());

    private IEnumerator WakeUp()
    {
        var wait = new WaitSeconds(WakeInterval);
        foreach (var sleeper in npc)
        {
            yield return wait;
            if (sleeper.IsAlive()) sleeper.SetActive(true);
        }
    }
}

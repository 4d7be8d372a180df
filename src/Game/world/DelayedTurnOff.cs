using System.Collections;
using Engine;

namespace Game.World;

/// <summary>The turn-off of collectables and breakables: one frame, then the delay, then the object goes off.</summary>
public static class DelayedTurnOff
{
    public static IEnumerator Run(GameObject target, float seconds)
    {
        yield return null;
        if (seconds > 0f) yield return new WaitSeconds(seconds);
        if (target.IsAlive()) target.SetActive(false);
    }
}

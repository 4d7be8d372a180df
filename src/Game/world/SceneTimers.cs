using System.Collections;
using Engine;

namespace Game.World;

/// <summary>
/// The timed switches of the interactives, run on one object that lives as long as the scene: made on first use in
/// the running scene, destroyed with it, so pending switches end when the scene unloads and never reach the next.
/// </summary>
public sealed class SceneTimers : Behaviour
{
    public const string ObjectName = "Scene Timers";

    private static SceneTimers current;

    /// <summary>Sets <paramref name="target"/> active to <paramref name="active"/> after <paramref name="seconds"/> of game time.</summary>
    public static void SetActiveLater(GameObject target, bool active, float seconds) =>
        Runner().StartRoutine(SwitchLater(target, active, seconds));

    private static SceneTimers Runner()
    {
        if (current.IsAlive() && current.GameObject.ActiveInHierarchy) return current;
        current = new GameObject(ObjectName).AddComponent<SceneTimers>();
        return current;
    }

    private static IEnumerator SwitchLater(GameObject target, bool active, float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (target.IsAlive()) target.SetActive(active);
    }
}

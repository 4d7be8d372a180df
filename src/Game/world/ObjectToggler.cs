using Engine;

namespace Game.World;

/// <summary>One entry of an object toggle list: switch <see cref="obj"/> to <see cref="setActive"/> after <see cref="timer"/> seconds.</summary>
public sealed class ObjectToggler
{
    /// <summary>A label for the level's builder; nothing reads it.</summary>
    public string name;
    public GameObject obj;
    /// <summary>Seconds of game time before the switch; 0 or less switches at once.</summary>
    public float timer;
    public bool setActive;

    /// <summary>
    /// Carries out a toggle list in order. Delayed entries wait on the scene's timers, not on the owner, so they happen
    /// whatever the owner does meanwhile (switched off, turned itself off) and end only with the scene.
    /// </summary>
    public static void Apply(IReadOnlyList<ObjectToggler> toggles)
    {
        if (toggles is null) return;
        for (int i = 0; i < toggles.Count; i++)
        {
            var entry = toggles[i];
            if (entry is null || !entry.obj.IsAlive()) continue;
            if (entry.timer > 0f) SceneTimers.SetActiveLater(entry.obj, entry.setActive, entry.timer);
            else entry.obj.SetActive(entry.setActive);
        }
    }
}

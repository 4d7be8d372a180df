using System.Collections;
using Engine;

namespace Game.Weapons;

/// <summary>Switches objects (a magazine, a shell) on or off at a reload's start, each after its own delay.</summary>
public class WeaponB_Reload_ObjToggler : WeaponB_Reload
{
    public ObjectsToToggle[] objectsToToggle = Array.Empty<ObjectsToToggle>();

    /// <summary>An entry without delay is applied at once, so its object starts in its reload state.</summary>
    public override void Initialize()
    {
        foreach (var entry in objectsToToggle)
        {
            if (entry is null) continue;
            entry.wait = new WaitSeconds(entry.cooldown);
            if (entry.cooldown == 0f) Apply(entry);
        }
    }

    public override void FireAction()
    {
        foreach (var entry in objectsToToggle)
            if (entry is not null) StartRoutine(ApplyAfterWait(entry));
    }

    private IEnumerator ApplyAfterWait(ObjectsToToggle entry)
    {
        yield return entry.wait;
        Apply(entry);
    }

    private static void Apply(ObjectsToToggle entry)
    {
        if (entry.Obj.IsAlive()) entry.Obj.SetActive(entry.toggle);
    }
}

using System.Collections;
using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// Switches interface objects on or off together; an entry with a delay switches to its own state after its time,
/// and only while the toggler itself is active.
/// </summary>
public partial class UI_ObjectToggler : Behaviour, IUI_Activator
{
    public ObjectsToToggle[] objectsToEnable = Array.Empty<ObjectsToToggle>();
    public bool turnOffBeforeEnabling;

    protected override void Awake()
    {
        if (objectsToEnable is null) return;
        foreach (var entry in objectsToEnable) entry?.MakeWait();
    }

    public void Activate() => Action(true);

    public void Activate(bool b) => Action(b);

    public void Action(bool b)
    {
        if (objectsToEnable is null) return;
        foreach (var entry in objectsToEnable)
        {
            if (entry is null || !entry.obj.IsAlive()) continue;
            if (turnOffBeforeEnabling && entry.toggle) entry.obj.SetActive(false);
            if (!b) entry.obj.SetActive(false);
            else if (entry.timeToEnable <= 0f) entry.obj.SetActive(true);
            else if (GameObject.ActiveInHierarchy) StartRoutine(DelayedSwitch(entry));
        }
    }

    private static IEnumerator DelayedSwitch(ObjectsToToggle entry)
    {
        yield return entry.MakeWait();
        if (entry.obj.IsAlive()) entry.obj.SetActive(entry.toggle);
    }
}

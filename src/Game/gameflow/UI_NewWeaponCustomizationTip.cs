/*
 * Listens for unlock names from construction, so one announced before Start is still noted.
 * UnlockableCheck only records whether the name matches; TurnOn acts on that record at the next
 * enable or start, as useEnable and useStart allow.
 */
using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The "new" marker of a customisation: it lights its objects when the latest unlock named its item. It only ever
/// switches them on.
/// </summary>
public class UI_NewWeaponCustomizationTip : Behaviour
{
    public bool useEnable = true;
    public bool useStart;
    public string unlockableName;
    public GameObject[] objectsToEnable = Array.Empty<GameObject>();
    public bool willTurnOnObject;
    public bool subscribedToUnlockableNameEvent;

    [Transient] private EventData<string>.OnEvent listener;

    public UI_NewWeaponCustomizationTip()
    {
        listener = UnlockableCheck;
        GameEvents.unlockableName.Add(listener);
        subscribedToUnlockableNameEvent = true;
    }

    protected override void OnDestroy()
    {
        if (subscribedToUnlockableNameEvent) GameEvents.unlockableName.Remove(listener);
        subscribedToUnlockableNameEvent = false;
    }

    protected override void Start()
    {
        if (useStart) TurnOn();
    }

    protected override void OnEnable()
    {
        if (useEnable) TurnOn();
    }

    /// <summary>
    /// Each announcement overwrites the last, so a match followed by another item's name clears the
    /// flag. The null test keeps a null name from matching an unset unlockableName.
    /// </summary>
    public void UnlockableCheck(string unlocked) => willTurnOnObject = unlocked is not null && unlocked == unlockableName;

    private void TurnOn()
    {
        if (willTurnOnObject && objectsToEnable is not null) GameObjectsToggler.ToggleGameObjs(true, objectsToEnable);
    }
}

/*
 * Fills its own transform at Start with one instantiated entry per non-null power asset and
 * collects the entries' UI_Power_Item components in availablePowers. Whether that list is still
 * empty afterwards helps decide if the empty entry appears.
 */
using Engine;
using Game.Weapons;

namespace Game.Gameflow;

/// <summary>The pause screen's list of Force powers: an entry per power asset, or the empty entry when there are none.</summary>
public class UI_ForcePowerContainer : Behaviour
{
    public GameObject UI_PowerItem_prefab;
    public GameObject UI_NoAvailablePowers_prefab;
    public List<UI_Power_Item> availablePowers = new();
    public SO_ForcePower[] so_ForcePowers = Array.Empty<SO_ForcePower>();

    protected override void Start()
    {
        if (so_ForcePowers is { Length: > 0 } && UI_PowerItem_prefab.IsAlive())
            foreach (var power in so_ForcePowers)
            {
                if (power is null) continue;
                var entry = Instantiate(UI_PowerItem_prefab, Transform);
                entry.Transform.LocalScale = Vector3.One;
                var item = entry.GetComponent<UI_Power_Item>();
                if (item is null)
                {
                    Log.Error("The power entry template has no UI_Power_Item.", this);
                    continue;
                }
                item.InitializePowerItem(power.powerName, power.powerDescription, power.experiencePerLevel, power.sprite);
                availablePowers.Add(item);
            }
        // The child count matters as well as the list: an entry without a UI_Power_Item stays
        // under the transform though it was never added to availablePowers, and the empty entry
        // must not appear beside it.
        if (availablePowers.Count == 0 && UI_NoAvailablePowers_prefab.IsAlive() && Transform.ChildCount == 0)
            Instantiate(UI_NoAvailablePowers_prefab, Transform).Transform.LocalScale = Vector3.One;
    }
}

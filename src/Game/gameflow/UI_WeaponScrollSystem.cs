/*
 * Holds one entry per picked-up weapon and takes the list through opening, stepping and closing.
 * UI_WeaponsScroll drives it: DisplayWeaponSelect when a drag starts, HighlightNextWeapon for each
 * step, SelectHighlightedWeapon when the drag ends. Stepping and equipping do nothing unless
 * isSelecting is set, so opening has to come first. currentEquippedWeapon indexes equippedWeapon,
 * while the inventory is given the entry's own playerWeaponsWeaponOrder.
 */
using Engine;
using Game.Core;
using Game.Weapons;

namespace Game.Gameflow;

/// <summary>
/// The heads-up list of picked-up modular weapons: a drag on its handle opens it and steps a highlight through the
/// entries; lifting the finger equips the highlighted weapon and closes it. One list per scene, found through
/// <see cref="S"/>, which lets go of the list when the list is destroyed.
/// </summary>
public partial class UI_WeaponScrollSystem : Behaviour
{
    private static UI_WeaponScrollSystem s;

    public Transform canvas;
    public Transform layout;
    public GameObject weaponSlot_UI_Prefab;
    public bool isSelecting;
    [Transient] public List<EquippedWeapon> equippedWeapon = new();
    public int currentEquippedWeapon = -1;
    public int lastSelectedWeaponIndex = -1;
    public GameObject introObj;
    public GameObject outroObj;
    [Transient] public IUI_Activator[] introEffects = Array.Empty<IUI_Activator>();
    [Transient] public IUI_Activator[] outroEffects = Array.Empty<IUI_Activator>();

    public static UI_WeaponScrollSystem S
    {
        get
        {
            if (s.IsAlive()) return s;
            Log.Error("UI Weapons Scroll System: S getter - Attempt to get value of S before it has been set.");
            return null;
        }
        set
        {
            // A second live list is reported but still takes the place of the first.
            if (s.IsAlive()) Log.Error("UI Weapons Scroll System: S setter - Attempt to set S when it has already been set.");
            s = value;
        }
    }

    /// <summary>Whether the scene has a list, asked without the getter's error.</summary>
    public static bool Exists => s.IsAlive();

    protected override void Awake()
    {
        S = this;
        equippedWeapon = new List<EquippedWeapon>();
        if (introObj.IsAlive()) introEffects = introObj.GetComponents<IUI_Activator>();
        if (outroObj.IsAlive()) outroEffects = outroObj.GetComponents<IUI_Activator>();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying a replaced list leaves
        // its successor registered.
        if (s == this) s = null;
    }

    public void ModularWeaponPickedup(ModularWeapon wep, int equippedIndex)
    {
        // The null test covers a missing weapon as well as a weapon without a list model.
        if (!layout.IsAlive() || wep?.model_UI is null || !weaponSlot_UI_Prefab.IsAlive()) return;
        var entry = Instantiate(weaponSlot_UI_Prefab, layout);
        entry.SetActive(true);
        var model = Instantiate(wep.model_UI, entry.Transform);
        model.SetActive(true);
        equippedWeapon.Add(new EquippedWeapon
        {
            modularWep = wep,
            playerWeaponsWeaponOrder = equippedIndex,
            ui_weaponHighlight = model.GetComponent<IUI_Activator>(),
            activatorSlot = entry.GetComponents<IUI_Activator>(),
        });
        // The highlight jumps to the new entry, index 2 for a third weapon. With the list closed,
        // the next call returns at once, so the pickup equips only while the list is open.
        currentEquippedWeapon = equippedWeapon.Count - 1;
        SelectHighlightedWeapon();
    }

    public void DisplayWeaponSelect()
    {
        if (equippedWeapon.Count == 0 || isSelecting) return;
        if (introObj.IsAlive()) Run(introEffects);
        else if (canvas.IsAlive()) canvas.GameObject.SetActive(true);
        isSelecting = true;
        // A step of 0 keeps the index in range and repaints the highlight; it needs isSelecting
        // set first, or it would return early.
        HighlightNextWeapon(0);
    }

    public void HighlightNextWeapon(int direction)
    {
        if (!isSelecting || equippedWeapon.Count == 0) return;
        // The ends do not wrap: with three entries, +1 from index 2 stays at 2, and 0 from -1
        // gives 0.
        currentEquippedWeapon = Math.Clamp(currentEquippedWeapon + direction, 0, equippedWeapon.Count - 1);
        // Without a running drag the index has still moved; only the effects are skipped.
        if (!UI_WeaponsScroll.Exists || !UI_WeaponsScroll.S.isScrolling) return;
        for (int i = 0; i < equippedWeapon.Count; i++)
            equippedWeapon[i].ui_weaponHighlight?.Activate(i == currentEquippedWeapon);
        Run(equippedWeapon[currentEquippedWeapon].activatorSlot);
    }

    public void HideWeaponSelect()
    {
        if (outroObj.IsAlive()) Run(outroEffects);
        else if (canvas.IsAlive()) canvas.GameObject.SetActive(false);
        isSelecting = false;
    }

    public void SelectHighlightedWeapon()
    {
        if (!isSelecting || currentEquippedWeapon < 0 || currentEquippedWeapon >= equippedWeapon.Count) return;
        // Choosing the entry picked last time just closes the list, without starting another
        // weapon switch.
        if (currentEquippedWeapon == lastSelectedWeaponIndex)
        {
            HideWeaponSelect();
            return;
        }
        var inventory = ServiceLocator.playerWeapons;
        if (inventory is not null)
            inventory.StartRoutine(inventory.SelectWeapon(equippedWeapon[currentEquippedWeapon].playerWeaponsWeaponOrder, false, false));
        else Log.Warning(Name + ": no weapon inventory to equip the highlighted weapon.", this);
        HideWeaponSelect();
        lastSelectedWeaponIndex = currentEquippedWeapon;
    }

    /// <summary>
    /// Null arrays and null elements are skipped, so effects are optional.
    /// </summary>
    private static void Run(IUI_Activator[] effects)
    {
        if (effects is null) return;
        foreach (var effect in effects) effect?.Activate();
    }
}

using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// A row of a weapon's colour or model options: pressing one saves it for the weapon and moves the selection frame
/// under it; when the row shows, the frame sits under the saved choice.
/// </summary>
public class UI_WeaponCustomizeOptions : Behaviour
{
    public SaveWeaponCustomization saveWeaponCustomization;
    public string weaponName;
    public List<Button> options = new();
    public int currentSelectionIndex;
    public Transform currentSelectedGraphic;

    protected override void Awake()
    {
        if (options is null) return;
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            if (options[i].IsAlive()) options[i].OnClick.AddListener(() => SelectionChanged(index));
        }
    }

    protected override void OnEnable()
    {
        currentSelectionIndex = saveWeaponCustomization == SaveWeaponCustomization.Model
            ? SaveSystem.GetWeaponCustomModel(weaponName)
            : SaveSystem.GetWeaponCustomcolour(weaponName);
        UpdateCursorPosition(currentSelectionIndex);
    }

    public void SelectionChanged(int index)
    {
        if (saveWeaponCustomization == SaveWeaponCustomization.Model) SaveSystem.WeaponCustomModel(weaponName, index);
        else SaveSystem.WeaponCustomColour(weaponName, index);
        UpdateCursorPosition(index);
    }

    public void UpdateCursorPosition(int index)
    {
        if (options is null || index < 0 || index >= options.Count || !options[index].IsAlive() || !currentSelectedGraphic.IsAlive()) return;
        currentSelectedGraphic.SetParent(options[index].Transform, false);
        currentSelectedGraphic.LocalPosition = Vector3.Zero;
        if (currentSelectedGraphic.GameObject.GetComponent<RectTransform>() is { } frame) frame.AnchoredPosition = Vector2.Zero;
    }
}

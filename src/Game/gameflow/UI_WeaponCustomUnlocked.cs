using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>An option button that can be pressed only once its option index is unlocked for the weapon.</summary>
public class UI_WeaponCustomUnlocked : Behaviour
{
    public Button button;
    public string weaponName;
    public int index;

    protected override void OnEnable()
    {
        if (button.IsAlive()) button.Interactable = SaveSystem.IsWeaponcustomizationUnlocked(weaponName, index);
    }
}

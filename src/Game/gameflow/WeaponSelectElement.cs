using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>One weapon of the radial panel: pressing it equips the weapon and closes the panel.</summary>
public class WeaponSelectElement : Behaviour, IPointerClickHandler
{
    /// <summary>The child whose image shows the weapon; without one, the element's own image does.</summary>
    public const string IconName = "Icon";

    public int index;
    public Sprite weaponImage;

    public void SetValues(int index, Sprite weaponImage)
    {
        this.index = index;
        this.weaponImage = weaponImage;
        var image = Transform.Find(IconName)?.GameObject.GetComponent<Image>() ?? GetComponent<Image>();
        if (image is not null) image.Sprite = weaponImage;
    }

    public void OnPointerClick(PointerEventData eventData) => ChangeWeapon();

    public void ChangeWeapon()
    {
        var hub = ServiceLocator.dataComps;
        if (hub is null || !hub.weaponSelect_ref.IsAlive()) return;
        hub.SelectWeapon(index);
        hub.DisableWeaponSelectPanel();
    }
}

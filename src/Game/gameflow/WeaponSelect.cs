using Engine;
using Engine.Rendering;

namespace Game.Gameflow;

/// <summary>The radial weapon panel: an element per picked-up weapon with an icon, each equipping its weapon.</summary>
public class WeaponSelect : Behaviour
{
    public Transform radialContainer;
    public GameObject WeaponElement;
    public List<WeaponSelectElement> radialElements = new();

    /// <summary>Adds the weapon's element to the panel.</summary>
    public virtual void AddElementToRadial(int index, Sprite weaponImage)
    {
        if (!radialContainer.IsAlive() || !WeaponElement.IsAlive())
        {
            Log.Warning(Name + ": no element template or container for weapon " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".", this);
            return;
        }
        var element = Instantiate(WeaponElement, radialContainer).GetComponent<WeaponSelectElement>();
        if (element is null)
        {
            Log.Warning(Name + ": the element template has no WeaponSelectElement.", this);
            return;
        }
        element.GameObject.SetActive(true);
        element.SetValues(index, weaponImage);
        radialElements.Add(element);
    }
}

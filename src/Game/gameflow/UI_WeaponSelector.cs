using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>The weapon list's handle: pressing it starts a drag that follows the pressing finger (or the mouse).</summary>
public class UI_WeaponSelector : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (UI_WeaponsScroll.Exists) UI_WeaponsScroll.S.StartScrolling(eventData.PointerId);
    }
}

/*
 * Redraws the ammunition label only when a count or the label's width has changed. Update compares
 * ammoGui and ammoGui2 with the oldAmmo pair, which holds the values drawn last.
 */
using Engine;

namespace Game.Player;

/// <summary>The held weapon's ammunition on screen: "Ammo : 12 / 48", or the reserve alone for a weapon without magazines.</summary>
public class AmmoText : StatText
{
    public int ammoGui;
    public int ammoGui2;
    public bool showMags = true;
    public int oldAmmo = (int)NeverDrawn;
    public int oldAmmo2 = (int)NeverDrawn;
    public float horizontalOffsetAmt = 0.78f;
    public float verticalOffsetAmt = 0.1f;

    public AmmoText() => horizontalOffset = 0.95f;

    protected override void OnEnable()
    {
        horizontalOffsetAmt = horizontalOffset;
        verticalOffsetAmt = verticalOffset;
        TakeLabel();
        // Forgets the drawn values, so the first Update after enabling draws again even if the
        // counts are the same as before.
        oldAmmo = oldAmmo2 = (int)NeverDrawn;
    }

    protected override void Update()
    {
        if (ammoGui == oldAmmo && ammoGui2 == oldAmmo2 && !WidthChanged) return;
        string reserve = Invariant.ToString(ammoGui2);
        Draw(showMags ? "Ammo : " + Invariant.ToString(ammoGui) + " / " + reserve : "Ammo : " + reserve);
        SetLabelColor(textColor);
        oldAmmo = ammoGui;
        oldAmmo2 = ammoGui2;
    }
}

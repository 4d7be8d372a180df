using Engine;

namespace Game.Player;

/// <summary>The player's zoom control: toggled by a press, ended by the release of a long hold.</summary>
public partial class FPSPlayer
{
    public bool zoomBtnState = true;
    public float zoomStopTime;
    public bool zoomed;
    public float zoomStart = -2f;
    public float zoomEnd;
    public bool zoomStartState;
    public bool zoomEndState;
    public float zoomDelay = 0.4f;

    /// <summary>
    /// A press toggles the zoom; a release ends it after a hold longer than the zoom mode's delay. Releasing the
    /// control also lowers a raised block.
    /// </summary>
    private void Zoom(InputControl input, FPSRigidBodyWalker walker)
    {
        var weapon = WeaponBehaviorComponent;
        bool reloading = IronsightsComponent.IsAlive() && IronsightsComponent.reloading;
        bool proneMove = walker is not null && walker.proneMove;
        bool hidden = walker is not null && walker.hideWeapon;
        float now = Time.TimeSinceStart;
        if (input.zoomHold && weapon.canZoom && !blockState && !reloading && !proneMove && !hidden)
        {
            if (!zoomStartState)
            {
                zoomStartState = true;
                zoomEndState = false;
                zoomStart = now;
                zoomed = !zoomed;
                weapon.SetScopeMaterialWhenZoomed(zoomed);
            }
        }
        else
        {
            if (!input.zoomHold) blockState = false;
            if (!zoomEndState)
            {
                zoomEndState = true;
                zoomStartState = false;
                zoomEnd = now;
                if (zoomEnd - zoomStart > zoomDelay * Time.TimeScale) zoomed = false;
            }
        }
        if (proneMove)
        {
            zoomed = false;
            zoomStartState = false;
            zoomEndState = true;
        }
        if (zoomed) zoomBtnState = false;
        else if (!zoomBtnState)
        {
            zoomStopTime = now;
            zoomBtnState = true;
        }
    }
}

using Engine.Audio;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    public bool unarmed;
    public bool shooting;
    public bool reloading;
    public bool swinging;
    public float fireRate = 0.097f;
    public float shootStartTime = -16f;

    /// <summary>Shots of this weapon are not heard by NPCs.</summary>
    public bool silentShots;

    /// <summary>Delay from swing to hit; above 0 on a melee weapon.</summary>
    public float meleeSwingDelay;

    /// <summary>Zooming this weapon raises a block instead of aiming.</summary>
    public bool zoomIsBlock;
    public float blockDefenseAmt = 0.5f;
    public float blockCoverage = 0.45f;
    public bool onlyBlockMelee;
    public bool hitCancelsBlock = true;
    public AudioClip blockSound;

    public bool showZoomedCrosshair;
    public bool showAimingCrosshair = true;
    public int bulletsPerClip = 30;
    public int bulletsToReload = 50;
    public float reloadLastTime = 1.2f;
    public float reloadLastStartTime = -16f;
    public Vector3 weaponLookDirection = Vector3.UnitZ;

    /// <summary>Shade the held weapon by a ray toward the light; the camera set-up chooses it.</summary>
    public bool shadeWeapon;

    /// <summary>Shows the scope's see-through material while aiming.</summary>
    public virtual void SetScopeMaterialWhenZoomed(bool zoomed)
    {
    }
}

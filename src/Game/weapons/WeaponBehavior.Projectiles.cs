using Engine;
using Engine.Rendering;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    public ArrowObject ArrowRef;

    /// <summary>A launched arrow learns its draw strength, damage bonus and pool; hidden for a moment when it would show inside the view.</summary>
    private void ArmArrow()
    {
        ArrowRef = projectile.GetComponent<ArrowObject>();
        if (ArrowRef is null) return;
        ArrowRef.InitializeProjectile();
        ArrowRef.damageAddAmt = ArrowRef.damageAdd * fireHoldMult;
        ArrowRef.velFactor = fireHoldMult;
        ArrowRef.objectPoolIndex = projectilePoolIndex;
        bool nearCamera = Camera.Main is { } cam && cam.NearClipPlane < 0.1f;
        ArrowRef.visibleDelay = (nearCamera || ThirdPerson) && !FPSPlayerComponent.dzAiming ? 0.2f : 0f;
    }

    /// <summary>A thrown grenade's fuse: the longer the throw was held, the shorter.</summary>
    private void LightFuse()
    {
        if (projectile.GetComponent<GrenadeObject>() is { } grenade) grenade.fuseTimeAmt = GrenadeObject.FuseFor(fuseTime, fireHoldMult);
    }
}

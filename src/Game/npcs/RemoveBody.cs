using Engine;

namespace Game.Npcs;

/// <summary>Removes a dead body once it has lain for <see cref="bodyStayTime"/> seconds; a dropped gun is let go first.</summary>
public class RemoveBody : Behaviour
{
    public float startTime;
    public float bodyStayTime = 15f;
    public GameObject GunPickup;

    protected override void OnEnable() => startTime = Time.TimeSinceStart;

    protected override void FixedUpdate()
    {
        if (Time.TimeSinceStart - startTime < bodyStayTime) return;
        if (GunPickup is not null) GunPickup.Transform.SetParent(null, true);
        Weapons.PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
        Enabled = false;
    }
}

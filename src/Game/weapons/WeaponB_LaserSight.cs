/*
 * Draws a two-point line each frame from the laser origin to what the camera's ray hits, with a
 * particle object at the point hit. Start decides once whether the sight has what it needs, and
 * Update does nothing if not. While the weapon cannot shoot, the countdown is kept full; once it
 * can, the countdown runs out, the line comes on and UpdateLine places both ends.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// A laser line from the muzzle to what the camera aims at, shown <see cref="cooldownToTurnOn"/> seconds after the
/// weapon becomes able to shoot and hidden at once while it cannot.
/// </summary>
public class WeaponB_LaserSight : Behaviour
{
    public bool useLaserPointer;
    public Transform laserOrigin;
    public LineRenderer lineRend;
    public float range = 100f;
    public LayerMask aimingMask = LayerMask.Everything;
    public ParticleSystem pointParticles;
    public float cooldownToTurnOn = 1f;
    public Transform player_Transform;
    public WeaponBehavior wepBeh;
    public Transform mainCam_T;
    [Transient] public RaycastHit rayHit;
    public bool hit;
    public Vector3 noHit;
    public float cooldownCounter;

    protected override void Start()
    {
        player_Transform = ServiceLocator.fpsPlayer?.Transform;
        mainCam_T = ServiceLocator.cameraControl?.Transform;
        wepBeh ??= GetComponent<WeaponBehavior>();
        SetPointOn(false);
        useLaserPointer = lineRend is not null && wepBeh is not null;
        if (!useLaserPointer) Log.Warning(Name + ": the laser sight needs a line and a weapon", this);
    }

    protected override void OnEnable() => ResetCooldown();

    public void ResetCooldown()
    {
        cooldownCounter = cooldownToTurnOn;
        if (lineRend is not null) lineRend.Enabled = false;
    }

    protected override void Update()
    {
        if (!useLaserPointer) return;
        if (!wepBeh.canShoot)
        {
            SetPointOn(false);
            ResetCooldown();
            return;
        }
        // The counter runs only while the line is off, so a lit line skips this wait. From 1 s
        // with frames of 0.25 s, four frames count down and the fifth lights the line.
        if (!lineRend.Enabled && cooldownCounter > 0f)
        {
            cooldownCounter -= Time.DeltaTime;
            return;
        }
        lineRend.Enabled = true;
        UpdateLine();
    }

    private void UpdateLine()
    {
        // The weapon's own camera transform is used when Start found no camera control or its
        // transform has since gone.
        var cam = mainCam_T.IsAlive() ? mainCam_T : wepBeh.mainCamTransform;
        if (!cam.IsAlive()) return;
        lineRend.SetPosition(0, laserOrigin.IsAlive() ? laserOrigin.Position : Transform.Position);
        // The ray starts as far ahead as the shot's own camera ray: the plain distance, not its square.
        float ahead = MathF.Sqrt(wepBeh.GetPlayerDistance());
        hit = Physics.Raycast(cam.Position + cam.Forward * ahead, cam.Forward, out rayHit, range, QueryTriggers.Ignore, aimingMask);
        if (hit)
        {
            lineRend.SetPosition(1, rayHit.Point);
            if (Liveness.IsAlive(pointParticles)) pointParticles.Transform.Position = rayHit.Point;
            SetPointOn(true);
            return;
        }
        noHit = cam.Position + cam.Forward * range;
        lineRend.SetPosition(1, noHit);
        SetPointOn(false);
    }

    private void SetPointOn(bool on)
    {
        // Comparing with the current state first means the calls made each frame switch the object
        // only on a change.
        if (Liveness.IsAlive(pointParticles) && pointParticles.GameObject.ActiveSelf != on) pointParticles.GameObject.SetActive(on);
    }
}

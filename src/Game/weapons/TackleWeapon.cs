/*
 * Shows the tackle arms for one animation and triggers a brief slow motion partway through. Tackle
 * starts TackleSequence, which switches the arms on, starts Impact alongside itself, plays the
 * animation and hides the arms after the clip's length. Both waits are built once and reused by
 * later tackles.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// The arms shown during the player's tackle: switched on for the length of their animation, with a short slow
/// motion at the moment of impact. The melee weapon deals the tackle's damage; this only shows and times it.
/// </summary>
public class TackleWeapon : Behaviour
{
    public Animator animator;
    public string trigger = "";
    public GameObject tackleWeaponObject;
    public int force = 200;
    public float damageAmt;
    public float tackleSwingDelay = 0.5f;
    public bool animTimeInitialized;
    [Transient] public WaitSeconds animTime;
    [Transient] public WaitSeconds tackleImpactTime;
    public AnimatorClipInfo[] m_CurrentClipInfo = Array.Empty<AnimatorClipInfo>();
    public Transform mainCamTransform;
    public bool hitCalled;
    [Transient] public RaycastHit hitReceived;
    public Vector3 directionArgReceived;
    public IDamageable idamageable;

    protected override void Start()
    {
        mainCamTransform = ServiceLocator.cameraControl?.Transform;
        // The delay is fixed here; changing tackleSwingDelay afterwards has no effect on this
        // wait.
        tackleImpactTime = new WaitSeconds(tackleSwingDelay);
    }

    public bool CanPerformTackle() => animator is not null && tackleWeaponObject.IsAlive();

    public void Tackle()
    {
        if (!CanPerformTackle()) return;
        StartRoutine(TackleSequence());
    }

    public void TurnOffAfterTackle()
    {
        if (tackleWeaponObject.IsAlive()) tackleWeaponObject.SetActive(false);
    }

    private IEnumerator TackleSequence()
    {
        tackleWeaponObject.SetActive(true);
        yield return null;
        StartRoutine(Impact());
        if (!string.IsNullOrEmpty(trigger)) animator.SetTrigger(trigger);
        // The trigger needs a frame to take effect before the current clip can be read below.
        yield return null;
        if (!animTimeInitialized)
        {
            animTimeInitialized = true;
            m_CurrentClipInfo = animator.GetCurrentAnimatorClipInfo(0);
            // Measured on the first tackle only. With no clip playing the wait is 0, so the arms
            // are hidden almost at once.
            animTime = new WaitSeconds(m_CurrentClipInfo.Length > 0 && m_CurrentClipInfo[0].Clip is { } clip ? clip.Length : 0f);
        }
        yield return animTime;
        TurnOffAfterTackle();
    }

    private IEnumerator Impact()
    {
        tackleImpactTime ??= new WaitSeconds(tackleSwingDelay);
        yield return tackleImpactTime;
        // The slow motion runs as the player's own routine, so it does not depend on this
        // component's routines.
        if (ServiceLocator.fpsPlayer is { } player) player.StartRoutine(player.ActivateBulletTime(0.2f));
    }
}

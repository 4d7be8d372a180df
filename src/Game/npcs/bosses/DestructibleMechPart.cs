using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;

namespace Game.Npcs.Bosses;

/// <summary>
/// Armour or machinery on a mechanical boss that shots break off: a metal clang per hit, the hit passed to the boss
/// zone beside it, a red flash, an endless pulse once critical, and at zero an effect, wreckage and its collider gone.
/// </summary>
public class DestructibleMechPart : Behaviour, IDamageable
{
    public const string ColorProperty = "_Color";

    public float hp;
    public float startingHP;
    public GameObject destruction_p;
    public GameObject destroyedObjLeft;
    public bool isParentedToOriginalParent;
    public bool destroysOriginalMesh;
    public bool isDestroyed;
    public MeshRenderer mesh_r;
    public float animTime;
    public Color32 flashyColour = new(255, 0, 0, 255);
    public Color32 startingColour = new(255, 255, 255, 255);
    public Color32 lerpedColor;
    public WaitSeconds smallTimer;
    public bool isCriticallyFlashingRunning;
    public AudioClip metalHit1_sfx, metalHit2_sfx;
    public AudioSource playerSpeaker;
    public bool previewColor;
    public DataComps dataComps;

    protected override void Start()
    {
        startingHP = hp;
        mesh_r ??= GetComponent<MeshRenderer>();
        dataComps = ServiceLocator.dataComps;
        if (dataComps?.playerSpeaker_ref is { } speaker) playerSpeaker = speaker.audioS ?? speaker.GetComponent<AudioSource>();
        smallTimer = new WaitSeconds(0.1f);
    }

    public void ApplyDamage(float damage) => DamagePart(damage);

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => DamagePart(damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => DamagePart(damage);

    public void DamagePart(float damage)
    {
        // A broken part that stays (its collider off) may still be caught by a blast: it breaks only once.
        if (isDestroyed) return;
        PlayHitSound();
        CheckForDamageParts(damage);
        if (hp - damage <= 0f)
        {
            isDestroyed = true;
            StartPulse();
            DestroyPart();
            return;
        }
        hp -= damage;
        if (hp <= 0.25f * startingHP) StartPulse();
        StartRoutine(FlashDamage());
    }

    private void PlayHitSound()
    {
        if (playerSpeaker is not null)
        {
            var clip = Random.Value < 0.5f ? metalHit1_sfx : metalHit2_sfx;
            if (clip is not null) playerSpeaker.PlayOneShot(clip);
            return;
        }
        if (metalHit1_sfx is not null) ServiceLocator.AudioManager_SL?.PlayClipAt(metalHit1_sfx, Transform.Position);
    }

    private void StartPulse()
    {
        if (isCriticallyFlashingRunning) return;
        isCriticallyFlashingRunning = true;
        StartRoutine(CriticallyDamagedPartCo());
    }

    /// <summary>The boss loses its points through the armour it wears.</summary>
    public void CheckForDamageParts(float damage) => GetComponent<TankFatLadyDamagePart>()?.ReceiveDamage(damage);

    public void DestroyPart()
    {
        var at = Transform.Position;
        if (destruction_p is not null) Instantiate(destruction_p, at, Quaternion.Identity).SetActive(true);
        if (isParentedToOriginalParent && destroyedObjLeft is not null)
        {
            var wreck = Instantiate(destroyedObjLeft, at, Quaternion.Identity);
            wreck.Transform.SetParent(Transform.Parent, true);
            wreck.SetActive(true);
        }
        if (destroysOriginalMesh) Destroy(GameObject);
        var body = GetComponent<Collider>();
        if (body is not null) body.Enabled = false;
    }

    private void ShowColour(Color32 from, Color32 to, float t)
    {
        lerpedColor = Color32.Lerp(from, to, t);
        mesh_r?.Material.SetColor(ColorProperty, lerpedColor);
    }

    public IEnumerator FlashDamage()
    {
        float t = 0f;
        while (t < animTime)
        {
            t += Time.DeltaTime;
            ShowColour(startingColour, flashyColour, t / animTime);
            yield return null;
        }
        yield return smallTimer;
        t = 0f;
        while (t < animTime)
        {
            t += Time.DeltaTime;
            ShowColour(flashyColour, startingColour, t / animTime);
            yield return null;
        }
    }

    /// <summary>Pulses halfway to the flash colour and back, for as long as the part stays out.</summary>
    public IEnumerator CriticallyDamagedPartCo()
    {
        do
        {
            bool waited = false;
            for (int ramp = 0; ramp < 2; ramp++)
            {
                float t = 0f;
                while (t < animTime * 0.5f)
                {
                    t += Time.DeltaTime;
                    lerpedColor = Color32.Lerp(startingColour, flashyColour, t / animTime);
                    mesh_r?.Material.SetColor(ColorProperty, lerpedColor);
                    waited = true;
                    yield return null;
                }
            }
            // With no ramp time a cycle still waits a frame, or the pulse would spin forever within one.
            if (!waited) yield return null;
        }
        while (this.IsAlive() && GameObject.ActiveInHierarchy && isCriticallyFlashingRunning);
    }
}

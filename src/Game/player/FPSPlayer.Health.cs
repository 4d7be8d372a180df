using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Gameflow;

namespace Game.Player;

public partial class FPSPlayer
{
    public GameObject painFadeObj;
    public GameObject levelLoadFadeObj;
    public GameObject healthGuiObj;
    public GameObject healthGuiObjInstance;
    public HealthText HealthText;
    public HealthText[] HealthText2;
    public Text healthGuiText;
    public float hitPoints = 100f;
    public float maximumHitPoints = 200f;
    public Image hpBar;
    public Image hpBarDiminishing;
    public float hpBarDiminishingDuration;
    public float timeBeforeHPDiminishes;
    [Transient] public WaitSeconds timeBeforeHPDiminishes_Wait;
    public float diminishCounter;
    public bool isHpBar_Diminishing;
    public SpriteBounce heartSpriteBounce_ref;
    public float minScaleSprite;
    public float maxScaleSprite;
    public float animTimeSprite;
    public int livesLeft;
    public bool isPlayerShielded;
    public GameObject shieldObj;
    public bool showHealth = true;
    public bool showHpUnderZero = true;
    public bool invulnerable;
    public float timeLastDamaged;
    public float gotHitTimer = -1f;
    public Color PainColor = new(0.221f, 0f, 0f, 0.44f);
    public Texture2D painTexture;
    private readonly List<PainFade> painFlashes = new();
    public Color painFadeColor;
    public float painScreenKickAmt = 0.016f;

    /// <summary>The share of the way toward its jolt that the last camera kick turned the camera.</summary>
    public float lastKickFraction;
    public AudioClip painLittle;
    public AudioClip painBig;
    public AudioClip painDrown;
    public AudioClip die;
    public AudioClip dieDrown;
    public GameObject blockParticles;
    public float blockParticlesPos;
    public bool blockState;
    public float blockAngle;
    public bool restarting;
    public bool regenerateHealth;
    public float maxRegenHealth = 100f;
    public float healthRegenDelay = 7f;
    public float healthRegenRate = 25f;

    public bool PlayerShield { get => isPlayerShielded; set => isPlayerShielded = value; }

    /// <summary>The saved build index of the level entered last; entering it again grants no extra lives.</summary>
    public const string LastLoadedSceneKey = "LastLoadedScene";

    public const string ShieldResource = "ADShield_p";
    public const int ExtraLivesPerLevel = 3;
    private const float ReviveInvulnerability = 4f;
    private const float ReviveShield = 5f;
    private const float PainFlashLength = 0.75f;
    private const float LevelFadeLength = 2f;

    // Set by the first death or restart fade; a second call while the reload is under way would start another.
    [Transient] private bool levelReloadStarted;

    public virtual void ApplyDamage(float damage) => ApplyDamage(damage, null, false);

    /// <summary>
    /// A hit: blocked by a zoomed block weapon facing the attacker, then hit points (unless invulnerable or
    /// shielded), texts, pain flash, pain sound, camera kick, and at below 1 hit point a revive or the death screen.
    /// </summary>
    public virtual void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack)
    {
        if (hitPoints < 1f)
        {
            if (!showHpUnderZero) hitPoints = 0f;
            return;
        }
        if (SaveSystem.CanVibrate()) Platform.Vibration.Play(HapticType.HeavyImpact);

        var weapon = WeaponBehaviorComponent.IsAlive() ? WeaponBehaviorComponent : null;
        if (attacker.IsAlive() && weapon is not null && weapon.zoomIsBlock && weapon.blockDefenseAmt > 0f && zoomed
            && (!weapon.onlyBlockMelee || isMeleeAttack) && Time.TimeSinceStart > weapon.shootStartTime + weapon.fireRate)
        {
            var toAttacker = attacker.Position - Transform.Position;
            blockAngle = toAttacker == Vector3.Zero ? 1f : Vector3.Dot(Vector3.Normalize(toAttacker), Transform.Forward);
            if (blockAngle > weapon.blockCoverage)
            {
                Play(otherfx, weapon.blockSound);
                ShowBlockParticles();
                blockState = true;
                damage *= 1f - weapon.blockDefenseAmt;
            }
        }

        timeLastDamaged = Time.TimeSinceStart;
        if (!invulnerable && !isPlayerShielded)
        {
            hitPoints -= damage;
            UpdateHPBar();
        }
        ShowHitPoints();

        if (!blockState) PainFlash(PainColor.WithAlpha(damage / 5f));
        PlayPainSound(damage);
        KickCamera(damage, weapon);

        if (weapon is not null && weapon.zoomIsBlock)
        {
            if (weapon.hitCancelsBlock) zoomed = false;
            else blockState = false;
        }

        if (hitPoints >= 1f) return;
        if (livesLeft >= 1)
        {
            JustRevive();
            livesLeft--;
            ServiceLocator.gameplayCanvas?.UpdateDisplayedLives(livesLeft);
        }
        else if (pauseManager.IsAlive())
        {
            if (isConnected) pauseManager.ActivateDeathCanvas();
            else pauseManager.ActivateNoInternetCanvas();
        }
    }

    /// <summary>An explosion or located hit: only the attacker counts, never as melee.</summary>
    public virtual void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer,
        bool isExplosion, Rigidbody hitBody, float bodyForce) => ApplyDamage(damage, attacker, false);

    public void TestApplyDamage(float dmg) => ApplyDamage(dmg);

    public void TestHeal(float healAmt) => HealPlayer(healAmt, false);

    /// <summary>
    /// Heals up to the maximum. A negative amount is a loss: hunger and thirst take it silently, anything else
    /// deals it as a hit with all its feedback.
    /// </summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (hitPoints < 1f) return;
        if (hitPoints + healAmt > maximumHitPoints)
        {
            hitPoints = maximumHitPoints;
            UpdateHPBar();
        }
        else if (healAmt >= 0f)
        {
            hitPoints += healAmt;
            UpdateHPBar();
        }
        else if (isHungryThirsty) hitPoints += healAmt;
        else ApplyDamage(-healAmt, null, false);
        ShowHitPoints();
    }

    /// <summary>The heart's pulse quickens as the hit points fall; above 75 it beats at its own pace.</summary>
    public void UpdateHeartBeatRate()
    {
        var heart = heartSpriteBounce_ref;
        if (!heart.IsAlive()) return;
        if (hitPoints <= 15f) SetPulse(heart, 1.5f, 0.75f, 0.5f);
        else if (hitPoints <= 25f) SetPulse(heart, 1.3f, 0.8f, 0.8f);
        else if (hitPoints <= 50f) SetPulse(heart, 1.25f, 0.85f, 0.9f);
        else if (hitPoints < 75f) SetPulse(heart, 1.2f, 0.8f, 1f);
        else if (hitPoints > 75f) SetPulse(heart, maxScaleSprite, minScaleSprite, animTimeSprite);
    }

    private static void SetPulse(Gameflow.SpriteBounce heart, float max, float min, float time)
    {
        heart.maxScale = max;
        heart.minScale = min;
        heart.animTime = time;
    }

    /// <summary>Back to full hit points with 4 seconds of invulnerability and 5 of shield.</summary>
    public void JustRevive()
    {
        hitPoints = maximumHitPoints;
        UpdateHPBar();
        ShowHitPoints();
        invulnerable = true;
        var grants = ServiceLocator.adManager;
        if (grants is not null && grants.resetPositionInDeath)
        {
            // Through the walker when there is one, so the fall and the velocity are reset too.
            if (FPSWalkerComponent.IsAlive()) FPSWalkerComponent.Teleport(grants.originalPosition);
            else Transform.Position = grants.originalPosition;
            Transform.Rotation = grants.originalRotation;
            grants.resetPositionInDeath = false;
        }
        RemoveInvulnerability();
        ActivateADShield(ReviveShield);
    }

    /// <summary>Ends the invulnerability 4 seconds of game time from now.</summary>
    public void RemoveInvulnerability() => StartRoutine(nameof(PauseInvunerability), ReviveInvulnerability);

    [Receiver]
    private IEnumerator PauseInvunerability(float seconds)
    {
        yield return new WaitSeconds(seconds);
        invulnerable = false;
    }

    /// <summary>Raises the shield for <paramref name="timer"/> seconds of game time; nothing while it is up.</summary>
    public void ActivateADShield(float timer)
    {
        if (isPlayerShielded) return;
        isPlayerShielded = true;
        StartRoutine(ADShieldTimerCo(timer));
        if (shieldObj.IsAlive())
        {
            shieldObj.SetActive(true);
            return;
        }
        if (!Resources.Exists(ShieldResource)) return;
        shieldObj = Instantiate(Resources.Load(ShieldResource));
        if (mainCamTransform.IsAlive())
        {
            shieldObj.Transform.SetParent(mainCamTransform, false);
            shieldObj.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        }
        shieldObj.SetActive(true);
    }

    private IEnumerator ADShieldTimerCo(float timer)
    {
        yield return new WaitSeconds(timer);
        isPlayerShielded = false;
        if (shieldObj.IsAlive()) shieldObj.SetActive(false);
    }

    /// <summary>Death without a revive: the death sound, the movement stops, then a fade to black and a reload.</summary>
    [Receiver]
    public void Die()
    {
        if (levelReloadStarted) return;
        bulletTimeActive = false;
        var walker = FPSWalkerComponent.IsAlive() ? FPSWalkerComponent : null;
        Play(otherfx, walker is not null && walker.drowning ? dieDrown : die);
        StopMovement(walker);
        FadeAndReload();
    }

    /// <summary>The restart button: time runs again and the level reloads after the fade.</summary>
    public void RestartMap()
    {
        if (levelReloadStarted) return;
        Time.TimeScale = 1f;
        FadeAndReload();
        restarting = true;
        StopMovement(FPSWalkerComponent.IsAlive() ? FPSWalkerComponent : null);
        if (WeaponBehaviorComponent.IsAlive()) WeaponBehaviorComponent.shooting = false;
    }

    /// <summary>Three extra lives on entering a level that was not the last one entered; none on entering it again.</summary>
    public void UpdateExtraLives()
    {
        int buildIndex = SceneManager.ActiveScene?.BuildIndex ?? -1;
        livesLeft = buildIndex == Prefs.GetInt(LastLoadedSceneKey, -1) ? 0 : ExtraLivesPerLevel;
        Prefs.SetInt(LastLoadedSceneKey, buildIndex);
        ServiceLocator.gameplayCanvas?.InitializeExtraLives(livesLeft);
    }

    /// <summary>The player cannot be hurt while a cut-scene plays.</summary>
    public void TimelineStateChanged(bool state) => invulnerable = state;

    private static void StopMovement(FPSRigidBodyWalker walker)
    {
        if (walker is null) return;
        walker.inputX = 0f;
        walker.inputY = 0f;
        walker.cancelSprint = true;
    }

    private void FadeAndReload()
    {
        levelReloadStarted = true;
        if (!levelLoadFadeObj.IsAlive())
        {
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
            return;
        }
        var fade = Instantiate(levelLoadFadeObj).GetComponent<LevelLoadFade>();
        fade?.FadeAndLoadLevel(new Color(0f, 0f, 0f, 1f), LevelFadeLength, false);
    }

    private void PainFlash(Color color)
    {
        painFadeColor = color;
        if (!painFadeObj.IsAlive()) return;
        var flash = ReusablePainFlash();
        if (flash is null) return;
        flash.GameObject.SetActive(true);
        flash.FadeIn(painFadeColor, painTexture, PainFlashLength);
    }

    // A flash that has faded out, else a new copy kept for the next hits.
    private PainFade ReusablePainFlash()
    {
        for (int i = painFlashes.Count - 1; i >= 0; i--)
        {
            var kept = painFlashes[i];
            if (!kept.IsAlive()) painFlashes.RemoveAt(i);
            else if (!kept.Fading) return kept;
        }
        var flash = Instantiate(painFadeObj).GetComponent<PainFade>();
        if (flash is null) return null;
        flash.reusable = true;
        painFlashes.Add(flash);
        return flash;
    }

    private void PlayPainSound(float damage)
    {
        if (Time.TimeSinceStart <= gotHitTimer) return;
        var clip = PainClip(damage);
        if (clip is null) return;
        Play(otherfx, clip);
        gotHitTimer = Time.TimeSinceStart + Random.Range(0.5f, 0.75f);
    }

    private Engine.Audio.AudioClip PainClip(float damage)
    {
        if (FPSWalkerComponent.IsAlive() && FPSWalkerComponent.holdingBreath) return painDrown;
        if (blockState && isPlayerShielded && invulnerable) return null;
        if (painBig is null || painLittle is null) return null;
        return damage > 30f || hitPoints < 40f ? painBig : painLittle;
    }

    // A small random jolt of the camera, weaker when aiming and weakest on a block.
    private void KickCamera(float damage, Weapons.WeaponBehavior weapon)
    {
        if (!mainCamTransform.IsAlive()) return;
        if (CameraControlComponent.IsAlive() && CameraControlComponent.thirdPersonActive) return;
        int kx = KickStep(Random.Range(-100, 100));
        int ky = KickStep(Random.Range(-100, 100));
        var euler = mainCamTransform.LocalEulerAngles;
        var target = Rotation.Euler(euler.X - kx, euler.Y - ky, euler.Z);
        float fraction = damage / (painScreenKickAmt * 10f);
        if (zoomed && weapon is not null && !weapon.zoomIsBlock) fraction /= 3f;
        if (blockState) fraction = 0.025f;
        lastKickFraction = Mathf.Clamp(fraction, 0f, 0.15f);
        mainCamTransform.LocalRotation = Rotation.Slerp(mainCamTransform.LocalRotation, target, lastKickFraction);
    }

    private static int KickStep(int value) => value is >= 1 and <= 49 ? 50 : value is <= -1 and >= -49 ? -50 : value;

    private void ShowBlockParticles()
    {
        if (!blockParticles.IsAlive() || !mainCamTransform.IsAlive()) return;
        float distance = blockParticlesPos;
        if (CameraControlComponent.IsAlive()) distance += CameraControlComponent.zoomDistance + CameraControlComponent.currentDistance;
        var effect = blockParticles.Transform;
        effect.Position = mainCamTransform.Position + mainCamTransform.Forward * distance;
        effect.GetComponent<Engine.Rendering.ParticleSystem>()?.Play(false);
        for (int i = 0; i < effect.ChildCount; i++) effect.GetChild(i).GetComponent<Engine.Rendering.ParticleSystem>()?.Play(false);
    }

    /// <summary>The health texts show the hit points rounded (halves to even), also when none were lost.</summary>
    private void ShowHitPoints()
    {
        float shown = Mathf.Round(hitPoints);
        if (HealthText.IsAlive()) HealthText.healthGui = shown;
        if (HealthText2 is { Length: > 1 } && HealthText2[1].IsAlive()) HealthText2[1].healthGui = shown;
    }

    /// <summary>The health bar shows the hit points over 100; the heart and the trailing bar follow.</summary>
    public void UpdateHPBar()
    {
        if (hpBar is not null) hpBar.FillAmount = hitPoints / 100f;
        UpdateHeartBeatRate();
        if (hpBarDiminishing is null || hpBar is null || !GameObject.ActiveInHierarchy) return;
        if (IsRoutineRunning(nameof(DimishingHPBarCo)))
        {
            StopRoutine(nameof(DimishingHPBarCo));
            StartRoutine(nameof(DimishingHPBarCo), true);
        }
        else StartRoutine(nameof(DimishingHPBarCo), false);
    }

    /// <summary>
    /// The trailing bar jumps up with a heal; after a loss it waits, then closes on the health bar over its
    /// duration. It always ends on the health bar, also with no duration, where it jumps at once.
    /// </summary>
    [Receiver]
    private IEnumerator DimishingHPBarCo(bool reset)
    {
        if (reset) yield return null;
        isHpBar_Diminishing = true;
        if (hpBarDiminishing.FillAmount < hpBar.FillAmount)
        {
            hpBarDiminishing.FillAmount = hpBar.FillAmount;
            isHpBar_Diminishing = false;
            yield break;
        }
        yield return timeBeforeHPDiminishes_Wait ??= new WaitSeconds(timeBeforeHPDiminishes);
        diminishCounter = 0f;
        while (diminishCounter < hpBarDiminishingDuration && isHpBar_Diminishing)
        {
            diminishCounter += Time.DeltaTime;
            float fill = hpBarDiminishing.FillAmount;
            hpBarDiminishing.FillAmount = fill + (hpBar.FillAmount - fill) * Mathf.Clamp01(diminishCounter / hpBarDiminishingDuration);
            yield return null;
        }
        if (isHpBar_Diminishing) hpBarDiminishing.FillAmount = hpBar.FillAmount;
        isHpBar_Diminishing = false;
    }

    // Regeneration stops at its own ceiling rather than overshooting it by the last frame's share.
    private void Regenerate()
    {
        if (!regenerateHealth || hitPoints >= maxRegenHealth || Time.TimeSinceStart - timeLastDamaged <= healthRegenDelay) return;
        HealPlayer(MathF.Min(healthRegenRate * Time.DeltaTime, maxRegenHealth - hitPoints), false);
    }
}

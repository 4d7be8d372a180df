using Engine;
using Engine.Services;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Gameflow;

/// <summary>
/// The grants the heads-up display offers: a revive on the death screen and the reward weapon slots 4 and 5.
/// Each takes effect at once and records its analytics event. The start pose it keeps is where a revive after an
/// instant death puts the player.
/// </summary>
public partial class AdManager : Behaviour
{
    public const float ReviveShieldSeconds = 5f;

    public FPSPlayer fpsPlayerRef;
    public PauseManager pause;
    public PlayerWeapons weapons;
    public SaveData saveData;
    /// <summary>Set by the instant-death volumes: the next revive puts the player back at the start pose.</summary>
    public bool resetPositionInDeath;
    public Transform fpsPlayerTransform;
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;

    protected override void Awake() => ServiceLocator.adManager = this;

    protected override void Start()
    {
        var hub = ServiceLocator.dataComps;
        if (!pause.IsAlive() && hub is not null) pause = hub.pauseMan_ref;
        if (!saveData.IsAlive() && hub is not null) saveData = hub.GetComponent<SaveData>();
        fpsPlayerRef = ServiceLocator.fpsPlayer;
        TakeStartPose();
        weapons = ServiceLocator.playerWeapons;
        var display = ServiceLocator.gameplayCanvas;
        if (display is null) return;
        if (display.reviveButton.IsAlive()) display.reviveButton.OnClick.AddListener(Rewarded);
        if (display.weaponRewardSlotFour.IsAlive()) display.weaponRewardSlotFour.OnClick.AddListener(() => RewardedWepSlot(4));
        if (display.weaponRewardSlotFive.IsAlive()) display.weaponRewardSlotFive.OnClick.AddListener(() => RewardedWepSlot(5));
    }

    /// <summary>
    /// Remembers where the player stands now as the start pose. Whatever places the player at the level start (the
    /// start marker, a mode) calls it again, so the pose is not the one from before the drop.
    /// </summary>
    public void TakeStartPose()
    {
        var player = fpsPlayerRef.IsAlive() ? fpsPlayerRef : ServiceLocator.fpsPlayer;
        if (player is null) return;
        fpsPlayerRef = player;
        fpsPlayerTransform = player.Transform;
        originalPosition = fpsPlayerTransform.Position;
        originalRotation = fpsPlayerTransform.Rotation;
    }

    /// <summary>The revive: full hit points, back at the start pose after an instant death, 5 seconds of shield.</summary>
    public void Rewarded()
    {
        var player = fpsPlayerRef.IsAlive() ? fpsPlayerRef : ServiceLocator.fpsPlayer;
        if (player is null)
        {
            Log.Warning(Name + ": there is no player to revive.", this);
            return;
        }
        player.invulnerable = true;
        player.hitPoints = player.maximumHitPoints;
        player.UpdateHPBar();
        Platform.Analytics.CustomEvent("DeathVideo");
        if (resetPositionInDeath)
        {
            // Through the walker, so the fall and the velocity are reset with the position.
            var walker = player.FPSWalkerComponent;
            if (walker.IsAlive()) walker.Teleport(originalPosition);
            else player.Transform.Position = originalPosition;
            player.Transform.Rotation = originalRotation;
            resetPositionInDeath = false;
        }
        if (pause.IsAlive()) pause.DeactivateDeathCanvas();
        player.RemoveInvulnerability();
        player.ActivateADShield(ReviveShieldSeconds);
    }

    /// <summary>Unlocks weapon slot 4 or 5; offline the event is sent and nothing is unlocked.</summary>
    public void RewardedWepSlot(int slot)
    {
        Platform.Analytics.CustomEvent("SlotVideo");
        if (saveData.IsAlive()) saveData.AwardSlot(slot);
    }

    protected override void OnApplicationPause(bool paused) => Platform.Advertising.SetPaused(paused);
}

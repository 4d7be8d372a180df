using Engine;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// The player's caster: on release of the Force button it switches to the equipped power's casting hand, casts
/// after <see cref="powerOnceWait"/>, and switches back to the weapon held before when the cast ends.
/// </summary>
public class PlayerPowers : Behaviour
{
    public Power equippedPower;
    public Power[] powers = Array.Empty<Power>();
    public PlayerWeapons playerWeapons;
    public InputControl InputComponent;
    /// <summary>Seconds from the switch to the casting hand to the cast of a power cast on release.</summary>
    public float powerOnceWait;
    [Transient] public WaitSeconds powerOnceWaitSecs;
    /// <summary>The least time between two casts.</summary>
    public float switchWeaponCooldown = 1f;
    /// <summary>Time since level load at the last cast.</summary>
    public float switchWeaponCooldownCached;
    /// <summary>The weapon slot held before the cast.</summary>
    public int lastWeaponIndex;

    [Transient] private Callback castEnded;
    [Transient] private Callback castEquipped;
    [Transient] private bool warnedNoHand;

    protected override void Awake()
    {
        ServiceLocator._PlayerPowers = this;
        foreach (var power in powers)
            if (power is not null) power.Initialize();
    }

    protected override void Start()
    {
        powerOnceWaitSecs = new WaitSeconds(powerOnceWait);
        playerWeapons = ServiceLocator.playerWeapons;
        InputComponent = ServiceLocator.fpsPlayer?.InputComponent ?? ServiceLocator.inputControl;
        if (equippedPower is not null) Listen(equippedPower);
    }

    protected override void OnDestroy()
    {
        if (equippedPower is not null) equippedPower.PowerFinished -= CastEnded;
    }

    /// <summary>Each frame from the inventory's input step: a release of the Force button casts the equipped power.</summary>
    public void CheckInput()
    {
        if (InputComponent is null || !InputComponent.forcePower_up || equippedPower is null || playerWeapons is null) return;
        if (!CastingHandSlot(equippedPower, out int hand) || playerWeapons.currentWeapon == hand) return;
        if (!Cooldown.IsCooled(switchWeaponCooldownCached, switchWeaponCooldown)) return;
        // A switch the inventory refuses (weapon hidden, grenade pin pulled) would leave the cast waiting on a hand never shown.
        if (!playerWeapons.Selectable(hand, false)) return;
        lastWeaponIndex = playerWeapons.currentWeapon;
        switchWeaponCooldownCached = Time.TimeSinceLevelLoad;
        playerWeapons.StartRoutine(playerWeapons.SelectWeapon(hand, false, false));
        if (equippedPower.powerInput != PowerInput.ONCE) return;
        castEquipped ??= ExecuteEquipped;
        StartRoutine(CallbackUtil.DelayedCallback(powerOnceWaitSecs ??= new WaitSeconds(powerOnceWait), castEquipped));
    }

    /// <summary>Equips <paramref name="newPower"/> (the selector's choice); an absent power is ignored.</summary>
    public void NewPowerEquipped(Power newPower)
    {
        if (newPower is null) return;
        if (equippedPower is not null) equippedPower.PowerFinished -= CastEnded;
        equippedPower = newPower;
        Listen(newPower);
    }

    public void SetPowerLevel(string powerName, int level) => Prefs.SetInt(powerName + "lv", level);

    // Removed first: the selector may equip before this caster starts, and one cast must switch back once.
    private void Listen(Power power)
    {
        castEnded ??= CastEnded;
        power.PowerFinished -= castEnded;
        power.PowerFinished += castEnded;
    }

    private void ExecuteEquipped() => equippedPower?.ExecutePower();

    private void CastEnded()
    {
        if (playerWeapons is not null) playerWeapons.StartRoutine(playerWeapons.SelectWeapon(lastWeaponIndex, false, false));
    }

    /// <summary>The power's casting-hand slot, when it has one in the weapon order; a power without one is not cast.</summary>
    private bool CastingHandSlot(Power power, out int slot)
    {
        slot = power._weaponBehavior is { } hand && hand.IsAlive() ? hand.weaponNumber : -1;
        if (playerWeapons.BehaviourAt(slot) == power._weaponBehavior && slot >= 0) return true;
        if (!warnedNoHand)
        {
            warnedNoHand = true;
            Log.Warning(Name + ": " + power.Name + " has no casting hand in the weapon order and is not cast", this);
        }
        return false;
    }
}

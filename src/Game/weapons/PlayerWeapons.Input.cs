/*
 * Turns each frame's input into weapon switches, drops and offhand grenade throws. Update drives
 * it all: it first finishes a thrown grenade, then lets TakeWeaponInput act if InputOpen agrees,
 * and last refreshes the timed flags that hold back later input. Switches run as SelectWeapon
 * routines, and prevWepToGrenIndex remembers the slot to return to after a grenade is shown or
 * thrown. PreviousOwned and NextOwned search the weapon order for the cycling keys and for the
 * replacement after a drop.
 */
using System.Collections;
using Engine;
using Game.Player;

namespace Game.Weapons;

public partial class PlayerWeapons
{
    [Transient] private WaitSeconds grenadeDisplayWait;

    /// <summary>Each frame: the online free magazine, the return from a throw, then the weapon keys into selections.</summary>
    protected override void Update()
    {
        if (weaponOrder.Count == 0 || InputComponent is null || FPSPlayerComponent is null || FPSWalkerComponent is null) return;
        GiveFreeMagazine();
        // Handled before input, so the return to the earlier weapon starts and the three throw
        // flags are cleared before a new grenade hold can be read.
        if (grenadeThrownState)
        {
            StartRoutine(SelectWeapon(prevWepToGrenIndex, false, true));
            offhandThrowActive = pullGrenadeState = grenadeThrownState = false;
        }
        if (InputOpen()) TakeWeaponInput();
        float now = Time.TimeSinceStart;
        // Worked out after the input step, so InputOpen goes by the value left from before this
        // line, not by this frame's time.
        switching = switchTime + SwitchLockout > now;
        // The flag outlasts the display: a grenade shown at 10 s is put away from 11 s by
        // DisplayGrenadeSwitch, but until 12 s no other grenade can be shown or pulled.
        if (grenDisplayTime + 2f < now) displayingGrenade = false;
        sprintSwitching = sprintSwitchTime + 0.44f > now;
        if (aSources.Length < 2 || aSources[1] is not { } second) return;
        if (Time.TimeScale > 0f)
        {
            // Resumes only what the branch below paused; a sound that was not playing when time
            // stopped is not started.
            if (audioPaused) second.UnPause();
            audioPaused = false;
        }
        else if (second.IsPlaying)
        {
            second.Pause();
            audioPaused = true;
        }
    }

    /// <summary>An online player whose held weapon is spent gets one magazine of reserve (never the frag grenade).</summary>
    private void GiveFreeMagazine()
    {
        var weapon = CurrentWeaponBehaviorComponent;
        if (weapon is null || weapon.ammo != 0 || weapon.bulletsLeft != 0 || weapon.Name == FragGrenadeName) return;
        // The added reserve makes the test above fail on the next frame, so a clip size of 30
        // gives 30 rounds once, and again only when both counts are back at zero.
        if (FPSPlayer.isConnected) weapon.ammo += weapon.bulletsPerClip;
    }

    private bool InputOpen()
    {
        var weapon = CurrentWeaponBehaviorComponent;
        var walker = FPSWalkerComponent;
        // A player with less than 1 hit point passes even while shooting, because the drop on
        // death in Drop is reached only through this gate. Sprinting in the air, a running switch
        // or a carried object still close it.
        return Time.TimeSinceLevelLoad > InputGate && Time.TimeScale > 0f && (walker.grounded || !walker.sprintActive) && !switching
            && (weapon is null || !weapon.shooting || FPSPlayerComponent.hitPoints < 1f) && !walker.holdingObject;
    }

    private void TakeWeaponInput()
    {
        var input = InputComponent;
        if (input.selectGrenPress && !displayingGrenade) SelectNextGrenade();
        var grenade = GrenadeWeaponBehaviorComponent;
        // Holding the key starts one pull: pullGrenadeState blocks a second until Update clears it
        // after the throw. The slot to return to is stored before the switch, while currentWeapon
        // still names the old weapon.
        if (grenade is not null && currentWeapon != grenadeWeapon && grenade.ammo > 0 && !displayingGrenade && input.grenadeHold && !pullGrenadeState)
        {
            offhandThrowActive = true;
            prevWepToGrenIndex = currentWeapon;
            // The pull starts only when the grenade is really taken: a refused selection leaves no flag behind.
            if (Selectable(grenadeWeapon, true))
            {
                StartRoutine(SelectWeapon(grenadeWeapon, true, false));
                pullGrenadeState = true;
                grenadeThrownState = false;
            }
            else offhandThrowActive = false;
        }
        // From here on a recent sprint switch blocks input; the grenade keys above are not
        // affected.
        if (sprintSwitching) return;
        Drop(input);
        // Third person turns off cycling only; holster and number keys still work there.
        if (!(CameraControlComponent is { thirdPersonActive: true }) && Time.TimeScale > 0f) Cycle(input);
        DirectKeys(input);
        if (hasPlayerPowers) playerPowers.CheckInput();
    }

    private void SelectNextGrenade()
    {
        if (grenadeOrder.Count == 0) return;
        int next = currentGrenade + 1 < grenadeOrder.Count ? currentGrenade + 1 : 0;
        // Only the next grenade in the order is tried. With three kinds and the last one current,
        // the candidate is index 0; if that is missing or empty, the current one stays and is
        // shown again if it has ammo.
        if (grenadeOrder[next]?.GetComponent<WeaponBehavior>() is { haveWeapon: true, ammo: > 0 }) currentGrenade = next;
        GrenadeWeaponBehaviorComponent = grenadeOrder[currentGrenade]?.GetComponent<WeaponBehavior>();
        if (GrenadeWeaponBehaviorComponent is not { haveWeapon: true, ammo: > 0 } grenade) return;
        grenadeWeapon = grenade.weaponNumber;
        prevWepToGrenIndex = currentWeapon;
        displayingGrenade = true;
        grenDisplayTime = Time.TimeSinceStart;
        StartRoutine(SelectWeapon(grenadeWeapon, true, false));
        StartRoutine(DisplayGrenadeSwitch());
    }

    private IEnumerator DisplayGrenadeSwitch()
    {
        grenadeDisplayWait ??= new WaitSeconds(1f);
        yield return grenadeDisplayWait;
        StartRoutine(SelectWeapon(prevWepToGrenIndex, false, true));
    }

    private void Drop(InputControl input)
    {
        var weapon = CurrentWeaponBehaviorComponent;
        if (weapon is null) return;
        if ((input.dropPress || input.xboxDpadDownPress) && currentWeapon != 0 && !pullGrenadeState && !FPSWalkerComponent.sprintActive
            && weapon.droppable && !weapon.dropWillDupe)
            DropWeapon(currentWeapon);
        // Happens once, guarded by deadDropped, and overrides droppable, which the key press above
        // respects.
        if (FPSPlayerComponent.hitPoints < 1f && !deadDropped)
        {
            // Read again because the drop above may have changed the held weapon.
            weapon = CurrentWeaponBehaviorComponent;
            weapon.droppable = true;
            if (weapon.muzzleRendererComponent is not null) weapon.muzzleRendererComponent.Enabled = false;
            deadDropped = true;
            // A weapon dropped by a press in this same frame is not dropped twice; the hands still empty.
            if (Owned(currentWeapon)) DropWeapon(currentWeapon);
            else StartRoutine(SelectWeapon(0, false, false));
        }
    }

    private void Cycle(InputControl input)
    {
        if (input.mouseWheel < 0f || input.selectPrevPress || input.xboxDpadLeftPress)
        {
            int found = PreviousOwned(currentWeapon);
            if (found >= 0) StartRoutine(SelectWeapon(found, false, false));
        }
        else if (input.mouseWheel > 0f || input.selectNextPress || input.xboxDpadRightPress || (dropWeapon && totalWeapons != 0))
        {
            // After a drop this runs without a key. The backup weapon is left out of the search
            // and taken only when nothing else is found, and slot 0 is the last resort, also for a
            // dead player.
            int found = NextOwned(currentWeapon, dropWeapon);
            if (found >= 0) StartRoutine(SelectWeapon(found, false, false));
            else if (dropWeapon) StartRoutine(SelectWeapon(Owned(backupWeapon) && FPSPlayerComponent.hitPoints > 0f ? backupWeapon : 0, false, false));
        }
    }

    /// <summary>The owned cycling weapon below <paramref name="from"/>, wrapping to the top; -1 when there is none.</summary>
    public int PreviousOwned(int from)
    {
        // Scans down from the held slot, then from the top. With slots 1 and 3 owned and 1 held,
        // the first pass finds nothing and the second returns 3. The clamp keeps a number past the
        // end of the order usable.
        if (from != 0)
            for (int i = Math.Min(from, weaponOrder.Count - 1); i >= 0; i--)
                if (i != from && Cycles(i, false)) return i;
        for (int i = weaponOrder.Count - 1; i >= 0; i--)
            if (i != from && Cycles(i, false)) return i;
        return -1;
    }

    /// <summary>The owned cycling weapon above <paramref name="from"/>, wrapping from 0; after a drop never the backup weapon.</summary>
    public int NextOwned(int from, bool afterDrop)
    {
        for (int i = Math.Max(from, 0); i < weaponOrder.Count; i++)
            if (i != from && Cycles(i, afterDrop)) return i;
        // Stops short of the last slot, which the first pass has already tried for a held slot
        // within the order.
        for (int i = 0; i < weaponOrder.Count - 1; i++)
            if (i != from && Cycles(i, afterDrop)) return i;
        return -1;
    }

    private bool Cycles(int index, bool skipBackup) =>
        BehaviourAt(index) is { haveWeapon: true, cycleSelect: true } && !(skipBackup && index == backupWeapon);

    private void DirectKeys(InputControl input)
    {
        int chosen = -1;
        if (input.holsterPress) chosen = 0;
        else
        {
            // One array is reused each frame; all nine entries are overwritten before they are
            // read, so no old press survives.
            bool[] keys = directKeys ??= new bool[9];
            keys[0] = input.selectWeap1Press; keys[1] = input.selectWeap2Press; keys[2] = input.selectWeap3Press;
            keys[3] = input.selectWeap4Press; keys[4] = input.selectWeap5Press; keys[5] = input.selectWeap6Press;
            keys[6] = input.selectWeap7Press; keys[7] = input.selectWeap8Press; keys[8] = input.selectWeap9Press;
            // Key n stands for slot n, since slot 0 belongs to the holster key. The lowest pressed
            // key with a slot wins: with four weapons, slots 0 to 3, keys 3 and 4 together choose
            // 3, and key 4 alone does nothing.
            for (int n = 1; n <= 9 && chosen < 0; n++)
                if (keys[n - 1] && weaponOrder.Count > n) chosen = n;
        }
        if (chosen >= 0 && chosen != currentWeapon) StartRoutine(SelectWeapon(chosen, false, false));
    }

    [Transient] private bool[] directKeys;
}

/*
 * Switches the player between weapons, throws dropped ones into the world and adds modular ones to
 * the inventory. EquipWeapon, and DropWeapon when it needs a replacement, start the SelectWeapon
 * routine. That routine asks Selectable, puts the outgoing weapon's light and reload to rest,
 * waits while it lowers, then walks weaponOrder, switching the chosen entry on through Ready and
 * the others off. The outgoing weapon stays the current one until Ready runs. Indexes are
 * positions in weaponOrder, so entries must keep their places.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Weapons;

public partial class PlayerWeapons
{
    [Transient] private WaitSeconds switchLowerWait;

    /// <summary>Starts the selection of <paramref name="index"/> (the heads-up slots and radial panel call this).</summary>
    public void EquipWeapon(int index)
    {
        if (!ValidIndex(index))
        {
            Log.Warning(Name + ": no weapon " + index + " to equip", this);
            return;
        }
        StartRoutine(SelectWeapon(index, false, false));
    }

    /// <summary>Whether a selection of <paramref name="index"/> would be taken now.</summary>
    public bool Selectable(int index, bool isOffhandThrow)
    {
        var incoming = BehaviourAt(index);
        if (incoming is null) return false;
        // Slot 0 passes without ownership because SelectWeapon clears the hands' haveWeapon
        // whenever another weapon is chosen; without the exemption the player could not go back to
        // empty hands.
        if (!incoming.haveWeapon && index != 0) return false;
        if (!incoming.cycleSelect && !isOffhandThrow) return false;
        return !(FPSWalkerComponent is { hideWeapon: true }) && !pullGrenadeState;
    }

    /// <summary>Hides the held weapon and readies <paramref name="index"/>; refused for a weapon not owned, outside the cycle, hidden, or during a pull.</summary>
    public IEnumerator SelectWeapon(int index, bool isOffhandThrow, bool endOffhandThrow)
    {
        if (!ValidIndex(index))
        {
            Log.Warning(Name + ": no weapon " + index + " to select", this);
            yield break;
        }
        var outgoing = CurrentWeaponBehaviorComponent;
        var incoming = BehaviourAt(index);
        // These references and dropWeapon are written before the Selectable test, so a refused
        // selection changes them too, while currentWeapon and the active entries stay as they
        // were.
        CameraAnimationComponent = CameraControlComponent?.AnimationComponent;
        WeaponMeshAnimationComponent = outgoing?.WeaponAnimationComponent;
        WeaponObjAnimationComponent = incoming?.AnimationComponent;
        IronsightsComponent?.UpdateGunAnimationComponent(WeaponObjAnimationComponent);
        dropWeapon = false;
        if (!Selectable(index, isOffhandThrow)) yield break;

        if (index != 0 && BehaviourAt(0) is { } hands) hands.haveWeapon = false;
        if (FPSPlayerComponent is not null) FPSPlayerComponent.zoomed = false;
        if (outgoing is not null)
        {
            if (outgoing.useLight) SwitchLightOff(outgoing);
            bool reloading = IronsightsComponent is { reloading: true };
            // A shell-by-shell reload is cut short by playing Neutral on the outgoing mesh and
            // zeroing its shell count.
            if (outgoing.ReloadsShellByShell && reloading && WeaponMeshAnimationComponent?["Neutral"] is { } neutral)
            {
                neutral.Speed = 1.5f;
                WeaponMeshAnimationComponent.Play("Neutral");
                outgoing.bulletsReloaded = 0;
            }
            if (IronsightsComponent is not null) IronsightsComponent.reloading = false;
            if (outgoing.IsRoutineRunning(WeaponBehavior.ReloadRoutine)) outgoing.StopRoutine(WeaponBehavior.ReloadRoutine);
        }
        switchTime = Time.TimeSinceStart;
        float levelTime = Time.TimeSinceLevelLoad;
        // The sound and camera clip are skipped in the level's first second, so a selection made
        // as the level loads is quiet.
        if (levelTime > 1f && !offhandThrowActive && !displayingGrenade)
        {
            if (aSource is not null && changesnd is not null && aSource.IsActiveAndEnabled) aSource.PlayOneShot(changesnd, 1f);
            if (CameraAnimationComponent?[CameraClipNames.Switch] is { } cameraSwitch)
            {
                cameraSwitch.Speed = 1f;
                CameraAnimationComponent.Rewind(CameraClipNames.Switch);
                CameraAnimationComponent.CrossFade(CameraClipNames.Switch, 0.1f);
            }
        }
        SetSprintPose(incoming, WeaponObjAnimationComponent);
        // Up to SwitchGate the routine never yields, so an early selection finishes in one pass.
        // Later ones hold for 0.2 seconds with switchMove at -1.2 for an outgoing vertical weapon
        // outside an offhand throw, and at -0.4 otherwise.
        if (levelTime > WeaponBehavior.SwitchGate)
        {
            if (IronsightsComponent is not null)
                IronsightsComponent.switchMove = outgoing is { verticalWeapon: true } && !isOffhandThrow ? -1.2f : -0.4f;
            switchLowerWait ??= new WaitSeconds(0.2f);
            yield return switchLowerWait;
        }
        for (int i = 0; i < weaponOrder.Count; i++)
        {
            var entry = weaponOrder[i];
            if (!entry.IsAlive()) continue;
            var behaviour = entry.GetComponent<WeaponBehavior>();
            // Ready reads this field for its sprint pose, so it has to be set before the call;
            // each living entry overwrites it in turn.
            CurWeaponObjAnimationComponent = behaviour?.AnimationComponent;
            if (i == index) Ready(entry, behaviour, index, endOffhandThrow);
            else
            {
                entry.Transform.Position = Transform.Position;
                if (CurWeaponObjAnimationComponent is not null && behaviour.SprintClip is { } clip) clip.NormalizedTime = 1f;
                if (behaviour is not null) behaviour.sprintState = true;
                entry.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Makes the chosen entry the held weapon by pointing the ironsights, player and camera at it
    /// and switching it on before InitializeWeapon runs, so they already agree by then. Only
    /// currentWeapon still holds the former index during that call.
    /// </summary>
    private void Ready(GameObject entry, WeaponBehavior weapon, int index, bool endOffhandThrow)
    {
        if (IronsightsComponent is not null)
        {
            IronsightsComponent.gun = entry.Transform;
            IronsightsComponent.gunObj = entry;
            IronsightsComponent.WeaponBehaviorComponent = weapon;
        }
        if (FPSPlayerComponent is not null) FPSPlayerComponent.WeaponBehaviorComponent = weapon;
        if (CameraControlComponent is not null) CameraControlComponent.gun = entry;
        CurrentWeaponBehaviorComponent = weapon;
        entry.SetActive(true);
        if (endOffhandThrow)
        {
            // Set before InitializeWeapon so that call can see the flag. Backdating switchTime by
            // 0.5 seconds leaves about 0.37 of the 0.87 second SwitchLockout.
            weapon.isOffhandThrow = true;
            switchTime = Time.TimeSinceStart - 0.5f;
        }
        weapon.InitializeWeapon();
        currentWeapon = index;
        var local = entry.Transform.LocalPosition;
        entry.Transform.LocalPosition = local + new Vector3(0f, local.Y - 0.3f, 0f);
        if (Time.TimeSinceLevelLoad > WeaponBehavior.SwitchGate && IronsightsComponent is not null) IronsightsComponent.switchMove = 0f;
        SettleSprintPose(weapon, CurWeaponObjAnimationComponent);
    }

    /// <summary>
    /// Crawling counts as running: a prone player who moves gets the sprint pose even when canRun
    /// is false.
    /// </summary>
    private bool PlayerRuns => FPSWalkerComponent is { } walker && (walker.canRun || (walker.prone && walker.moving));

    /// <summary>The incoming weapon's sprint pose: at its end while the player runs, else from its start.</summary>
    private void SetSprintPose(WeaponBehavior weapon, ClipPlayer clips)
    {
        if (weapon is null || clips is null || weapon.SprintClip is not { } clip) return;
        if (PlayerRuns)
        {
            clip.NormalizedTime = 1f;
            return;
        }
        clip.NormalizedTime = 0f;
        clip.Speed = 1.5f;
        clips.CrossFade(clip.Name, 0.00025f);
    }

    /// <summary>The readied weapon lowers into its sprint pose while the player runs, else raises out of it.</summary>
    private void SettleSprintPose(WeaponBehavior weapon, ClipPlayer clips)
    {
        if (weapon is null || clips is null || weapon.SprintClip is not { } clip) return;
        bool runs = PlayerRuns;
        if (runs) clip.NormalizedTime = 1f;
        // Negative speed plays the clip backwards from wherever its time stands, which raises the
        // weapon.
        clip.Speed = runs ? 1.5f : -1.5f;
        clips.CrossFade(clip.Name, 0.00025f);
    }

    private static void SwitchLightOff(WeaponBehavior weapon)
    {
        if (weapon.lightConeMesh is not null) weapon.lightConeMesh.Enabled = false;
        if (weapon.spot is not null) weapon.spot.Enabled = false;
        if (weapon.point is not null) weapon.point.Enabled = false;
    }

    /// <summary>Throws the held weapon's pickup and picks a replacement; a weapon no longer owned is not dropped again.</summary>
    public void DropWeapon(int weapon)
    {
        var dropped = BehaviourAt(weapon);
        if (dropped is null || !dropped.haveWeapon)
        {
            Log.Warning(Name + ": weapon " + weapon + " is not owned and cannot be dropped", this);
            return;
        }
        // Ownership is cleared first so that UpdateTotalWeapons below leaves this weapon out and a
        // second drop is refused.
        dropped.haveWeapon = false;
        if (aSources.Length > 1) aSources[1]?.Stop();
        bool dead = FPSPlayerComponent.hitPoints < 1f;
        float forward = FPSWalkerComponent.inputY;
        // Alive, the strength is 8 moving forward, 4 standing and 2 backing away; dead, it is 4
        // forward and 2 otherwise.
        float strength = dead ? (forward > 0f ? 4f : 2f) : forward > 0f ? 8f : forward < 0f ? 2f : 4f;
        bool isBackup = currentWeapon == backupWeapon;
        dropWeapon = (currentWeapon != 0 && !isBackup) || (isBackup && dead);
        UpdateTotalWeapons();
        if (dropped.weaponDropObj.IsAlive()) ThrowPickup(dropped.weaponDropObj, strength);
        // The dead go to empty hands. The living get a replacement only when no counted weapon is
        // left: the backup, which Start excludes from the total, if it is owned and hit points
        // exceed 1, else the hands. While other counted weapons remain, no selection starts here.
        if (dead) StartRoutine(SelectWeapon(0, false, false));
        else if (totalWeapons == 0 && currentWeapon != 0 && !isBackup)
            StartRoutine(SelectWeapon(Owned(backupWeapon) && FPSPlayerComponent.hitPoints > 1f ? backupWeapon : 0, false, false));
    }

    private void ThrowPickup(GameObject template, float strength)
    {
        var cam = mainCamTransform;
        var body = playerObj.Transform;
        // The pickup appears a quarter unit ahead of and below the camera, but is pushed along the
        // body's forward direction. A template without a Rigidbody just stays where it is placed.
        var pickup = Instantiate(template, cam.Position + body.Forward * 0.25f - Vector3.UnitY * 0.25f, cam.Rotation);
        if (pickup.GetComponent<Rigidbody>() is not { } rigidbody) return;
        rigidbody.AddForce(body.Forward * strength, ForceMode.Impulse);
        rigidbody.AddTorque(pickup.Transform.Up * (Random.Value > 0.5f ? 7f : -7f), ForceMode.Impulse);
        rigidbody.AddTorque(pickup.Transform.Right * (Random.Value > 0.5f ? 7f : -7f), ForceMode.Impulse);
    }

    /// <summary>
    /// Adds a modular weapon under the weapon pivot, or refills the reserve of one already added. The new weapon keeps
    /// its index as its number and stays switched off unless it is the only one. True when anything was added or refilled.
    /// </summary>
    public bool ModularWeaponPickedUp(ModularWeapon modWep)
    {
        if (modWep is null) return false;
        if (weaponID.Contains(modWep.weaponUniqueID))
        {
            for (int i = 0; i < weaponID.Count; i++)
            {
                if (weaponID[i] != modWep.weaponUniqueID || weaponBehaviors[i] is not { } known) continue;
                // A reserve of 50 plus 30 with a maximum of 60 gives 60. The inner Max keeps the
                // upper bound from falling below zero, where Math.Clamp would throw.
                known.ammo = Math.Clamp(known.ammo + modWep.ammoToReplentish, 0, Math.Max(0, known.maxAmmo));
            }
            return true;
        }
        if (!modWep.weapon.IsAlive() || !weaponPivot.IsAlive())
        {
            Log.Warning(Name + ": modular weapon " + modWep.weaponName + " has no weapon template or the inventory no weapon pivot", this);
            return false;
        }
        var added = Instantiate(modWep.weapon, weaponPivot);
        // This test comes before the lists are touched, so a failed pickup leaves the inventory as
        // it was.
        if (added.GetComponent<WeaponBehavior>() is not { } behaviour)
        {
            Log.Warning(Name + ": modular weapon " + modWep.weaponName + " has no WeaponBehavior", this);
            Destroy(added);
            return false;
        }
        bool wasEmpty = weaponOrder.Count == 0;
        // The lists grow together so that one index finds the same weapon in each; the refill loop
        // above depends on it. The new index is Count - 1 after the additions, so a third weapon
        // gets 2.
        weaponID.Add(modWep.weaponUniqueID);
        weaponOrder.Add(added);
        weaponBehaviors.Add(behaviour);
        modularWeapons.Add(modWep);
        if (Gameflow.UI_WeaponScrollSystem.Exists) Gameflow.UI_WeaponScrollSystem.S.ModularWeaponPickedup(modWep, weaponOrder.Count - 1);
        behaviour.weaponNumber = weaponOrder.Count - 1;
        if (wasEmpty) CurrentWeaponBehaviorComponent = behaviour;
        else added.SetActive(false);
        return true;
    }
}

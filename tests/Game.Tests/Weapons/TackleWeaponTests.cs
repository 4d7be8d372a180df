/*
 * Checks the tackle: the arms shown for it, the slow motion at its impact and the dash that a
 * knife swing starts. The first tests install the arms through setUp and call Tackle directly on
 * the inventory's current tackle weapon, then watch its object and the bullet-time flag over time.
 * The knife test goes through the fire key and needs an NPC in reach.
 */
using Engine;
using Engine.Animation;
using Game.Core;
using Game.Npcs;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class TackleWeaponTests : WeaponsTest
{
    private static TackleWeapon Arms(Armed armed) => armed.Inventory.currentTackleWeapon;

    private static Armed LoadArms() => LoadArmed(setUp: inventory => ProjectileArsenal.TackleArms(inventory));

    [Fact]
    public void TheArmsShowForTheAnimationsLengthMeasuredAtTheFirstTackle()
    {
        var armed = LoadArms();
        var arms = Arms(armed);
        Assert.True(arms.CanPerformTackle());
        arms.Tackle();
        Step(2);
        Assert.True(arms.tackleWeaponObject.ActiveSelf);
        RunSeconds(0.4f);
        // At a little over 0.4 s the clip is not yet over, so the arms must still be visible.
        Assert.True(arms.tackleWeaponObject.ActiveSelf);
        // The impact's slow motion stretches the 0.6 s of game time.
        RunSeconds(1.1f);
        Assert.False(arms.tackleWeaponObject.ActiveSelf);
        Assert.Equal(ProjectileArsenal.TackleClipLength, arms.animTime.Seconds, 3);

        // Another clip now: the length stays the one measured first.
        foreach (var state in arms.animator.Controller.BaseLayer.States) state.Clip.Length = 3f;
        // If the length were measured again, the 3 s clip would keep the arms visible at the check
        // 1.5 s after the second tackle.
        RunSeconds(1f);
        arms.Tackle();
        RunSeconds(1.5f);
        Assert.False(arms.tackleWeaponObject.ActiveSelf);
    }

    [Fact]
    public void WithoutItsPartsATackleDoesNothing()
    {
        var armed = LoadArms();
        var arms = Arms(armed);
        // The object is remembered here because the field that holds it is cleared further down.
        var shown = arms.tackleWeaponObject;
        arms.animator = null;
        Assert.False(arms.CanPerformTackle());
        arms.Tackle();
        Step(3);
        Assert.False(shown.ActiveSelf);
        // The animator is put back first, so that the missing object alone makes the second
        // refusal.
        arms.animator = shown.GetComponent<Animator>();
        arms.tackleWeaponObject = null;
        Assert.False(arms.CanPerformTackle());
        arms.Tackle();
        Step(3);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void TheImpactGivesAShortSlowMotionTheSwingDelayAfterTheStart()
    {
        var armed = LoadArms();
        var arms = Arms(armed);
        arms.Tackle();
        // The readings lie 0.06 s before and 0.04 s after the swing delay, which pins the start of
        // the slow motion to it.
        RunSeconds(arms.tackleSwingDelay - 0.06f);
        Assert.False(armed.Player.bulletTimeActive);
        RunSeconds(0.1f);
        Assert.True(armed.Player.bulletTimeActive);
        RunSeconds(0.5f);
        Assert.False(armed.Player.bulletTimeActive);
    }

    [Fact]
    public void AKnifeSwingAtAnNpcInReachDashesAtIt()
    {
        var armed = LoadArmed(ArsenalTemplates.Knife, build: () =>
        {
            NpcTemplates.Manager();
            // The soldier stands 6 units ahead, turned to face the player.
            NpcTemplates.Soldier(new Vector3(0f, 0f, 6f), 3, watch: true, yaw: 180f);
        });
        var walker = armed.Rig.Walker;
        // The walker has to be allowed to tackle and needs its transform and top speed set before
        // the swing can start a dash.
        walker.canTackle = true;
        walker.tackle_T = walker.Transform;
        walker.tackleMaxSpeed = 8;
        Hold(InputNames.Fire);
        Step(3);
        Release(InputNames.Fire);
        Assert.True(walker.tackleOnCooldown, "the swing started the dash");
        // The swing has also stored the character it found as its target.
        Assert.NotNull(armed.Held.characterDmg_cache);
        RunSeconds(1f);
        // The soldier is at z = 6, so passing z = 2 shows movement towards it.
        Assert.True(walker.Transform.Position.Z > 2f, "the dash carried the player at the soldier");
    }
}

/*
 * Covers what a reward gives: a revive, a short shield after it, and extra weapon slots, along
 * with the analytics event sent for each. The tests load a level, set FPSPlayer.isConnected to
 * choose the online or offline path, and click the canvas buttons. Results are read from the
 * player, the save data and the recorded events. A last test checks how product numbers map to ad
 * keys.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Tests.Gameflow;

public sealed class RewardGrantsTests : GameflowTest
{
    [Fact]
    public void A_revive_after_an_instant_death_returns_to_the_pose_taken_after_placement_and_a_later_one_stays_put()
    {
        var level = LoadLevel(p => p.livesLeft = 0);
        var player = level.Player;
        player.livesLeft = 0;
        var grants = ServiceLocator.adManager;
        var placed = new Vector3(4f, player.Transform.Position.Y, 6f);
        player.FPSWalkerComponent.Teleport(placed);
        // The pose is taken from where the player stands now, so this call has to follow the
        // teleport.
        grants.TakeStartPose();
        Step(10);
        // The level's own connection test has answered by now.
        FPSPlayer.isConnected = true;

        player.FPSWalkerComponent.Teleport(new Vector3(-10f, placed.Y, 3f));
        Step(5);
        grants.resetPositionInDeath = true;
        player.ApplyDamage(1000f);
        Assert.True(level.Canvas.deathPanel.ActiveSelf);
        Click(level.Canvas.reviveButton);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(level.Canvas.deathPanel.ActiveSelf);
        Assert.Equal(player.maximumHitPoints, player.hitPoints);
        Assert.True(Vector3.Distance(placed, player.Transform.Position) < 0.01f);
        // The revive uses the flag up. Left set, it would send the second revive below back to the
        // start pose as well.
        Assert.False(grants.resetPositionInDeath);

        // Six seconds outlast the five-second shield of the first revive, which would otherwise
        // swallow the next fatal hit.
        RunSeconds(6f);
        var died = new Vector3(-6f, placed.Y, -2f);
        player.FPSWalkerComponent.Teleport(died);
        Step(5);
        // The position is read again after the steps, because the body may have settled a little
        // away from the teleport target.
        died = player.Transform.Position;
        player.ApplyDamage(1000f);
        Click(level.Canvas.reviveButton);
        Assert.True(Vector3.Distance(died, player.Transform.Position) < 0.01f);
        Assert.Equal(2, analytics.Count("DeathVideo"));
    }

    [Fact]
    public void No_hit_points_are_lost_behind_the_five_second_shield()
    {
        var level = LoadLevel(p => p.livesLeft = 0);
        var player = level.Player;
        player.livesLeft = 0;
        Step(2);
        FPSPlayer.isConnected = true;
        player.ApplyDamage(1000f);
        Click(level.Canvas.reviveButton);
        // 24 rounds of 0.2 s reach 4.8 s, still inside the shield. The further 0.5 s makes 5.3 s,
        // so the next hit of 30 must count in full.
        for (int i = 0; i < 24; i++)
        {
            RunSeconds(0.2f);
            player.ApplyDamage(30f);
            Assert.Equal(player.maximumHitPoints, player.hitPoints);
        }
        RunSeconds(0.5f);
        player.ApplyDamage(30f);
        Assert.Equal(player.maximumHitPoints - 30f, player.hitPoints);
    }

    [Fact]
    public void The_slot_four_button_twice_sends_two_events_and_leaves_slot_four_unlocked()
    {
        var level = LoadLevel();
        Step(2);
        FPSPlayer.isConnected = true;
        Click(level.Canvas.weaponRewardSlotFour);
        Click(level.Canvas.weaponRewardSlotFour);
        // The event counts presses and the save holds a state, so a second press raises the count
        // to 2 while the stored value stays 1.
        Assert.Equal(2, analytics.Count("SlotVideo"));
        Assert.Equal(1, SaveSystem.GetWepSlot4());
        Assert.True(level.Canvas.weaponSlotButton[3].GameObject.ActiveSelf);
        Assert.False(level.Canvas.weaponRewardSlotFour.GameObject.ActiveSelf);
        Assert.True(level.Canvas.weaponRewardSlotFive.GameObject.ActiveSelf);
    }

    [Fact]
    public void Offline_the_slot_grant_sends_its_event_and_unlocks_nothing()
    {
        var level = LoadLevel();
        FPSPlayer.isConnected = false;
        Click(level.Canvas.weaponRewardSlotFive);
        // The event goes out even though nothing is granted, so its count says nothing about how
        // many slots were unlocked.
        Assert.Equal(1, analytics.Count("SlotVideo"));
        Assert.Equal((0, 0), (SaveSystem.GetWepSlot4(), SaveSystem.GetWepSlot5()));
        Assert.False(level.Canvas.weaponSlotButton[4].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Product 9 reuses key 8, so later products sit one lower: 12 takes k11. Product 13 lies past
    /// the last key and gets an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "k0")]
    [InlineData(8, "k8")]
    [InlineData(9, "k8")]
    [InlineData(12, "k11")]
    [InlineData(13, "")]
    public void Products_eight_and_nine_share_a_key(int product, string key)
    {
        var keys = Enumerable.Range(0, AdNetworkInit.KeyCount).Select(i => "k" + i).ToArray();
        Assert.Equal(key, AdNetworkInit.AppKey(product, keys));
    }
}

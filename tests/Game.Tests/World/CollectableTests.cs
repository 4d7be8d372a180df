/*
 * Covers pickups that raise messages when the player touches them, and the on-screen count that
 * adds those messages up. Pickups are driven by simulated contacts and observed through an ear on
 * the static collectable trigger, sounds and spawned effects. The count is tested without a
 * pickup, by raising messages on that same trigger.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.World;

namespace Game.Tests.World;

public class CollectableTests : WorldTest
{
    /// <summary>
    /// No counter is set here, so each message goes out with the value 1.
    /// </summary>
    private static InteractiveCollectable Folder(params string[] messages)
    {
        var folder = Volume<InteractiveCollectable>("Folder", new Vector3(0f, 1f, 0f));
        folder.onDestroyMessage.AddRange(messages);
        return folder;
    }

    /// <summary>
    /// The rows cover an empty message, which is skipped along with its sound and effect, a
    /// repeated message, which is sent twice, and two different ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { "intel", "" }, new[] { "intel:1" })]
    [InlineData(new[] { "intel", "intel" }, new[] { "intel:1", "intel:1" })]
    [InlineData(new[] { "intel", "score" }, new[] { "intel:1", "score:1" })]
    public void A_collection_raises_each_message_with_one_sound_and_one_effect_apiece(string[] messages, string[] heard)
    {
        var audio = Audio();
        var ear = Listen(InteractiveCollectable.collectableTrigger);
        var folder = Folder(messages);
        folder.pickup_sfx = Clip("pickup");
        folder.pickupParticles = GameObject.Template("Sparkle");
        var player = Toucher();
        Step();

        Touch(player, folder);

        Assert.Equal(heard, ear.heard);
        Assert.Equal(heard.Length, Plays(audio, folder.pickup_sfx));
        var effects = Runtime.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("Sparkle", StringComparison.Ordinal)).ToList();
        Assert.Equal(heard.Length, effects.Count);
        Assert.All(effects, e => Assert.Equal(folder.Transform.Position, e.Transform.Position));
    }

    [Fact]
    public void Counter_zero_sends_one_and_every_new_contact_collects_again()
    {
        var ear = Listen(InteractiveCollectable.collectableTrigger);
        var folder = Folder("intel");
        var player = Toucher();
        var guard = Toucher(GameTags.Npc);
        Step();

        Touch(guard, folder);
        Touch(player, folder);
        // The player has to leave first, or the second touch would not be a new contact.
        Leave(player);
        Touch(player, folder);

        Assert.Equal(new[] { "intel:1", "intel:1" }, ear.heard);
    }

    [Fact]
    public void Without_a_tag_every_contact_logs_the_error_and_nothing_is_collected()
    {
        var ear = Listen(InteractiveCollectable.collectableTrigger);
        var folder = Folder("intel");
        // Clears the tag the contact is compared with, so even the player is refused.
        folder.tagToCompareAgainst = "";
        var player = Toucher();
        Step();

        Touch(player, folder);
        Leave(player);
        Touch(player, folder);

        Assert.Empty(ear.heard);
        Assert.Equal(2, Count("Mised to put a tag string on this collectable Folder"));
    }

    [Fact]
    public void A_collectable_that_turns_off_at_once_still_carries_out_its_two_second_toggle()
    {
        var folder = Folder("intel");
        folder.autoTurnsOff = true;
        folder.timeToTurnOff = 0f;
        var lamp = Thing("Lamp", active: false);
        // The toggle is due two seconds after the folder itself has gone off, so it must not
        // depend on the folder staying active.
        folder.objectsToToggle.Add(Toggle(lamp, true, after: 2f));
        var player = Toucher();
        Step();

        Touch(player, folder);
        Step();
        Assert.False(folder.GameObject.ActiveSelf);
        // After 91 steps the lamp is still off and after 111 it is on, which brackets the two
        // seconds.
        Step(90);
        Assert.False(lamp.ActiveSelf);
        Step(20);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void The_heads_up_count_reads_the_summed_values_over_the_goal_and_bounces_when_full()
    {
        var hud = new GameObject("Intel count").AddComponent<InteractableCollectableUI>();
        hud.trigger = "intel";
        hud.totalCounters = 10;
        hud.counterText = hud.GameObject.AddComponent<Text>();
        hud.textBounce = hud.GameObject.AddComponent<TextBounce>();
        Step();
        Assert.False(hud.textBounce.Enabled);

        InteractiveCollectable.collectableTrigger.Raise("intel", 1);
        // Carries another name, so its 5 must stay out of the sum: 1 + 2 gives 3/10, and the 7
        // below makes it 10/10.
        InteractiveCollectable.collectableTrigger.Raise("other", 5);
        InteractiveCollectable.collectableTrigger.Raise("intel", 2);
        Assert.Equal("3/10", hud.counterText.Value);
        Assert.False(hud.textBounce.Enabled);

        InteractiveCollectable.collectableTrigger.Raise("intel", 7);
        Assert.Equal("10/10", hud.counterText.Value);
        Assert.True(hud.textBounce.Enabled);
    }

    [Fact]
    public void A_heads_up_count_with_a_goal_of_zero_bounces_at_the_first_message_of_any_name()
    {
        var hud = new GameObject("Count").AddComponent<InteractableCollectableUI>();
        hud.trigger = "intel";
        hud.textBounce = hud.GameObject.AddComponent<TextBounce>();
        Step();
        // The goal is left at zero. The message does not match and adds nothing, but a count of 0
        // already meets a goal of 0, so the check must run on unmatched messages too. No text is
        // attached either, and the count has to cope with that.
        InteractiveCollectable.collectableTrigger.Raise("other", 1);
        Assert.True(hud.textBounce.Enabled);
    }
}

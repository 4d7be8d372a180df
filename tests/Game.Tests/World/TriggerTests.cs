/*
 * Checks how named messages drive triggers, doors, canvases and announcers. A test raises a
 * message on a static broadcast, and each listening trigger compares the name, counts matches or
 * sums values, and acts when its condition is met. Counting builds a trigger and runs one frame,
 * which it needs before it can hear anything. Messages are handled within Raise, so most asserts
 * follow directly, and Step is used where a delay, a start step or a contact is involved.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Core;
using Game.World;

namespace Game.Tests.World;

public class TriggerTests : WorldTest
{
    /// <summary>
    /// The broadcast is static and reaches every trigger listening in the test, so two triggers
    /// built with the same name both react.
    /// </summary>
    private static void Collected(string message, int value = 1) => InteractiveCollectable.collectableTrigger.Raise(message, value);

    /// <summary>A trigger on "intel" that switches a lamp on, with its start step run.</summary>
    private static T Counting<T>(int counters, int threshold, out GameObject lamp) where T : InteractiveTrigger, new()
    {
        // The lamp starts dark, so its being lit shows that the action ran.
        lamp = Thing("Lamp", active: false);
        var trigger = new GameObject("Trigger").AddComponent<T>();
        trigger.trigger = "intel";
        trigger.countersToTrigger = counters;
        trigger.valuetoTrigger = threshold;
        trigger.objectsToToggle.Add(Toggle(lamp, true));
        Step();
        return trigger;
    }

    /// <summary>
    /// A positive count waits for that many matching names and ignores values: two messages of 50
    /// do not satisfy 3. With count 0 the matching values are summed, so 2+2+2 passes 5 at the
    /// third message, and a threshold of 0 passes at the first. A count of -1 acts on a message of
    /// any name.
    /// </summary>
    [Theory]
    // counters, threshold, messages ("name:value" in order), the message after which the lamp first lights (0: never)
    [InlineData(0, 0, "intel:1", 1)]
    [InlineData(3, 0, "intel:1 intel:1 intel:1", 3)]
    [InlineData(3, 0, "intel:1 other:1 intel:1 other:1", 0)]
    [InlineData(-1, 0, "other:1", 1)]
    [InlineData(0, 5, "intel:2 intel:2 intel:2", 3)]
    [InlineData(0, 5, "intel:2 other:9 intel:2", 0)]
    [InlineData(3, 0, "intel:50 intel:50", 0)]
    public void The_action_runs_at_the_count_or_the_summed_value(int counters, int threshold, string messages, int litAfter)
    {
        var trigger = Counting<InteractiveTrigger>(counters, threshold, out var lamp);
        int lit = 0, i = 0;
        foreach (var entry in messages.Split(' '))
        {
            i++;
            var parts = entry.Split(':');
            Collected(parts[0], int.Parse(parts[1]));
            // Keeps the first message, counted from 1, after which the lamp is lit; 0 remains if
            // it stays dark.
            if (lit == 0 && lamp.ActiveSelf) lit = i;
        }
        Assert.Equal(litAfter, lit);
        // The counter follows matching names in every mode, also when values are summed or any
        // name sets off the action.
        Assert.Equal(messages.Split(' ').Count(m => m.StartsWith("intel:")), trigger.counter);
    }

    [Fact]
    public void After_the_count_every_message_opens_the_door_and_sets_the_canvas_again_but_toggles_once()
    {
        var door = Counting<CountingDoor>(3, 0, out var lamp);
        var hint = Counting<InteractiveTriggerCanvas>(3, 0, out _);
        // The canvas is added after the trigger's start step, so the trigger has to find it later
        // than that.
        var canvas = hint.GameObject.AddComponent<Canvas>();
        hint.toggle = true;
        for (int i = 0; i < 3; i++) Collected("intel");
        Assert.Equal(1, door.opened);
        Assert.True(canvas.Enabled);

        // Puts lamp and canvas back, so that a repeated action would be visible on either.
        lamp.SetActive(false);
        canvas.Enabled = false;
        // Once the count is reached the name no longer matters, and breakable messages are heard
        // too. These two raise the door from 1 to 3 openings, while the counter stays at 3 and the
        // lamp stays dark.
        Collected("other");
        InteractiveBreakable.breakableTrigger.Raise("anything", 1);

        Assert.Equal(3, door.opened);
        Assert.True(canvas.Enabled);
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(3, door.counter);
    }

    private sealed class CountingDoor : InteractiveDoor
    {
        public int opened;

        /// <summary>
        /// Does not call the base method, so a test sees how often opening was asked for and
        /// nothing else happens.
        /// </summary>
        public override void OpenDoor() => opened++;
    }

    [Fact]
    public void A_door_lights_its_effect_at_the_second_match_and_opens_at_the_fourth_by_its_animation_trigger()
    {
        var door = Counting<InteractiveAnimatedDoor>(4, 0, out _);
        // Set after the start step, which works because the value is read when a message arrives.
        door.countersforEffect = 2;
        door.particleEffect = Thing("Sparks", active: false);
        var controller = new AnimatorController();
        controller.AddParameter("Open", AnimatorParameterType.Trigger);
        door.anim = door.GameObject.AddComponent<Animator>();
        door.anim.Controller = controller;
        // Must equal the parameter name added to the controller above.
        door.animTrigger = "Open";

        Collected("intel");
        Assert.False(door.particleEffect.ActiveSelf);
        Collected("intel");
        Assert.True(door.particleEffect.ActiveSelf);
        Collected("intel");
        // Reads the trigger parameter as a flag. The controller has no transition that could use
        // it up, so once set it stays readable.
        Assert.False(door.anim.GetBool("Open"));
        Collected("intel");
        Assert.True(door.anim.GetBool("Open"));
    }

    [Fact]
    public void A_canvas_trigger_without_a_canvas_warns_and_still_switches_its_objects()
    {
        var hint = Counting<InteractiveTriggerCanvas>(0, 0, out var lamp);
        // The warning carries the object's name, which lets the text be matched exactly.
        hint.Name = "Console";
        Collected("intel");
        // The missing canvas costs a warning but does not stop the rest of the action.
        Assert.True(lamp.ActiveSelf);
        Assert.Equal(1, Count("No canvas found  Console"));
    }

    [Fact]
    public void The_action_plays_its_sound_once_through_the_audio_service()
    {
        var audio = Audio();
        var trigger = Counting<InteractiveTrigger>(1, 0, out _);
        trigger.clipToPlay = Clip("chime");
        Collected("intel");
        // The count of 1 is already met, so this message passes as well, yet it must not add a
        // second voice. No frame runs in between, so the first is still there to be counted.
        Collected("intel");
        Assert.Equal(1, Plays(audio, trigger.clipToPlay));
    }

    [Fact]
    public void An_inactive_trigger_still_counts_and_its_one_second_toggle_happens_a_second_later()
    {
        var trigger = Counting<InteractiveTrigger>(1, 0, out var lamp);
        trigger.objectsToToggle[0].timer = 1f;
        // Switching the object off must stop neither its listening nor its delayed toggle.
        trigger.GameObject.SetActive(false);

        Collected("intel");
        // 45 frames are 0.9 s, just short of the delay; ten more make 1.1 s.
        Step(45);
        Assert.False(lamp.ActiveSelf);
        Step(10);
        Assert.True(lamp.ActiveSelf);
        Assert.Equal(0, Log.WarningCount);
    }

    [Fact]
    public void Pending_toggles_end_with_their_scene()
    {
        var lamp = Thing("Lasting lamp", active: false);
        // The lamp outlives the scene change, so its state can still be read afterwards.
        EngineObject.DontDestroyOnLoad(lamp);
        Load(() =>
        {
            var trigger = new GameObject("Trigger").AddComponent<InteractiveTrigger>();
            trigger.trigger = "intel";
            trigger.objectsToToggle.Add(Toggle(lamp, true, after: 1f));
        });
        Step();
        Collected("intel");
        // Replaces the scene while the toggle is still pending. The 100 frames that follow are
        // twice its delay.
        Load(() => { });
        Step(100);
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void Enabling_a_disabled_announcer_raises_once_per_change_and_one_enabled_at_load_is_heard_by_nobody()
    {
        InteractiveTrigger trigger = null;
        InteractiveTriggerEnabled early = null, later = null;
        Load(() =>
        {
            trigger = new GameObject("Trigger").AddComponent<InteractiveTrigger>();
            trigger.trigger = "alarm";
            // High enough that the trigger does not act during the test; its counter alone is of
            // interest.
            trigger.countersToTrigger = 10;
            early = new GameObject("Early").AddComponent<InteractiveTriggerEnabled>();
            early.trigger = "alarm";
            later = new GameObject("Later").AddComponent<InteractiveTriggerEnabled>();
            later.trigger = "alarm";
            later.Enabled = false;
        });
        Step();
        // The announcer enabled at load spoke before the trigger had begun to listen, so the
        // counter is still 0.
        Assert.Equal(0, trigger.counter);

        later.Enabled = true;
        // Setting the same value again is no change and raises nothing.
        later.Enabled = true;
        Assert.Equal(1, trigger.counter);
        later.GameObject.SetActive(false);
        // Switching the whole object off and on counts as enabling it again, hence the second
        // message.
        later.GameObject.SetActive(true);
        Assert.Equal(2, trigger.counter);
    }

    [Fact]
    public void A_door_volume_enables_its_announcer_for_a_listed_tag_and_switches_itself_off_a_frame_later()
    {
        var trigger = Counting<InteractiveTrigger>(0, 0, out var lamp);
        // Renamed after the start step: the name is compared as each message arrives, so the
        // trigger now answers to "alarm".
        trigger.trigger = "alarm";
        var alarm = new GameObject("Alarm").AddComponent<InteractiveTriggerEnabled>();
        alarm.trigger = "alarm";
        // Must start disabled, since it is the change to enabled that raises the message.
        alarm.Enabled = false;
        var door = Volume<InteractiveTriggerOnTriggerEnter>("Door volume", new Vector3(0f, 0f, 10f));
        door.interactiveTriggerEnabled = alarm;
        door.tagsToCompare.Add(GameTags.Player);
        door.disableSelfAfterTrigger = true;
        var npc = Toucher(GameTags.Npc);
        var player = Toucher();
        Step();

        // The NPC's tag is not listed, so its contact changes nothing. It stays inside the volume
        // when the player comes.
        Touch(npc, door);
        Assert.False(alarm.Enabled);
        Touch(player, door);
        Assert.True(alarm.Enabled);
        Assert.True(lamp.ActiveSelf);
        // Touch runs two frames, which covers the one-frame delay before the volume switches
        // itself off.
        Assert.False(door.GameObject.ActiveSelf);
    }
}

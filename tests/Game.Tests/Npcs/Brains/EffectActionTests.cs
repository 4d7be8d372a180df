/*
 * Checks brain actions whose effect shows outside movement: toggled objects, immunity, the brain's
 * target, removal, scene events and slow motion. The inherited Creature helper takes a delegate
 * that returns the actions of the first state; Step then runs frames of 0.02 s and
 * TransitionToState("B") ends that state. Settings go into the delegate, before the first Step
 * brings on the entry effects. The slow-motion test loads its own scene, since it reads the result
 * from a player.
 */
using Engine;
using Game.Core;
using Game.Npcs.Brains;
using Game.Player;
using Game.Templates;

namespace Game.Tests.Npcs.Brains;

public class EffectActionTests : CreatureTest
{
    /// <summary>
    /// Held so that Dispose can pass the same delegate to Remove. There is one slot, so a second
    /// Listen in a test would leave the first delegate registered.
    /// </summary>
    private EventData<string>.OnEvent listener;

    /// <summary>Hears the scene trigger event for this test only (the event table outlives the test).</summary>
    private void Listen(EventData<string>.OnEvent heard)
    {
        listener = heard;
        GameEvents.OnOmbrelEventTrigger.Add(listener);
    }

    public override void Dispose()
    {
        if (listener is not null) GameEvents.OnOmbrelEventTrigger.Remove(listener);
        base.Dispose();
    }

    /// <summary>
    /// ON_ENTER lights the lamp and leaves it lit; ON_EXIT keeps it dark until the state ends; BOTH
    /// lights it and then puts it out.
    /// </summary>
    [Theory]
    [InlineData(TriggerOnState.ON_ENTER, true, true)]
    [InlineData(TriggerOnState.ON_EXIT, false, true)]
    [InlineData(TriggerOnState.BOTH, true, false)]
    public void The_object_toggler_acts_at_its_moments(TriggerOnState when, bool activeInState, bool activeAfter)
    {
        GameObject lamp = null;
        Creature(go =>
        {
            lamp = new GameObject("Lamp");
            lamp.SetActive(false);
            return new AIAction[] { Add<AIObjectToggler>(go, a =>
            {
                a.triggerOnState = when;
                a.onEnterStatus = true;
                // False for BOTH alone, so that its exit shows as a change from true; ON_EXIT
                // needs true because the lamp starts inactive.
                a.onExitStatus = when != TriggerOnState.BOTH;
                a.objects = new[] { lamp };
            }) };
        });
        Step();
        Assert.Equal(activeInState, lamp.ActiveSelf);
        brain.TransitionToState("B");
        Assert.Equal(activeAfter, lamp.ActiveSelf);
    }

    [Fact]
    public void Immunity_set_on_entry_blocks_damage_until_cleared_on_exit()
    {
        Creature(go => new AIAction[] { Add<AISetCharacterImmunity>(go, a =>
        {
            a.setImmunityOnStart = true;
            a.immuneOnStart = true;
            // No exit value is given, so leaving applies the field's default; the second hit of 30
            // then takes 100 to 70.
            a.setImmunityOnEnd = true;
        }) });
        Step();
        creature.ApplyDamage(30f);
        Assert.Equal(100f, creature.Current_HP);
        brain.TransitionToState("B");
        creature.ApplyDamage(30f);
        Assert.Equal(70f, creature.Current_HP);
    }

    [Fact]
    public void The_target_action_gives_the_brain_its_target_on_entry()
    {
        var beacon = new GameObject("Beacon").Transform;
        Creature(go => new AIAction[] { Add<AISetTarget>(go, a =>
        {
            a.newTarget = beacon;
            a.setOnStart = true;
        }) });
        Step();
        Assert.Same(beacon, brain.Target);
    }

    [Fact]
    public void The_remover_takes_the_character_away_at_the_end_of_its_first_frame()
    {
        Creature(go => new AIAction[] { Add<AIAutoDestroy>(go) });
        // A child made before the first Step, to show that removal takes the hierarchy below the
        // character too.
        var part = new GameObject("Tail", creature.Transform);
        Step();
        Assert.False(creature.IsAlive());
        Assert.False(part.IsAlive());
    }

    [Fact]
    public void An_event_after_a_timer_fires_every_frame_from_then_until_the_state_is_left()
    {
        var heard = new List<float>();
        Listen(key => { if (key == "PenGate") heard.Add(Time.TimeSinceLevelLoad); });
        Creature(go => new AIAction[] { Add<AITriggerOmbrelEvent>(go, a =>
        {
            a.key = "PenGate";
            a.afterTimer = true;
            a.waitTime = 2f;
        }) });
        // 150 frames are 3 s, so a 2 s timer leaves about 50 frames of firing. Going on after the
        // exit would break the upper limit of 51.
        Step(150);
        brain.TransitionToState("B");
        Step(20);
        Assert.InRange(heard[0], 2f, 2.05f);
        Assert.InRange(heard.Count, 48, 51);
    }

    /// <summary>
    /// One entry and two revisits: the per-state limit starts afresh with the visit and gives 3,
    /// the overall limit gives 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3)]
    [InlineData(false, true, 1)]
    public void An_event_on_entry_fires_on_every_visit_or_once_for_good(bool oncePerState, bool onlyOnce, int expected)
    {
        int heard = 0;
        Listen(key => { if (key == "Visit") heard++; });
        Creature(go => new AIAction[] { Add<AITriggerOmbrelEvent>(go, a =>
        {
            a.key = "Visit";
            a.triggerOnState = TriggerOnState.ON_ENTER;
            a.triggerOncePerState = oncePerState;
            a.triggerOnlyOnce = onlyOnce;
        }) });
        Step();
        Revisit();
        Revisit();
        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// In the last case the 1 s delay outlasts the 15 frames (0.3 s) watched in the state, so both
    /// starts fall in the second watch.
    /// </summary>
    [Theory]
    [InlineData(TriggerOnState.ON_EXIT, 0f, 0, 1)]
    [InlineData(TriggerOnState.BOTH, 0f, 1, 1)]
    [InlineData(TriggerOnState.BOTH, 1f, 0, 2)]
    public void Slow_motion_starts_at_its_moments(TriggerOnState when, float delay, int startsInState, int startsInAll)
    {
        FPSPlayer player = null;
        Load(() =>
        {
            Game.Levels.Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            player = PlayerSetup.Spawn(new Vector3(0f, 0f, -5f)).GetComponentInChildren<FPSPlayer>();
            var go = new GameObject("Drone");
            brain = go.AddComponent<AIBrain>();
            var state = new AIState("A");
            state.Actions.Add(Add<AIBulletTime>(go, a =>
            {
                a.triggerOnState = when;
                a.timeForActivation = delay;
                a.bulletTimeDuration = 0.1f;
            }));
            brain.States.Add(state);
            brain.States.Add(new AIState("B"));
        });
        int starts = 0;
        // Lives outside Watch so that slow motion still running between the two watches is not
        // counted as a new start.
        bool was = false;
        void Watch(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                Step();
                // Counts changes from off to on, not frames; a request made while slow motion is
                // already on adds nothing.
                if (player.bulletTimeActive && !was) starts++;
                was = player.bulletTimeActive;
            }
        }
        Watch(15);
        Assert.Equal(startsInState, starts);
        brain.TransitionToState("B");
        Watch(200);
        Assert.Equal(startsInAll, starts);
    }
}

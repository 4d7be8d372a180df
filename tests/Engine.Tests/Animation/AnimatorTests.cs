/*
 * Checks the animator's state machine: triggers, conditions, exit times, blends, layers and direct
 * jumps. Each state plays a clip that holds the object at its own fixed X, so the tests can tell
 * from LocalPosition.X which state, or which mix of states, is applied. Most tests build the
 * Soldier controller, attach it through Make, set parameters and step the runtime. Parameters are
 * generally acted on during a step, so a Step stands between setting one and checking its result.
 */
using Engine;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// A constant curve keeps X the same at any point of the clip, so a check on position does not
    /// depend on the exact time within it.
    /// </summary>
    private static AnimationClip At(string name, float x, float length = 1f, WrapMode wrap = WrapMode.Loop) =>
        new AnimationClip(name, wrap) { Length = length }.SetPosition("", AnimationCurve.Constant(x), null, null);

    /// <summary>idle (loops) -> shoot (once, 0.5 s) by trigger "Fire", back by exit time; any state -> hurt by trigger "Hurt".</summary>
    private static (AnimatorController Controller, AnimatorState Idle, AnimatorState Shoot, AnimatorState Hurt) Soldier()
    {
        var controller = new AnimatorController("Soldier")
            .AddParameter("Fire", AnimatorParameterType.Trigger)
            .AddParameter("Hurt", AnimatorParameterType.Trigger)
            .AddParameter("Walking", AnimatorParameterType.Bool)
            .AddParameter("Speed", AnimatorParameterType.Float);
        var layer = controller.BaseLayer;
        // The X values identify the states: Idle 0, Shoot 1, Hurt 2 and Walk 3. Idle comes first
        // and is the state in which the animator starts.
        var idle = layer.AddState("Idle", At("idle", 0f));
        var shoot = layer.AddState("Shoot", At("shoot", 1f, 0.5f, WrapMode.Once));
        var hurt = layer.AddState("Hurt", At("hurt", 2f, 0.5f, WrapMode.Once));
        var walk = layer.AddState("Walk", At("walk", 3f));
        // A duration of zero makes the switch complete in one step, so tests can read the new
        // state and an unblended position straight afterwards.
        idle.AddTransition(shoot).When("Fire").Over(0f);
        shoot.AddTransition(idle).AfterExitTime(1f).Over(0f);
        // A second trigger from shoot would bounce straight back if triggers were not consumed.
        shoot.AddTransition(shoot).When("Fire").Over(0f);
        hurt.AddTransition(idle).AfterExitTime(1f).Over(0f);
        // Both conditions sit on one transition and must hold together. Two separate transitions
        // would mean either one is enough.
        idle.AddTransition(walk).When("Walking").When(AnimatorConditionMode.Greater, "Speed", 0.5f).Over(0f);
        walk.AddTransition(idle).WhenNot("Walking").Over(0f);
        // Being tied to no source state, this transition can cut off Shoot before its exit time.
        layer.AddAnyStateTransition(hurt).When("Hurt").Over(0f);
        return (controller, idle, shoot, hurt);
    }

    private static Animator Make(AnimatorController controller)
    {
        var go = new GameObject("Npc");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void TriggerMovesOnceAndExitTimeReturns()
    {
        var animator = Make(Soldier().Controller);
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Fire");
        Step();
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Shoot"));
        Assert.True(info.IsName("Base Layer.Shoot"));
        Assert.False(info.Loop);
        Assert.Equal(0.5f, info.Length);
        Assert.Equal(1f, animator.Transform.LocalPosition.X);

        // The trigger was consumed by the move: shoot does not restart itself.
        Step(10);
        // Ten steps are about 0.167 s, or 0.33 of the 0.5 s clip. A trigger left set would keep
        // restarting Shoot through its transition to itself and hold this value near zero.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.3f);
        Assert.False(animator.GetBool("Fire"));

        // With the earlier steps this comes to about 0.6 s, past the end of the 0.5 s clip, so
        // exit time 1 has been reached.
        Step(25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void AnyStateTransitionInterruptsWhateverPlays()
    {
        var animator = Make(Soldier().Controller);
        animator.SetTrigger("Fire");
        Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shoot"));
        animator.SetTrigger("Hurt");
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        Assert.Equal(2f, animator.Transform.LocalPosition.X);
        // About 0.67 s passes, enough for the 0.5 s Hurt clip to end and return to Idle.
        Step(40);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void AllConditionsOfATransitionMustHold()
    {
        var animator = Make(Soldier().Controller);
        animator.SetBool("Walking", true);
        // Speed has not been set yet and does not exceed 0.5, so Walking alone must not cause the
        // move.
        Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetFloat("Speed", 1f);
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        // Setting the parameter by hash must reach the same value as setting it by name.
        animator.SetBool(Animator.StringToHash("Walking"), false);
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void TransitionsBlendOverTheirDuration()
    {
        var controller = new AnimatorController().AddParameter("Go", AnimatorParameterType.Bool);
        var a = controller.BaseLayer.AddState("A", At("a", 0f));
        var b = controller.BaseLayer.AddState("B", At("b", 4f));
        a.AddTransition(b).When("Go").Over(0.5f);
        var animator = Make(controller);
        animator.SetBool("Go", true);
        Step();
        Assert.True(animator.IsInTransition(0));
        // These steps add about a quarter second, half of the 0.5 s blend, so X lies midway
        // between 0 and 4. One decimal of precision allows for the extra step taken before.
        Step(15);
        Assert.Equal(2f, animator.Transform.LocalPosition.X, 1);
        // During a blend the target is reported as the next state, and it becomes the current one
        // only when the blend ends.
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));
        Step(20);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(4f, animator.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void ExitTimeBelowOneFiresOnEveryLoop()
    {
        var controller = new AnimatorController().AddParameter("Stop", AnimatorParameterType.Bool);
        var run = controller.BaseLayer.AddState("Run", At("run", 0f));
        var halt = controller.BaseLayer.AddState("Halt", At("halt", 1f));
        run.AddTransition(halt).When("Stop").AfterExitTime(0.5f).Over(0f);
        var animator = Make(controller);
        // Run loops once a second, so its exit points are 0.5, 1.5 and so on. Stop is set after 40
        // steps (about 0.67 s), too late for the first. At 60 steps (1 s) Run still plays, and at
        // 91 steps (about 1.52 s) the second point has passed and Halt takes over.
        Step(40);
        animator.SetBool("Stop", true);
        Step(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Step(31);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Halt"));
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalizedTime()
    {
        var animator = Make(Soldier().Controller);
        animator.Play("Shoot", 0, 0.5f);
        // No step is taken after Play, so the jump must show in the state info at once. The same
        // holds for the cross-fade below.
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        var clips = animator.GetCurrentAnimatorClipInfo(0);
        Assert.Equal("shoot", Assert.Single(clips).Clip.Name);
        animator.CrossFadeInFixedTime("Idle", 0.2f);
        Assert.True(animator.IsInTransition(0));
    }

    [Fact]
    public void UnknownNamesLogOnceAndChangeNothing()
    {
        var animator = Make(Soldier().Controller);
        // Three calls with the same unknown name, across two parameter types, may leave only one
        // log entry, so a mistake repeated in every frame does not flood the log.
        animator.SetTrigger("Jump");
        animator.SetTrigger("Jump");
        animator.SetFloat("Jump", 2f);
        animator.Play("Nowhere");
        Step();
        Assert.Equal(1, Log.Entries.Count(e => e.Message.Contains("'Jump'")));
        Assert.Equal(1, Log.Entries.Count(e => e.Message.Contains("'Nowhere'")));
        // The failed calls must also leave the animator running normally in its first state.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(animator.HasParameter("Jump"));
    }

    [Fact]
    public void LayerWeightsOverrideLowerLayers()
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Base", At("base", 0f));
        controller.AddLayer("Upper", 0.5f).AddState("Aim", At("aim", 2f));
        var animator = Make(controller);
        Step();
        // The upper layer mixes over the base by its weight: 0 + (2 - 0) * 0.5 = 1. At full weight
        // it replaces the base and gives 2.
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 4);
        animator.SetLayerWeight(1, 1f);
        Step();
        Assert.Equal(2f, animator.Transform.LocalPosition.X, 4);
        // The base layer has index 0, so the first added layer has index 1.
        Assert.Equal(1, animator.GetLayerIndex("Upper"));
    }

    [Fact]
    public void DisabledAnimatorsStandStillAndRestartAtTheEntryState()
    {
        var animator = Make(Soldier().Controller);
        animator.SetTrigger("Fire");
        Step();
        animator.Enabled = false;
        Step(10);
        // One step brings Shoot to about 0.03, while ten more would bring it to about 0.37, so a
        // value below 0.1 shows that time stood still.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 0.1f);
        animator.Enabled = true;
        // This is read without a step, so enabling must itself reset the animator instead of
        // resuming Shoot.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void SeveralAnimatorsOnOneTreeRunApart()
    {
        // Both animators share one controller, so the test also shows that triggers and current
        // states are kept per animator and not in the controller.
        var (controller, _, _, _) = Soldier();
        var body = Make(controller);
        var child = new GameObject("Shadow", body.Transform);
        var shadow = child.AddComponent<Animator>();
        shadow.Controller = controller;
        shadow.UpdateMode = AnimationUpdateMode.Unscaled;
        body.SetTrigger("Fire");
        // Zero time scale holds back the body, which runs on scaled time, while the shadow runs
        // unscaled and still reacts to its trigger.
        Time.TimeScale = 0f;
        shadow.SetTrigger("Hurt");
        Step(5);
        Assert.True(body.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(shadow.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        Time.TimeScale = 1f;
        // The body's Fire trigger was set while time stood still. It must have stayed pending,
        // since this first running step moves the body to Shoot without setting it again.
        Step();
        Assert.True(body.GetCurrentAnimatorStateInfo(0).IsName("Shoot"));
    }
}

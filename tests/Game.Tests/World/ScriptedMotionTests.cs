/*
 * Checks scripted movers: action sequences, sliding objects, orbits, rotor blades and bystanders'
 * animations. Most tests build a scene inside Load, run a known number of frames and compare the
 * transform with a value worked out by hand. Sequence does this setup for the ObjAnimator tests
 * and returns both the animator and the object it moves. The numbers rest on the default frame, of
 * which fifty make one second. ObjAnimator speeds count per frame, while TranslateAnim, the orbit
 * and the blades move per second.
 */
using Engine;
using Engine.Animation;
using Engine.Characters;
using Game.Npcs;
using Game.World;

namespace Game.Tests.World;

public class ScriptedMotionTests : SceneryTest
{
    /// <summary>
    /// The vector is an absolute target, speed is the distance covered per frame, and duration is
    /// the wait before the next action begins, not a limit on this one.
    /// </summary>
    private static ObjAnimator.ActionValues Move(Vector3 to, float speed, float duration = 0f) =>
        new() { animType = RotateAnimType.Translate, vec = to, speed = speed, duration = duration };

    /// <summary>
    /// The list holds the caller's own action objects, so a test can keep one and read its
    /// actionRan afterwards. With no actions given, the sequence is empty.
    /// </summary>
    private static (ObjAnimator Animator, GameObject Mover) Sequence(float warmUp, params ObjAnimator.ActionValues[] actions)
    {
        ObjAnimator animator = null;
        GameObject mover = null;
        Load(() =>
        {
            mover = At("Mover", Vector3.Zero);
            animator = new GameObject("Animator").AddComponent<ObjAnimator>();
            var sequence = new ObjAnimator.ActionsToAnimate { obj = mover, warmUp = warmUp, objActions = actions.ToList() };
            sequence.AddObjReference();
            animator.actionsToAnimate.Add(sequence);
        });
        return (animator, mover);
    }

    [Fact]
    public void ActionsBeginAfterTheWarmUpAndEachDurationWhetherOrNotTheLastArrived()
    {
        // At 0.01 a frame neither move gets near 100, so the second action has to begin while the
        // first is still under way.
        var (animator, _) = Sequence(1f, Move(new Vector3(100f, 0f, 0f), 0.01f, 0.5f), Move(new Vector3(0f, 100f, 0f), 0.01f, 0.5f));
        var begun = new List<float>();
        // Stops at the second start, or after 150 frames (3 s) if it does not come, so a failure
        // ends in the count assert and not in an endless loop.
        for (int frame = 0; frame < 150 && begun.Count < 2; frame++)
        {
            Step();
            // A rise in active actions marks a start. One time is noted per frame, which is enough
            // because the starts lie half a second apart.
            if (animator.activeActions.Count > begun.Count) begun.Add(Time.TimeSinceLevelLoad);
        }
        Assert.Equal(2, begun.Count);
        // The warm-up may end up to two frames late, and the gap between the starts may be one
        // frame off either way.
        Assert.InRange(begun[0], 1f, 1f + 2 * Frame);
        Assert.InRange(begun[1] - begun[0], 0.5f - Frame, 0.5f + Frame);
        // Confirms that the first move had not arrived when the second began.
        Assert.False(animator.actionsToAnimate[0].objActions[0].actionRan);
    }

    /// <summary>
    /// Both rows run for one second, yet 60 frames of 0.1 cover 6 and 30 frames cover 3.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 6f)]
    [InlineData(1f / 30f, 30, 3f)]
    public void TranslationStepsPerFrameNotPerSecond(float frameTime, int framesInASecond, float expectedDistance)
    {
        var (_, mover) = Sequence(0f, Move(new Vector3(100f, 0f, 0f), 0.1f, 10f));
        // One frame lets the sequence start, so the distance is measured from a mover already
        // under way.
        StepAt(frameTime, 1);
        float startX = mover.Transform.Position.X;
        StepAt(frameTime, framesInASecond);
        Assert.Equal(expectedDistance, mover.Transform.Position.X - startX, 3);
    }

    [Fact]
    public void AnimatorWithoutActionsIsFinishedAtItsFirstFrame()
    {
        var (animator, mover) = Sequence(0f);
        Step();
        Assert.True(animator.finished);
        Step(10);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Fact]
    public void PauseFreezesTimersAndMotionAndResumeGoesOn()
    {
        // The move needs 100 frames to arrive and the test runs 50 in all, so a standstill can
        // come from the pause alone.
        var (animator, mover) = Sequence(0.2f, Move(new Vector3(10f, 0f, 0f), 0.1f, 5f));
        Step(20);
        animator.Pause(true);
        // Holds the position and the action's running timer together, since a pause that stopped
        // just one of them would be wrong.
        var held = (mover.Transform.Position, animator.actionsToAnimate[0].objActions[0].working_duration);
        Step(25);
        Assert.Equal(held, (mover.Transform.Position, animator.actionsToAnimate[0].objActions[0].working_duration));
        animator.Pause(false);
        Step(5);
        Assert.True(mover.Transform.Position.X > held.Position.X);
    }

    [Fact]
    public void FirstActivationOnlyMarksItStartedAndTheSecondRestarts()
    {
        var target = new Vector3(1f, 0f, 0f);
        var (animator, mover) = Sequence(0f, Move(target, 0.5f, 0.1f));
        Step(10);
        Assert.True(animator.finished);
        // Moves the object off its target, so that a rerun would show as motion.
        mover.Transform.Position = new Vector3(-3f, 0f, 0f);

        // The sequence had run by itself, without Activate. This first call sets started and
        // leaves the mover at -3.
        animator.Activate();
        Step(20);
        Assert.Equal(-3f, mover.Transform.Position.X);
        Assert.True(animator.started);

        // Clears finished at once, before any frame. From -3 to 1 at 0.5 a frame takes 8 frames,
        // well within the 20 below.
        animator.Activate(true);
        Assert.False(animator.finished);
        Step(20);
        Assert.Equal(target, mover.Transform.Position);
        Assert.True(animator.finished);
    }

    // 100 and 134 degrees read back a little off (99.999985, 133.99998); their turns must arrive all the same.
    [Theory]
    [InlineData(90f)]
    [InlineData(100f)]
    [InlineData(134f)]
    [InlineData(250f)]
    public void RotationTurnsTheEulerTripleAndArrives(float yaw)
    {
        var turn = new ObjAnimator.ActionValues { animType = RotateAnimType.Rotate, vec = new Vector3(0f, yaw, 0f), speed = 10f, duration = 1f };
        var (animator, mover) = Sequence(0f, turn);
        // At 10 degrees a frame the longest turn, 250, takes 25 frames. Forty frames are 0.8 s,
        // less than the duration of 1 s, so it is arrival that finishes the sequence.
        Step(40);
        Assert.True(turn.actionRan);
        Assert.True(animator.finished);
        Assert.Equal(yaw, mover.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void RotationTargetOutsideAFullTurnNeverFinishes()
    {
        // Angles read back within one turn, so 450 is not reached. At 50 a frame it would take 9
        // frames, so 100 frames rule out mere slowness.
        var turn = new ObjAnimator.ActionValues { animType = RotateAnimType.Rotate, vec = new Vector3(0f, 450f, 0f), speed = 50f, duration = 1f };
        var (animator, _) = Sequence(0f, turn);
        Step(100);
        Assert.False(animator.finished);
    }

    [Fact]
    public void TranslateAnimMovesAtItsSpeedAndAnimateToWhereItStandsStartsNothing()
    {
        TranslateAnim anim = null;
        Load(() =>
        {
            anim = At("Gate", Vector3.Zero).AddComponent<TranslateAnim>();
            anim.animSpeed = 2f;
            anim.destination = new Vector3(10f, 0f, 0f);
        });
        anim.Animate();
        // One second at 2 units per second, so here the speed does not depend on the frame count.
        Step(50);
        Assert.Equal(2f, anim.Transform.Position.X, 1);

        var idle = At("Idle", new Vector3(5f, 0f, 0f)).AddComponent<TranslateAnim>();
        idle.animSpeed = 1f;
        idle.Animate(new Vector3(5f, 0f, 0f));
        // Moved away after the call: had a motion been started, it would pull the object back
        // towards 5.
        idle.Transform.Position = Vector3.Zero;
        Step(20);
        Assert.Equal(Vector3.Zero, idle.Transform.Position);
    }

    [Fact]
    public void AutoStartMovesLocallyAndRemembersWhereItBegan()
    {
        TranslateAnim anim = null;
        Load(() =>
        {
            // The parent stands at z 10, so the local destination (3, 0, 0) must show as (3, 0,
            // 10) in the world.
            var parent = At("Frame", new Vector3(0f, 0f, 10f));
            var slider = new GameObject("Slider", parent.Transform);
            anim = slider.AddComponent<TranslateAnim>();
            (anim.autoStart, anim.localStartPos, anim.animSpeed, anim.destination) = (true, true, 10f, new Vector3(3f, 0f, 0f));
        });
        Step(50);
        Assert.Equal(new Vector3(3f, 0f, 10f), anim.Transform.Position);
        // The start was stored in local space, so the way back ends at local zero, wherever the
        // parent stands.
        anim.BackToOrigin(10f, true);
        Step(50);
        Assert.Equal(Vector3.Zero, anim.Transform.LocalPosition);
    }

    [Fact]
    public void OrbitKeepsItsDistanceAndFacesTheTargetAndWithoutOneStandsStill()
    {
        OrbitAroundTarget orbit = null, lonely = null;
        Load(() =>
        {
            var centre = At("Centre", new Vector3(0f, 0f, 0f));
            orbit = At("Orbiter", new Vector3(0f, 2f, -10f)).AddComponent<OrbitAroundTarget>();
            orbit.target = centre;
            orbit.speed = 90f;
            lonely = At("Lonely", new Vector3(1f, 1f, 1f)).AddComponent<OrbitAroundTarget>();
        });
        // One second at 90 degrees is a quarter turn, from (0, 2, -10) to (-10, 2, 0).
        Step(50);
        var p = orbit.Transform.Position;
        // Height is left out: the radius is the distance in the ground plane.
        Assert.Equal(10f, MathF.Sqrt(p.X * p.X + p.Z * p.Z), 3);
        Assert.Equal(-10f, p.X, 2);
        // The centre is the origin, so -p points from the orbiter to its target; a dot product
        // near 1 means it looks there.
        Assert.True(Vector3.Dot(orbit.Transform.Forward, Vector3.Normalize(-p)) > 0.999f);
        Assert.Equal(new Vector3(1f, 1f, 1f), lonely.Transform.Position);
        // The orbiter without a target must stand still without logging an error.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void ChopperBladesTurnTopAboutUpAndTailAboutSide()
    {
        ChopperBlades chopper = null;
        Load(() =>
        {
            chopper = new GameObject("Chopper").AddComponent<ChopperBlades>();
            chopper.topblades_T = new GameObject("Top", chopper.Transform).Transform;
            chopper.tailBlades_T = new GameObject("Tail", chopper.Transform).Transform;
            // One second gives 45 degrees, which stays under 90, where the X angle still reads
            // back plainly.
            chopper.rotation_Speed = 45f;
        });
        Step(50);
        Assert.Equal(45f, chopper.topblades_T.LocalEulerAngles.Y, 2);
        Assert.Equal(45f, chopper.tailBlades_T.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void BystandersStartTheirStateAtDifferentTimesAndHoldTheirPose()
    {
        var controller = new AnimatorController("Bystander")
            .AddParameter(SetAnimation.StaticParameter, AnimatorParameterType.Bool)
            .AddParameter(SetAnimation.SpeedParameter, AnimatorParameterType.Float);
        // The state name must match the animationName given to each figure below.
        controller.BaseLayer.AddState("Walk", NpcClips.Standard.Walk);
        var figures = new List<Animator>();
        Load(() =>
        {
            for (int i = 0; i < 4; i++)
            {
                var figure = Humanoid.Build("Bystander " + i);
                var animator = figure.AddComponent<Animator>();
                animator.Controller = controller;
                var start = figure.AddComponent<AnimationRandomStart>();
                (start.anim, start.animationName) = (animator, "Walk");
                figure.AddComponent<SetAnimation>().animation = animator;
                figures.Add(animator);
            }
        });
        Step(2);
        var times = figures.Select(a => a.GetCurrentAnimatorStateInfo(0).NormalizedTime).ToList();
        // Asks that the four times are not all equal; two of them may still coincide.
        Assert.True(times.Distinct().Count() > 1);
        Assert.All(figures, a => Assert.True(a.GetBool(SetAnimation.StaticParameter)));
        Assert.All(figures, a => Assert.Equal(1f, a.GetFloat(SetAnimation.SpeedParameter)));
    }
}

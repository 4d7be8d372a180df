/*
 * Checks the built-in humanoid: its skeleton, clips, animator controller, ragdoll and aim
 * constraint. Humanoid.Build makes the body, each test adds the parts it needs, steps the engine
 * and reads bone poses or the events that clips send. The private behaviours Steps and Paces sit
 * on the body and record those events through receiver methods, whose names must equal the event
 * names given to the clip set.
 */
using Engine;
using Engine.Animation;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Characters;

public class HumanoidTests : EngineTest
{
    private sealed class Steps : Behaviour
    {
        public readonly List<int> feet = new();

        [Receiver]
        private void Footstep(int foot) => feet.Add(foot);
    }

    [Fact]
    public void SkeletonHasTheNamedBonesAtTheirJoints()
    {
        var body = Humanoid.Build("Soldier");
        foreach (var bone in Humanoid.Bones) Assert.NotNull(Humanoid.Bone(body, bone.Name));
        Assert.Equal("Pelvis/Spine/Chest/Head", Humanoid.PathOf(Humanoid.Head));
        var head = Humanoid.Bone(body, Humanoid.Head).Position;
        var foot = Humanoid.Bone(body, Humanoid.FootL).Position;
        Assert.InRange(head.Y, 1.5f, 1.7f);
        Assert.InRange(foot.Y, 0.05f, 0.1f);
        // Without a material the body is bones only; with one, each bone gets a renderer.
        Assert.Null(body.GetComponentInChildren<MeshRenderer>());

        var shown = Humanoid.Build("Shown", material: new Material());
        Assert.Equal(Humanoid.Bones.Count, shown.GetComponentsInChildren<MeshRenderer>().Length);
    }

    [Fact]
    public void EveryStandardClipAnimatesExistingBones()
    {
        var body = Humanoid.Build("Soldier");
        var player = Humanoid.AddClipPlayer(body, TestClips.Standard);
        foreach (var clip in TestClips.Standard.All)
        {
            Assert.True(player.HasClip(clip.Name), clip.Name);
            Assert.True(clip.Length > 0f, clip.Name);
            // Each clip runs for a few steps so that its curves get bound and sampled; the warning
            // count of 0 afterwards covers them all together.
            player.Play(clip.Name);
            Step(3);
        }
        Assert.Equal(0, Log.WarningCount);
        Assert.Equal(15, TestClips.Standard.All.Select(c => c.Name).Distinct().Count());
    }

    /// <summary>
    /// Receives footsteps under another name than Steps does, so a test can tell which event name a
    /// clip sent.
    /// </summary>
    private sealed class Paces : Behaviour
    {
        public int count;

        [Receiver]
        private void Pace(int foot) => count++;
    }

    [Fact]
    public void AClipSetCarriesTheNamesAndEventsItWasGiven()
    {
        // The with expression changes a copy of the names, so the shared standard set keeps its
        // own. Names that aren't replaced, such as "idle", carry over.
        var set = new HumanoidClips(TestClips.Standard.Names with { Walk = "march", FootstepEvent = "Pace" });
        Assert.Equal("march", set.Walk.Name);
        Assert.Equal("idle", set.Idle.Name);
        var body = Humanoid.Build("Marcher");
        var paces = body.AddComponent<Paces>();
        var steps = body.AddComponent<Steps>();
        Humanoid.AddClipPlayer(body, set).Play("march");
        // 70 steps hold two footfalls, and both must reach Pace while Footstep hears nothing.
        Step(70);
        Assert.Equal(2, paces.count);
        Assert.Empty(steps.feet);
        Assert.Throws<ArgumentNullException>(() => new HumanoidClips(null));
    }

    [Fact]
    public void WalkingSwingsTheLegsInTurnAndSendsFootsteps()
    {
        var body = Humanoid.Build("Walker");
        var steps = body.AddComponent<Steps>();
        var player = Humanoid.AddClipPlayer(body, TestClips.Standard);
        player.Play("walk");
        var left = Humanoid.Bone(body, Humanoid.UpperLegL);
        var right = Humanoid.Bone(body, Humanoid.UpperLegR);
        float largest = 0f;
        for (int i = 0; i < 120; i++)
        {
            Step();
            var l = left.LocalEulerAngles.X;
            var r = right.LocalEulerAngles.X;
            // Euler angles are read as 0 to 360, so a backward swing of -20 shows as 340. Taking
            // off 360 restores the sign, and opposite legs then add up to about 0.
            float lp = l > 180f ? l - 360f : l, rp = r > 180f ? r - 360f : r;
            Assert.True(MathF.Abs(lp + rp) < 1f, "the legs swing opposite");
            largest = MathF.Max(largest, MathF.Abs(lp));
        }
        Assert.InRange(largest, 20f, 26f);
        // Two seconds of walking give two full cycles, with the feet numbered 0 and 1 taking
        // turns.
        Assert.Equal(new[] { 0, 1, 0, 1 }, steps.feet);
    }

    [Fact]
    public void TheControllerWalksRunsAndDies()
    {
        var body = Humanoid.Build("Npc");
        var animator = body.AddComponent<Animator>();
        animator.Controller = Humanoid.CreateController(TestClips.Standard);
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetFloat("Speed", 1.5f);
        // A third of a second is given for the transition, as the new state is checked only once
        // it has become the current one.
        Step(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        animator.SetFloat("Speed", 4f);
        Step(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        animator.SetTrigger("Die");
        Step(120);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));
        // The lowered pelvis shows that the death pose was really applied, not just that its state
        // was entered.
        Assert.InRange(Humanoid.Bone(body, Humanoid.Pelvis).LocalPosition.Y, 0.1f, 0.25f);
    }

    [Fact]
    public void RagdollBodiesFollowTheAnimationUntilReleased()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The box is 1 high and centred at -0.5, which puts its top at y = 0 under the feet.
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var body = Humanoid.Build("Npc");
        Humanoid.AddRagdoll(body);
        var player = Humanoid.AddClipPlayer(body, TestClips.Standard);
        Step(30);
        var head = Humanoid.Bone(body, Humanoid.Head);
        Assert.InRange(head.Position.Y, 1.5f, 1.7f);
        Assert.True(head.GetComponent<Rigidbody>().IsKinematic);
        Assert.NotNull(head.GetComponent<CharacterJoint>().ConnectedBody);

        // Releasing the ragdoll must also disable the clip player, since further animation would
        // go on writing the bones that physics now moves.
        Humanoid.SetRagdoll(body, true);
        Assert.False(player.Enabled);
        Step(180);
        Assert.True(head.Position.Y < 0.6f, "the released body falls: head at " + head.Position.Y);
    }

    [Fact]
    public void AnAimConstraintTurnsTheBoneByItsRigWeight()
    {
        var body = Humanoid.Build("Aimer");
        var rig = body.AddComponent<Rig>();
        var target = new GameObject("Target").Transform;
        // The target is about as high as the head, so the turn from +z to +x is almost a pure yaw
        // of 90 degrees, and half the weight gives 45.
        target.Position = new Vector3(10f, 1.6f, 0f);
        var head = Humanoid.Bone(body, Humanoid.Head);
        var aim = head.GameObject.AddComponent<AimConstraint>();
        aim.Rig = rig;
        aim.Target = target;

        Step();
        Assert.True(Vector3.Dot(head.Forward, Vector3.UnitX) > 0.99f);
        rig.Weight = 0.5f;
        Step(10);
        // Half way between straight ahead and the target, every frame alike (no creeping).
        Assert.Equal(45f, MathF.Acos(Vector3.Dot(head.Forward, Vector3.UnitZ)) * Rotation.Rad2Deg, 0);
        rig.Weight = 0f;
        Step();
        Assert.True(Vector3.Dot(head.Forward, Vector3.UnitZ) > 0.999f);
    }
}

/*
 * Drives a walking agent with an aim constraint, an Animator and a looping sequence together, and
 * checks that the stepping thread allocates no memory. One unmeasured pass of RunSoldier settles
 * the setup, then an identical pass is measured between two readings of the thread's allocation
 * counter. The last assertions make sure that the scene was really at work.
 */
using Engine;
using Engine.Animation;
using Engine.Characters;
using Engine.Tests.Characters;
using Engine.Navigation;
using Engine.Sequencing;

namespace Engine.Tests.Animation;

public class FrameAllocationTests : EngineTest
{
    [Fact]
    public void AnimatingWalkingAndPlayingACutsceneAllocateNothingPerFrame()
    {
        var floor = new NavMeshInput();
        floor.AddQuad(Vector3.Zero, 40f, 40f);
        NavMesh.Bake(new NavMeshBuildSettings(), floor);

        var walker = Humanoid.Build("Walker");
        walker.Transform.Position = new Vector3(-15f, 0f, 0f);
        Humanoid.AddClipPlayer(walker, TestClips.Standard).CrossFade("walk", 0.2f);
        var agent = walker.AddComponent<NavMeshAgent>();
        var rig = walker.AddComponent<Rig>();
        var aim = Humanoid.Bone(walker, Humanoid.Head).GameObject.AddComponent<AimConstraint>();
        aim.Rig = rig;
        aim.Target = new GameObject("Target").Transform;

        var soldier = Humanoid.Build("Soldier");
        var animator = soldier.AddComponent<Animator>();
        animator.Controller = Humanoid.CreateController(TestClips.Standard);
        // Hashing the name up front keeps the string lookup out of the measured loop.
        int speed = Animator.StringToHash("Speed");

        var prop = new GameObject("Prop");
        var sequence = new Sequence("loop") { Duration = 2f };
        sequence.AddActivationTrack(prop).AddClip(0.5f, 1f);
        sequence.AddTransformTrack(prop).AddKey(0f, Vector3.Zero, Quaternion.Identity).AddKey(2f, Vector3.One, Quaternion.Identity);
        sequence.AddAnimationTrack(soldier).AddClip(0f, TestClips.Standard.Idle);
        int markers = 0;
        sequence.AddSignalTrack().AddMarker(1f, () => markers++);
        var director = new GameObject("Director").AddComponent<SequencePlayer>();
        director.Sequence = sequence;
        director.EndMode = SequenceEndMode.Loop;

        agent.SetDestination(new Vector3(15f, 0f, 0f));
        // The first pass binds each clip to the bones it moves; after that a frame allocates nothing.
        RunSoldier(animator, speed);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first pass ended at speed 4 and this one begins at 0, so the change from running
        // back to idle is measured too.
        RunSoldier(animator, speed);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Two passes of 180 steps make 6 s. The 2 s sequence loops, so its marker at 1 s fires at
        // 1, 3 and 5 s.
        Assert.Equal(3, markers);
        // From -15, the walker must have covered more than 10 units, so an agent that stands still
        // can't pass.
        Assert.True(walker.Transform.Position.X > -5f);
    }

    /// <summary>Idle, walk and run in turn, a second each.</summary>
    private static void RunSoldier(Animator animator, int speed)
    {
        for (int i = 0; i < 180; i++)
        {
            animator.SetFloat(speed, i < 60 ? 0f : i < 120 ? 1.5f : 4f);
            Step();
        }
    }
}

/*
 * Checks objects that lose hit points, die, raise a message and change the scene, together with
 * their loose parts, a timed check and a touch pad. The two builders make a main object and child
 * panels; a test adds its panels first, then calls LinkParts, and steps once before doing damage.
 * Death is observed through an ear on the static breakable trigger, through the state and through
 * which objects are on. Several asserts come straight after ApplyDamage without a step, so they
 * also fix what must happen within that call.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.World;

namespace Game.Tests.World;

public class BreakableTests : WorldTest
{
    /// <summary>
    /// The message is what listeners hear on death, so a test with two generators gives them
    /// different ones.
    /// </summary>
    private static InteractiveBreakable Generator(string message = "generator", float hitPoints = 100f)
    {
        var main = new GameObject("Generator") { Layer = GameLayers.Props }.AddComponent<InteractiveBreakable>();
        main.GameObject.AddComponent<BoxCollider>();
        main.isMainObject = true;
        main.hitPoints = hitPoints;
        main.onDestroyMessage = message;
        return main;
    }

    /// <summary>
    /// The panel is a child of the main object with its own collider and body. It stays unconnected
    /// in the test's eyes until LinkParts is called on the main object.
    /// </summary>
    private static InteractiveBrokenRigidbody Panel(InteractiveBreakable main, string name)
    {
        var panel = new GameObject(name, main.Transform) { Layer = GameLayers.Props };
        panel.Transform.LocalPosition = new Vector3(0.6f, 0.5f, 0f);
        panel.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 1f);
        panel.AddComponent<Rigidbody>();
        return panel.AddComponent<InteractiveBrokenRigidbody>();
    }

    [Fact]
    public void A_hundred_hit_points_die_on_the_second_hit_of_fifty_and_ignore_later_hits()
    {
        var ear = Listen(InteractiveBreakable.breakableTrigger);
        var generator = Generator();
        Step();
        IDamageable target = generator;

        // The three hits go through three overloads of the interface, which must all draw on the
        // same hit points: 100, then 50, then 0. The third hit must neither raise the message
        // again nor push the points below zero.
        target.ApplyDamage(50f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal(InteractiveBreakbaleState.Live, generator.state);
        target.ApplyDamage(50f, null, false);
        target.ApplyDamage(50f);

        Assert.Equal(InteractiveBreakbaleState.Death, generator.state);
        Assert.Equal(new[] { "generator:1" }, ear.heard);
        Assert.Equal(0f, generator.hitPoints);
    }

    [Fact]
    public void A_hit_on_a_part_hurts_only_its_main_object()
    {
        var generator = Generator();
        var panel = Panel(generator, "Panel");
        // The part has fewer points than the hit of 40, so it would break if it took the damage
        // itself. The generator goes from 100 to 60 instead.
        panel.hitPoints = 30f;
        generator.LinkParts();
        Step();

        panel.ApplyDamage(40f);

        Assert.Equal(60f, generator.hitPoints);
        Assert.Equal(30f, panel.hitPoints);
        Assert.Same(generator, panel.mainObj);
        Assert.True(panel.isPart);
    }

    [Fact]
    public void A_part_without_a_main_object_warns_once_and_breaks_on_its_own()
    {
        var ear = Listen(InteractiveBreakable.breakableTrigger);
        var loose = new GameObject("Loose panel").AddComponent<InteractiveBreakable>();
        // Marked as a part, but LinkParts is never called for it, so it has no main object to pass
        // damage to.
        loose.isPart = true;
        loose.hitPoints = 10f;
        loose.onDestroyMessage = "panel";
        // Several steps, so a warning repeated on each one would push the count past one.
        Step(3);

        loose.ApplyDamage(10f);

        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(1, Count("Loose panel is a breakable part without a main object"));
        Assert.Equal(new[] { "panel:1" }, ear.heard);
    }

    [Fact]
    public void With_a_disable_and_a_spawnable_only_the_disable_happens_and_the_broken_version_takes_the_spawn_pose()
    {
        var generator = Generator();
        var intact = Thing("Intact");
        var broken = Thing("Broken", active: false);
        var point = new GameObject("Spawn point").Transform;
        point.Position = new Vector3(3f, 0f, 4f);
        generator.destroyedDisable = intact;
        generator.destroyedEnable = broken;
        // A spawnable is set as well, to show that it is passed over when there is an object to
        // disable.
        generator.destroyedSpawnable = GameObject.Template("Wreck");
        generator.destroyedSpawnPoint = point;
        Step();

        generator.ApplyDamage(100f);

        Assert.False(intact.ActiveSelf);
        Assert.True(broken.ActiveSelf);
        Assert.Equal(point.Position, broken.Transform.Position);
        // Matches by prefix, so a copy with something added to its name would be found too.
        Assert.DoesNotContain(Runtime.ActiveScene.RootObjects, o => o.Name.StartsWith("Wreck", StringComparison.Ordinal));
    }

    [Fact]
    public void A_main_object_with_turn_off_zero_goes_off_one_frame_after_death()
    {
        var generator = Generator();
        Step();
        generator.ApplyDamage(100f);
        // Still on right after the killing hit: the switch-off waits for the next step even with a
        // delay of zero.
        Assert.True(generator.GameObject.ActiveSelf);
        Step();
        Assert.False(generator.GameObject.ActiveSelf);
    }

    [Fact]
    public void Debris_falls_free_on_its_main_object_s_message_and_ignores_another_breakable_s()
    {
        var generator = Generator();
        // Keeps the generator on for a second after death, long enough to watch the panel fall.
        generator.timeToTurnOff = 1f;
        var panel = Panel(generator, "Panel");
        panel.disableColOnStart = true;
        // A push too weak to outdo gravity, whichever way it points.
        panel.forceMagnitudeOnDeath = 0.3f;
        generator.LinkParts();
        var other = Generator("other generator");
        Step();
        Assert.True(panel.rigidBody.IsKinematic);
        Assert.False(panel.col.Enabled);

        other.ApplyDamage(100f);
        // A message with the right name is raised by hand while the generator is alive. The panel
        // must stay attached and kinematic, so the name alone does not release it.
        InteractiveBreakable.breakableTrigger.Raise("generator", 1);
        Assert.Same(generator.Transform, panel.Transform.Parent);
        Assert.True(panel.rigidBody.IsKinematic);

        generator.ApplyDamage(100f);
        Assert.Null(panel.Transform.Parent);
        Assert.False(panel.rigidBody.IsKinematic);
        Assert.True(panel.col.Enabled);
        var start = panel.Transform.Position;
        // These 25 steps end before the one second is up and the next 30 pass it, so the generator
        // is seen both on and off.
        Step(25);
        Assert.True(panel.Transform.Position.Y < start.Y - 0.5f, "the panel falls");
        Assert.True(generator.GameObject.ActiveSelf);
        Step(30);
        Assert.False(generator.GameObject.ActiveSelf);
        // By now the panel has no parent, so it has to switch itself off; the generator going off
        // would not do it.
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_part_set_to_go_off_at_once_does_so_as_its_main_object_dies()
    {
        var generator = Generator();
        var panel = Panel(generator, "Panel");
        panel.disableImmediately = true;
        generator.LinkParts();
        Step();

        generator.ApplyDamage(100f);

        // No step in between: the part is off by the time ApplyDamage returns.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0, Log.WarningCount);
    }

    [Fact]
    public void A_debris_part_without_collider_or_body_says_so_and_gets_a_body()
    {
        var generator = Generator();
        var bare = new GameObject("Bare", generator.Transform).AddComponent<InteractiveBrokenRigidbody>();
        generator.LinkParts();
        Step();
        // The object's name and the text are joined without a space, and the search text has to
        // match that.
        Assert.Equal(1, Count("BareNeeds a Collider"));
        Assert.Equal(1, Count("BareNeeds a RigidBody"));
        Assert.NotNull(bare.GetComponent<Rigidbody>());
        generator.ApplyDamage(100f);
        // The part is released on death even though its body was only added at start.
        Assert.Null(bare.Transform.Parent);
    }

    [Fact]
    public void The_timed_check_switches_when_a_watched_object_is_still_on_and_never_when_all_are_off()
    {
        var beacon = Thing("Beacon");
        var guardLate = Thing("Third guard", active: false);
        var check = new GameObject("Check").AddComponent<InteractiveTimedObjectChecker>();
        check.waitTime = 1f;
        check.objsToCheck.Add(beacon);
        check.objectsToToggle.Add(Toggle(guardLate, true));
        var spare = new GameObject("Spare check").AddComponent<InteractiveTimedObjectChecker>();
        var quiet = Thing("Quiet", active: false);
        var unused = Thing("Never", active: false);
        spare.waitTime = 1f;
        spare.objsToCheck.Add(quiet);
        // An empty entry in the watch list must count as off, not fail the check.
        spare.objsToCheck.Add(null);
        spare.objectsToToggle.Add(Toggle(unused, true));
        // With a wait of one second, 45 steps are too few and 55 are enough.
        Step(45);
        Assert.False(guardLate.ActiveSelf);
        Step(10);
        Assert.True(guardLate.ActiveSelf);

        // The spare check has already run and found nothing on. Switching its watched object on
        // now must not bring a late toggle, however long the wait.
        quiet.SetActive(true);
        Step(100);
        Assert.False(unused.ActiveSelf);
    }

    [Fact]
    public void The_pad_switches_its_objects_off_for_the_player_only()
    {
        var beacon = Thing("Beacon");
        var fence = Thing("Fence");
        var pad = Volume<DeactivateOnTouch>("Pad", new Vector3(0f, 0f, 5f));
        pad.objToDisable = beacon.Transform;
        pad.aiditionalObjToDisable.Add(fence.Transform);
        // An empty entry among the additional objects must not stop the others from being switched
        // off.
        pad.aiditionalObjToDisable.Add(null);
        var guard = Toucher(GameTags.Npc);
        var player = Toucher();
        Step();

        // The guard touches first, so that the objects are still on and a wrong reaction would
        // show.
        Touch(guard, pad);
        Assert.True(beacon.ActiveSelf && fence.ActiveSelf);
        Touch(player, pad);
        Assert.False(beacon.ActiveSelf);
        Assert.False(fence.ActiveSelf);
    }
}

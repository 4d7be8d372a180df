/*
 * Walks scripted routes across an 80 m ground block and checks how each one ends. Each test builds
 * the yard, chains steps onto a Route and hands it to PlayToEnd, which steps frames until the
 * player stops running or a frame cap is reached. Two small behaviours, Dummy and UseCounter, read
 * the same Input buttons the route presses, so a step's effect is seen from the game's side. The
 * yard must be loaded before the route is played, since the route moves that level's player.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;

namespace Game.Tests.Gameflow;

public sealed class ScriptedPlayerTests : GameflowTest
{
    /// <summary>Falls after the fire button was held for a number of frames.</summary>
    private sealed class Dummy : Behaviour
    {
        public int hitsToFall = 10;
        public int hits;
        public bool Down => hits >= hitsToFall;

        protected override void Update()
        {
            // Counts frames with the button held and not shots that land, so ten such frames bring
            // the dummy down wherever the player aims.
            if (Input.GetButton(InputNames.Fire)) hits++;
        }
    }

    /// <summary>
    /// The block is 1 m thick and centred at -0.5, which puts its top at y = 0, the height the
    /// route points use.
    /// </summary>
    private static Level Yard() => LoadLevel(build: () => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f)));

    private static ScriptedPlayer PlayToEnd(Route route)
    {
        var player = ScriptedPlayer.Play(route);
        // The cap keeps a route that never ends from hanging the test run: the loop stops, Status
        // is still Running and the caller's assert fails.
        int cap = Autoplay.MaxFrames(player, Frame);
        for (int i = 0; i < cap && player.Status == RouteStatus.Running; i++) Step();
        return player;
    }

    [Fact]
    public void A_route_walks_to_points_faces_a_target_fires_until_it_is_down_presses_use_and_waits()
    {
        var level = Yard();
        var dummy = new GameObject("Dummy").AddComponent<Dummy>();
        dummy.Transform.Position = new Vector3(-6f, 1.5f, 8f);
        int uses = 0;
        var counter = new GameObject("Use Counter").AddComponent<UseCounter>();
        counter.onUse = () => uses++;

        // Target and conditions are passed as delegates, so they are read while the route plays.
        // The last condition asks for exactly one use, so a press counted twice before the wait
        // looks would time the route out.
        var route = new Route("yard")
            .WalkTo("walk east", new Vector3(5f, 0f, 0f), 10f)
            .WalkTo("walk north", new Vector3(5f, 0f, 8f), 10f)
            .Face("face the dummy", () => dummy.Transform.Position, 3f)
            .FireUntilDown("shoot the dummy", () => dummy.Transform.Position, () => dummy.Down, 5f)
            .PressUse("use")
            .WaitUntil("the use to land", () => uses == 1, "one use", 2f);
        var player = PlayToEnd(route);

        Assert.Equal(RouteStatus.Finished, player.Status);
        Assert.Equal(6, player.StepsDone);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 8f), Flat(level.Player.Transform.Position)) < 1.5f);
        Assert.True(dummy.Down);
        // A button left held would leak into whatever follows the route, so both must be up once
        // it has finished.
        Assert.False(Input.GetButton(InputNames.Fire));
        Assert.False(Input.GetButton(InputNames.Forward));
    }

    [Fact]
    public void A_step_that_runs_out_of_time_fails_the_route_naming_the_step_and_what_was_missing()
    {
        Yard();
        var route = new Route("yard")
            .WalkTo("walk a little", new Vector3(0f, 0f, 2f), 5f)
            .WaitUntil("the impossible", () => false, "a miracle", 1f)
            .WalkTo("never reached", new Vector3(0f, 0f, 20f), 5f);
        var player = PlayToEnd(route);

        Assert.Equal(RouteStatus.Failed, player.Status);
        Assert.Equal(1, player.StepsDone);
        // Stops after the first digit because the exact time depends on the frame in which the 1 s
        // limit is noticed.
        Assert.StartsWith("step 2 'the impossible' failed after 1", player.Failure);
        Assert.EndsWith("still waiting for a miracle", player.Failure);
        Assert.Contains("Route failed: step 2 'the impossible'", Autoplay.Describe(player));
    }

    [Fact]
    public void A_walk_into_a_wall_fails_with_the_distance_left()
    {
        Yard();
        // The wall spans z 3.5 to 4.5 and x -10 to 10, so a straight walk to z = 10 stops with
        // more than 6 m to go until its 3 s run out.
        Blocks.Box("Wall", new Vector3(0f, 2f, 4f), new Vector3(20f, 4f, 1f));
        var player = PlayToEnd(new Route("yard").WalkTo("walk through the wall", new Vector3(0f, 0f, 10f), 3f));
        Assert.Equal(RouteStatus.Failed, player.Status);
        Assert.Contains("'walk through the wall'", player.Failure);
        Assert.Contains(" m from (0, 0, 10)", player.Failure);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private sealed class UseCounter : Behaviour
    {
        public Action onUse;

        protected override void Update()
        {
            // Reacts to the frame the button goes down, so a press held over several frames still
            // counts as one use.
            if (Input.GetButtonDown(InputNames.Use)) onUse?.Invoke();
        }
    }
}

/*
 * Exercises the squad mode from the player's choice to the moment allies and controls appear.
 * Build lays out the field, wires the mode's public fields and steps one frame, after which the
 * controls are hidden; StartGame then takes the choice. The player is placed and the ally markers
 * are made during that call, while the controls return after one second and the allies wake after
 * two. The timing tests therefore sample just before and just after each delay.
 */
using Engine;
using Engine.Navigation;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Gameflow;

/// <summary>The last-squad-standing mode on a small field: one spawn point 1 m over a 20 m ground block, with a gap around it.</summary>
public sealed class SquadModeTests : GameflowTest
{
    /// <summary>
    /// The ground's top is at y = 0, so a player set down at this distance from it ends at y = 1.2,
    /// not at the spawn point's own height of 1.
    /// </summary>
    private const float Lift = 1.2f;
    private static readonly Vector3 SpawnAt = new(0f, 1f, 0f);

    private sealed record Field(DunmarchGM Mode, GameObject Controls, GameObject Display, GameObject[] Buttons);

    /// <summary>
    /// The ranges bound each ally's offset on x and z separately. The ground reaches 10 m from the
    /// centre, so a range or spawn point beyond that lies over the gap.
    /// </summary>
    private static Field Build(float minRange = 2f, float maxRange = 4f, bool withAllies = true, Vector3? spawnAt = null)
    {
        DunmarchGM mode = null;
        GameObject controls = null;
        var buttons = new GameObject[3];
        var level = LoadLevel(build: () =>
        {
            NpcTemplates.Manager();
            Blocks.Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), GameTags.Dirt, null, GameLayers.Ground);
            new GameObject("Navigation").AddComponent<NavMeshSurface>();
            mode = new GameObject("Squad Mode").AddComponent<DunmarchGM>();
            var point = new GameObject("Spawn Point");
            point.Transform.Position = spawnAt ?? SpawnAt;
            // With a single entry the mode's random pick can only be index 0, which lets tests
            // read dunmarchSpawn[0] directly.
            mode.dunmarchSpawn = new[] { new DunmarchGM.DunmarchSpawn { spawnPoint = point.Transform } };
            mode.distanceFromGround = Lift;
            (mode.minAllySpawnRange, mode.maxAllySpawnRange) = (minRange, maxRange);
            for (int i = 0; i < buttons.Length; i++) buttons[i] = new GameObject("Choice " + i);
            mode.buttons = buttons;
            controls = new GameObject("Touch Controls");
            mode.GamePad_UI_obj = controls;
            mode.Gameplay_UI_obj = GameObject.FindFirst<GameplayCanvas>(true).GameObject;
            // Leaves before mode.allies is set, which is the state the missing-template test
            // needs.
            if (!withAllies) return;
            var shelf = new GameObject("Ally Templates");
            // An inactive parent keeps the template asleep, so it neither acts nor turns up when a
            // test searches for active AI.
            shelf.SetActive(false);
            var ally = NpcTemplates.Soldier(Vector3.Zero, 1, name: "Ally");
            ally.Transform.SetParent(shelf.Transform, false);
            mode.allies = new[] { ally.GameObject };
        });
        // Out of the way of the mode's rays, which would stop on his body.
        level.Rig.Walker.Teleport(new Vector3(30f, 1f, 30f));
        // Gives the mode its first frame, in which it hides the controls; the choice is made only
        // after that.
        Step();
        return new Field(mode, controls, level.Canvas.GameObject, buttons);
    }

    /// <summary>
    /// Goes through the markers because each ally is a child of one, and includes inactive allies
    /// so that those still waiting to wake are listed too.
    /// </summary>
    private static List<AI> Allies(DunmarchGM mode) =>
        mode.allyRef.SelectMany(m => m.GetComponentsInChildren<AI>(true)).ToList();

    private static bool ControlsShown(Field field) => field.Controls.ActiveSelf && field.Display.ActiveSelf;

    [Fact]
    public void Alone_drops_the_player_on_the_spawn_point_raised_over_the_ground_with_no_allies_and_takes_that_pose()
    {
        var field = Build();
        // Both parts must be hidden before the choice, otherwise seeing them at the end would
        // prove nothing.
        Assert.False(field.Controls.ActiveSelf || field.Display.ActiveSelf);

        field.Mode.StartGame(DunmarchGM.Alone);

        var player = ServiceLocator.fpsPlayer.Transform.Position;
        Assert.Equal(new Vector3(SpawnAt.X, Lift, SpawnAt.Z), player);
        // The pose is also stored as the original position, which must be the raised one rather
        // than where the player stood at load.
        Assert.Equal(player, ServiceLocator.adManager.originalPosition);
        Assert.All(field.Buttons, b => Assert.False(b.ActiveSelf));
        Assert.Empty(field.Mode.allyRef);
        // Runs past both the one-second and the two-second delay, so a late ally would have
        // appeared by now.
        RunSeconds(3f);
        Assert.Empty(GameObject.FindAll<AI>());
        Assert.True(ControlsShown(field));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_squad_gets_three_following_allies_two_seconds_after_the_choice_and_the_controls_after_one()
    {
        var field = Build();
        field.Mode.StartGame(DunmarchGM.Squad);
        Assert.Equal(3, field.Mode.allyRef.Count);

        // Samples at 0.9 s and 1.1 s bracket the controls' one-second delay; those at 1.9 s and
        // 2.1 s further down bracket the allies' two seconds.
        RunSeconds(0.9f);
        Assert.False(ControlsShown(field));
        RunSeconds(0.2f);
        Assert.True(ControlsShown(field));
        Assert.DoesNotContain(Allies(field.Mode), a => a.IsActiveAndEnabled);

        RunSeconds(0.8f);
        Assert.DoesNotContain(Allies(field.Mode), a => a.IsActiveAndEnabled);
        RunSeconds(0.2f);
        var allies = Allies(field.Mode);
        Assert.Equal(3, allies.Count);
        Assert.All(allies, a =>
        {
            Assert.True(a.IsActiveAndEnabled);
            Assert.Equal(1, a.factionNum);
            Assert.True(a.followPlayer);
            Assert.Equal(DunmarchGM.AllyStoppingDistance, a.GetComponent<NavMeshAgent>().StoppingDistance);
            Assert.Contains(a.Transform.Parent.GameObject, field.Mode.allyRef);
        });
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Ally_markers_fall_within_the_range_in_every_quadrant_over_many_draws()
    {
        var field = Build(minRange: 2f, maxRange: 4f);
        var quadrants = new HashSet<(int, int)>();
        for (int seed = 1; seed <= 24; seed++)
        {
            // Fixed seeds make the draws repeatable. Twenty-four seeds with three markers each
            // give 72 offsets, enough for these seeds to reach all four quadrants.
            Engine.Random.InitState(seed);
            field.Mode.StartGame(DunmarchGM.Squad);
            var spawn = field.Mode.dunmarchSpawn[field.Mode.randomSpawnPoint].spawnPoint.Position;
            // The mode is started again for each seed, so only the last three markers are taken as
            // this draw's, whatever earlier calls left in the list.
            foreach (var marker in field.Mode.allyRef.TakeLast(3))
            {
                var offset = marker.Transform.Position - spawn;
                // The range holds for each axis, not for the distance: an offset of (4, 4) is
                // allowed although it is about 5.7 m away. Neither axis can be 0, so each sign is
                // 1 or -1.
                Assert.InRange(MathF.Abs(offset.X), 2f, 4f);
                Assert.InRange(MathF.Abs(offset.Z), 2f, 4f);
                // Over the ground: down on it.
                Assert.Equal(0f, marker.Transform.Position.Y, 3);
                quadrants.Add((MathF.Sign(offset.X), MathF.Sign(offset.Z)));
            }
        }
        Assert.Equal(4, quadrants.Count);
    }

    [Fact]
    public void A_marker_over_a_gap_keeps_the_spawn_points_height()
    {
        // Equal bounds fix the offset at 15 m on both axes, past the ground's edge at 10, so there
        // is nothing below the marker to rest on.
        var field = Build(minRange: 15f, maxRange: 15f);
        field.Mode.StartGame(DunmarchGM.Pair);
        var marker = Assert.Single(field.Mode.allyRef);
        // The marker keeps the height of 1 the spawn point was built with, while the spawn point
        // itself has been raised to 1.2 by the time the call returns.
        Assert.Equal(SpawnAt.Y, marker.Transform.Position.Y);
        Assert.Equal(Lift, field.Mode.dunmarchSpawn[0].spawnPoint.Position.Y);
        RunSeconds(2.1f);
        // Having no ground under its marker does not stop the ally from waking.
        Assert.Single(Allies(field.Mode), a => a.IsActiveAndEnabled);
    }

    [Fact]
    public void A_pair_without_an_ally_template_logs_one_error_makes_no_allies_and_brings_the_controls_back()
    {
        var field = Build(withAllies: false);
        field.Mode.StartGame(DunmarchGM.Pair);
        RunSeconds(3f);
        // One error for the whole choice, and it must not cut the start short: the controls return
        // and the player's pose is still taken.
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(1, Count(DunmarchGM.NoAllyTemplate));
        Assert.Empty(GameObject.FindAll<AI>());
        Assert.True(ControlsShown(field));
        Assert.Equal(new Vector3(SpawnAt.X, Lift, SpawnAt.Z), ServiceLocator.adManager.originalPosition);
    }

    [Fact]
    public void A_spawn_point_without_ground_leaves_the_player_and_brings_the_controls_back()
    {
        // At x = 40 there is no ground below, so the player stays put and no markers are made. The
        // controls must still come back, or the player would be stuck without them.
        var field = Build(spawnAt: new Vector3(40f, 1f, 0f));
        var before = ServiceLocator.fpsPlayer.Transform.Position;
        field.Mode.StartGame(DunmarchGM.Squad);
        Assert.Equal(before, ServiceLocator.fpsPlayer.Transform.Position);
        Assert.Empty(field.Mode.allyRef);
        RunSeconds(1.1f);
        Assert.True(ControlsShown(field));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void In_test_mode_the_controls_stay_until_a_choice_clears_it()
    {
        // Sets up the mode by hand instead of through Build, because testMode has to be set before
        // the first frame, when the controls would otherwise be hidden.
        DunmarchGM mode = null;
        GameObject controls = null;
        LoadLevel(build: () =>
        {
            mode = new GameObject("Squad Mode").AddComponent<DunmarchGM>();
            mode.testMode = true;
            controls = new GameObject("Touch Controls");
            mode.GamePad_UI_obj = controls;
        });
        Step();
        Assert.True(controls.ActiveSelf);
        mode.StartGame(DunmarchGM.Alone);
        Assert.False(mode.testMode);
    }
}

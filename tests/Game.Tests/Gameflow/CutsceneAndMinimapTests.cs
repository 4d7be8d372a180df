/*
 * Plays short scenes and checks how the minimap and the cut-scene parts follow the player and the
 * sequence state. The map tests move or remove the player and compare the camera after stepping
 * frames. The cut-scene tests go from the state relay alone, called by hand, to a full opening in
 * which the player walks into a volume that starts the sequence. In both, the canvases and the
 * player's invulnerability show whether the start and end reached their listeners.
 */
using Engine;
using Engine.Rendering;
using Engine.Sequencing;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Templates;

namespace Game.Tests.Gameflow;

/// <summary>The minimap camera and icons, the cut-scene state relay, its togglers, the trigger volume and the camera clip.</summary>
public sealed class CutsceneAndMinimapTests : GameflowTest
{
    /// <summary>
    /// Placed at height 40, the value the jump test expects the follower to hold. The follower is
    /// added last, on an object that already has its position and camera.
    /// </summary>
    private static MiniMApCamFollower MapCamera()
    {
        var camera = new GameObject("Map Camera");
        camera.Transform.Position = new Vector3(0f, 40f, 0f);
        camera.AddComponent<Camera>();
        return camera.AddComponent<MiniMApCamFollower>();
    }

    [Fact]
    public void The_map_camera_keeps_its_height_over_a_jumping_player_and_turns_with_its_yaw()
    {
        MiniMApCamFollower map = null;
        var level = LoadLevel(build: () =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            map = MapCamera();
        });
        // Gives the player time to settle on the ground, so that rest is a standing height and the
        // jump starts from the floor.
        RunSeconds(0.5f);
        var player = level.Rig.Player.Transform;
        float rest = player.Position.Y;
        Tap(InputNames.Jump);
        float highest = rest;
        for (int i = 0; i < 20; i++)
        {
            Step();
            highest = MathF.Max(highest, player.Position.Y);
            Assert.Equal(40f, map.Transform.Position.Y, 3);
        }
        // Proves the player really left the ground; without a jump the height checks in the loop
        // would pass for nothing.
        Assert.True(highest > rest + 0.2f);
        player.Rotation = Rotation.Euler(0f, 70f, 0f);
        Step();
        // Looking straight down, with the top of the map where the player faces.
        Assert.True(Vector3.Dot(map.Transform.Forward, -Vector3.UnitY) > 0.999f);
        Assert.True(Vector3.Dot(map.Transform.Up, player.Forward) > 0.999f, map.Transform.Up + " vs " + player.Forward);
        Assert.Equal(player.Position.X, map.Transform.Position.X, 3);
        Assert.Equal(player.Position.Z, map.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_map_camera_without_a_player_looks_again_until_the_hub_has_one()
    {
        MiniMApCamFollower map = null;
        var level = LoadLevel(build: () => map = MapCamera());
        // Both references are cleared, the hub's and the camera's own. With just the camera's gone
        // it could find the player again through the hub at once.
        var player = level.Hub.fpsPlayer_ref;
        (level.Hub.fpsPlayer_ref, map.player_T) = (null, null);
        Step(3);
        Assert.Null(map.player_T);
        // One step after the hub has a player again the camera must hold its transform, so the
        // search has to go on each frame and not stop after the three failed ones.
        level.Hub.fpsPlayer_ref = player;
        Step();
        Assert.Same(player.Transform, map.player_T);
    }

    [Theory]
    [InlineData(CharacterIconType.Player, "player")]
    [InlineData(CharacterIconType.Ally, "ally")]
    [InlineData(CharacterIconType.Enemy, "enemy")]
    [InlineData(CharacterIconType.Boss, "before")]
    public void An_icon_shows_its_kind_and_a_boss_keeps_its_material(CharacterIconType kind, string expected)
    {
        Load(() => new GameObject("Icon"));
        var obj = GameObject.Find("Icon");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(name: "before");
        var icon = obj.AddComponent<CharacterIcon>();
        (icon.playerMat, icon.allyMat, icon.enemyMat) = (new Material(name: "player"), new Material(name: "ally"), new Material(name: "enemy"));
        // Called directly, with no frame stepped. The boss kind has no material among the three
        // set here, so the renderer keeps "before".
        icon.SetMaterial(kind);
        Assert.Equal(expected, renderer.SharedMaterial.Name);
    }

    [Fact]
    public void A_sequence_start_hides_the_toggled_canvases_and_the_display_and_its_end_shows_them()
    {
        Canvas first = null, second = null;
        GameObject touch = null;
        var level = LoadLevel(build: () =>
        {
            first = new GameObject("Map").AddComponent<Canvas>();
            // This toggler is given no canvas and must use the one on its own object; the second
            // one below has its canvas assigned. Both ways of setting it up are covered.
            first.GameObject.AddComponent<TimelineStateCanvasToggler>();
            second = new GameObject("Crosshair").AddComponent<Canvas>();
            second.GameObject.AddComponent<TimelineStateCanvasToggler>().canvas = second;
            touch = new GameObject("Touch");
            touch.AddComponent<TimelineStateObjectToggler>();
        });
        // Created after the level is loaded, so the togglers and the display are already listening
        // when the state is relayed.
        var state = new GameObject("State").AddComponent<PlayerTimelineState>();
        state.TimeLineStarted();
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
        Assert.False(level.Canvas.canvas.Enabled);
        Assert.False(touch.ActiveSelf);
        Assert.True(level.Rig.Player.invulnerable);
        state.TimeLineEnded();
        Assert.True(first.Enabled && second.Enabled && level.Canvas.canvas.Enabled && touch.ActiveSelf);
        Assert.False(level.Rig.Player.invulnerable);
    }

    [Fact]
    public void The_opening_volume_plays_its_sequence_once_and_the_camera_clip_follows_the_turning_pivot()
    {
        SequencePlayer director = null;
        var tower = new Vector3(20f, 7f, 10f);
        var level = LoadLevel(build: () =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
            director = Level01Opening.Build(new Vector3(0f, 1.5f, 6f), tower);
        });
        int plays = 0;
        director.Played += _ => plays++;
        var camera = director.GetReference<GameObject>(Level01Opening.CinemaCameraReference);
        var pivot = GameObject.Find("Sweep Pivot").Transform;
        var volume = GameObject.Find("Opening Volume");
        // The volume is built around z = 6, and two seconds of walking forward carry the player
        // into it.
        Hold(InputNames.Forward);
        RunSeconds(2f);
        Release(InputNames.Forward);
        Assert.Equal(1, plays);
        // The volume switches itself off after starting the sequence, which is what keeps it from
        // playing again.
        Assert.False(volume.ActiveSelf);
        Assert.True(camera.ActiveSelf);
        Assert.Equal(SequenceState.Playing, director.State);
        Assert.True(level.Rig.Player.invulnerable);
        for (int i = 0; i < 5; i++)
        {
            // Samples the clip at five moments, seven frames apart, so a camera that matched the
            // pivot at a single point but did not turn with it would fail. The offset is in the
            // pivot's space and has to go through TransformPoint.
            Step(7);
            var expected = pivot.TransformPoint(Level01Opening.CameraOffset);
            Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.05f, expected + " vs " + camera.Transform.Position);
        }

        // Puts the player back where the volume stood, so a second play would be counted if the
        // volume were still active.
        level.Rig.Player.Transform.Position = new Vector3(0f, 1f, 6f);
        // Part of the sequence has already run, so waiting its whole length again is sure to pass
        // the end.
        RunSeconds(Level01Opening.Length);
        Assert.Equal(1, plays);
        Assert.Equal(SequenceState.Stopped, director.State);
        Assert.False(camera.ActiveSelf);
        Assert.False(level.Rig.Player.invulnerable);
        Assert.True(level.Canvas.canvas.Enabled);
    }
}

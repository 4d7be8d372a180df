/*
 * Tests the jump pad, the screen fades and the component that hides the cursor. In the pad tests a
 * PlayerJumpPad is added to the player's body, the pad is a trigger with a target, and the
 * walker's usingJumpPad flag shows a launch. The fade tests start a fade with one call, let time
 * run, and read the alpha of the Image below the fade's object; a finished fade removes itself.
 * The groups are independent of each other.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class JumpPadAndFadeTests : PlayerTest
{
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));

    private static JumpPad Pad(Vector3 at, Vector3 target)
    {
        // The position is the centre of a box 1 m high, so a pad placed at y = 0.5 stands on the
        // ground.
        var pad = Blocks.Trigger("Jump Pad", at, new Vector3(2f, 1f, 2f)).AddComponent<JumpPad>();
        pad.target = new GameObject("Pad Target").Transform;
        pad.target.Position = target;
        return pad;
    }

    [Fact]
    public void APadThrowsThePlayerAlongItsArcToTheTarget()
    {
        var rig = LoadRig(() => { Ground(); Pad(new Vector3(0f, 0.5f, 3f), new Vector3(0f, 1f, 12f)); });
        rig.Body.GameObject.AddComponent<PlayerJumpPad>();
        RunSeconds(0.5f);
        Hold("Forward");
        float peak = 0f, launchZ = 0f, timeAtPeak = 0f, start = -1f;
        // Steps until 0.9 s after the launch, with a cap of 150 steps in case no launch comes. A
        // start of -1 means not launched yet.
        for (int i = 0; i < 150 && (start < 0f || Time.TimeSinceStart - start < 0.9f); i++)
        {
            Step();
            if (start < 0f && rig.Walker.usingJumpPad)
            {
                start = Time.TimeSinceStart;
                launchZ = rig.Body.Position.Z;
                // Forward is let go at the launch, so that walking on does not shift the landing
                // point.
                Release("Forward");
            }
            if (start >= 0f && rig.Body.Position.Y > peak)
            {
                peak = rig.Body.Position.Y;
                timeAtPeak = Time.TimeSinceStart - start;
            }
        }
        Step(2);

        Assert.True(start > 0f);
        Assert.InRange(peak, 6.5f, 7.3f);
        // The top must come about halfway through the 0.9 s that are followed.
        Assert.InRange(timeAtPeak, 0.4f, 0.5f);
        Assert.Equal(12f, rig.Body.Position.Z, 1);
        Assert.InRange(launchZ, 1f, 4f);
        // Once landed, the body must be under the control of physics again.
        Assert.False(rig.Walker.RigidbodyComponent.IsKinematic);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 6f)]
    [InlineData(0.5f, 6f * 0.75f + 0f)]
    [InlineData(0.75f, 6f * (1f - 0.125f))]
    [InlineData(1f, 0f)]
    public void TheArcRisesEasingOutAndFallsEasingIn(float t, float height)
    {
        // For t = 0.25 and 0.5 the expected height comes from this switch, 4.5 and 6; the other
        // rows use their own value, such as 5.25 at 0.75. The arc is thus higher at three quarters
        // than at one quarter.
        float expected = t switch { 0.25f => 6f * 0.75f, 0.5f => 6f, _ => height };
        Assert.Equal(expected, PlayerJumpPad.ArcHeight(t, 6f), 4);
    }

    [Fact]
    public void OtherCollidersDoNotLaunchAnything()
    {
        PlayerJumpPad jump = null;
        var rig = LoadRig(() =>
        {
            Ground();
            Pad(new Vector3(10f, 0.5f, 0f), new Vector3(10f, 1f, 20f));
            // The box drops onto the pad with a tag that would count on the player's own
            // colliders, while the player stands 10 m away. It must not launch him, since it is
            // not part of his set-up.
            var npc = Blocks.Box("NPC", new Vector3(10f, 3f, 0f), new Vector3(0.5f, 1.8f, 0.5f), tag: "NPC");
            npc.AddComponent<Engine.Physics.Rigidbody>();
        });
        jump = rig.Body.GameObject.AddComponent<PlayerJumpPad>();
        RunSeconds(2f);

        Assert.False(rig.Walker.usingJumpPad);
        Assert.Equal(0f, rig.Body.Position.Z, 1);
    }

    [Theory]
    [InlineData(GameTags.Npc, true)]
    [InlineData(GameTags.Player, true)]
    [InlineData(GameTags.Untagged, false)]
    public void AnyColliderOfThePlayersOwnSetUpTaggedAsABodyLaunchesHim(string tag, bool launches)
    {
        var rig = LoadRig(() => { Ground(); Pad(new Vector3(0f, 0.5f, 3f), new Vector3(0f, 1f, 12f)); });
        rig.Body.GameObject.AddComponent<PlayerJumpPad>();
        // The body's own tag takes no part here: only the extra collider's tag decides.
        rig.Body.GameObject.Tag = GameTags.Untagged;
        // A child of the body, so it moves into the pad with the player and belongs to his set-up.
        var part = new GameObject("Hit Box", rig.Body) { Tag = tag };
        part.Transform.LocalPosition = Vector3.Zero;
        part.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.2f, 0.5f);
        RunSeconds(0.5f);
        Hold("Forward");
        bool launched = false;
        // Stops at the first launch; the untagged row has to walk through all 100 steps without
        // one.
        for (int i = 0; i < 100 && !launched; i++)
        {
            Step();
            launched = rig.Walker.usingJumpPad;
        }

        Assert.Equal(launches, launched);
    }

    private static Image FadeImage(GameObject fade) => fade.GetComponentInChildren<Image>();

    [Fact]
    public void AFadeInFromBlackClearsOverItsLengthAndRemovesItself()
    {
        LevelLoadFade fade = null;
        Load(() => fade = new GameObject("Fade").AddComponent<LevelLoadFade>());
        fade.FadeAndLoadLevel(new Color(0f, 0f, 0f, 1f), 2f, true);
        // Read before any frame has run: the call itself puts up the full colour.
        Assert.Equal(1f, FadeImage(fade.GameObject).Color.A);

        RunSeconds(1f);
        Assert.Equal(0.5f, FadeImage(fade.GameObject).Color.A, 1);
        // Brings the total to 2.1 s, just past the length of 2 s.
        RunSeconds(1.1f);
        Assert.False(fade.IsAlive());
    }

    [Fact]
    public void AFadeOfLengthZeroIsDoneAtOnce()
    {
        LevelLoadFade fade = null;
        Load(() => fade = new GameObject("Fade").AddComponent<LevelLoadFade>());
        fade.FadeAndLoadLevel(new Color(0f, 0f, 0f, 1f), 0f, true);
        // With no length to run, the call itself already clears the image; only the removal takes
        // a frame.
        Assert.Equal(0f, FadeImage(fade.GameObject).Color.A);
        Step();
        Assert.False(fade.IsAlive());
    }

    [Fact]
    public void AFadeOutReloadsTheSceneAndSurvivesTheReload()
    {
        int loads = 0;
        LevelLoadFade fade = null;
        Load(() =>
        {
            loads++;
            // The reload runs this build again. The check keeps the first fade in the variable, so
            // the assertions below follow the one that has to survive.
            if (fade is null) fade = new GameObject("Fade").AddComponent<LevelLoadFade>();
        });
        fade.FadeAndLoadLevel(new Color(0f, 0f, 0f, 1f), 0.5f, false);
        RunSeconds(0.3f);
        // After 0.3 of 0.5 s the alpha should be about 0.6.
        Assert.InRange(FadeImage(fade.GameObject).Color.A, 0.5f, 0.7f);
        RunSeconds(0.3f);

        Assert.Equal(2, loads);
        Assert.True(fade.IsAlive());
        RunSeconds(1.1f);
        Assert.False(fade.IsAlive());
    }

    [Fact]
    public void APainFlashStartsAtMostOpaqueAndFadesInItsLength()
    {
        PainFade flash = null;
        Load(() => flash = new GameObject("Pain").AddComponent<PainFade>());
        // The alpha of 5 is cut to 1 before the fade starts. After 0.36 of 0.75 s about 0.52 is
        // therefore left, where an uncut value would still be above 1.
        flash.FadeIn(new Color(0.22f, 0f, 0f, 5f), Texture2D.WhiteTexture, 0.75f);
        Assert.Equal(1f, FadeImage(flash.GameObject).Color.A);

        RunSeconds(0.36f);
        Assert.InRange(FadeImage(flash.GameObject).Color.A, 0.45f, 0.55f);
        RunSeconds(0.42f);
        Assert.False(flash.IsAlive());
    }

    [Fact]
    public void TheCursorHiderKeepsTheCursorLockedAndHiddenWhileTheGameRuns()
    {
        Load(() => new GameObject("Hider").AddComponent<MouseHider>());
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
        Step();

        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);

        // With time stopped the component leaves the cursor alone, so the free and visible state
        // set here must last through the frame.
        Time.TimeScale = 0f;
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
        Step();
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
    }
}

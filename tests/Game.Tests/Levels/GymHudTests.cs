/*
 * Checks the gym's heads-up display with its sound and its touch controls. The constructor sets a
 * silent audio output, a 1280 x 720 screen and scripted input before it loads the scene, and the
 * tests then compare what the output is playing with what the readout shows. Positions for Press
 * are pixels worked out from the panel's layout, so they hold for that screen size.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Levels;
using Game.Tests.Core;

namespace Game.Tests.Levels;

public class GymHudTests : CoreTest
{
    private readonly SilentAudioOutput output = new();
    private readonly ScriptedInput script;

    public GymHudTests()
    {
        AudioSystem.Output = output;
        Screen.SetSize(1280, 720);
        script = Engine.Input.AddSource(new ScriptedInput());
        Load(GymPieces.With(GymHud.Build));
    }

    private static GymHudReadout Hud => GameObject.FindFirst<GymHudReadout>();

    [Fact]
    public void The_humming_speaker_loops_and_its_gain_falls_as_the_camera_moves_away()
    {
        var camera = GameObject.FindWithTag(Camera.MainCameraTag).Transform;
        Step(5);
        var voice = Assert.Single(output.Playing, v => v.Clip.Name == "Hum");
        var gains = new List<float>();
        // The camera follows the player's body: the body moves and the camera settles where it follows.
        var body = GameObject.FindWithTag("Player")?.Transform ?? camera;
        // The camera's offset from the body is taken off each target, so that it's the camera that
        // ends up 3, 8, 13 and 18 units from the speaker.
        var eyes = camera.Position - body.Position;
        for (int i = 0; i < 4; i++)
        {
            body.Position = GymHud.SpeakerPosition + new Vector3(0f, 0f, -3f - 5f * i) - eyes;
            // Thirty frames let the camera and the gain settle before the reading.
            Step(30);
            gains.Add(voice.Gain);
        }
        for (int i = 1; i < gains.Count; i++) Assert.True(gains[i] < gains[i - 1], string.Join(", ", gains));
        Step(200);
        Assert.Contains(voice, output.Playing);
        Assert.Equal("Hum gain " + Invariant.ToString(MathF.Round(voice.Gain, 2), "0.00"), Hud.gainText.Value);
    }

    [Fact]
    public void The_click_button_counts_clicks_and_the_slider_sets_the_hum_volume_even_when_paused()
    {
        // With time stopped, frames still advance, and the controls must answer by frame.
        Time.TimeScale = 0f;
        Step(2);
        // The button's centre: 20 px from the top-right corner, 14 px into the panel, 272 x 44.
        Press(new Vector2(1280f - 20f - 300f + 14f + 136f, 20f + 12f + 22f));
        Press(new Vector2(1280f - 20f - 300f + 14f + 136f, 20f + 12f + 22f));
        Assert.Equal(2, Hud.clicks);
        // The hum, then one click sound per press.
        Assert.Equal(1 + 2, output.BegunCount);
        Assert.Equal("Clicks: 2", Hud.clicksText.Value);

        // The slider's left quarter.
        Press(new Vector2(1280f - 20f - 300f + 14f + 68f, 20f + 132f + 11f));
        Assert.Equal(0.25f, Hud.volume.Value, 2);
        Assert.Equal(0.25f, Hud.speaker.Volume, 2);
    }

    /// <summary>
    /// Touches from the next frame to the one after, then steps three frames so that both the press
    /// and the release have been handled.
    /// </summary>
    private void Press(Vector2 screen)
    {
        int f = Time.FrameCount + 1;
        script.Touch(0, screen, f, f + 1);
        Step(3);
    }
}

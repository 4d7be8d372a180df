/*
 * Times whole engine frames for two scenes, one full of sounding audio sources and one full of
 * interface elements. Run hands each scene's builder to Measure, which resets the runtime, sets
 * clock, output and screen, loads the scene and lets Bench step it. A measured run is one
 * Runtime.Step, so the printed milliseconds and bytes are per frame and cover everything the step
 * does. There is no other side to compare with, so spreads are shown and no ratio.
 */
using System.Globalization;
using Benchmarking;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Benchmarks;

/// <summary>
/// Frame cost of the audio and interface models: 256 positional looping voices heard by a moving listener, and
/// an interface of 400 elements (panels, images, texts, buttons in a grid) laid out twice a frame with two
/// fingers routed through it.
/// </summary>
public static class AudioInterfaceBenchmark
{
    private const int Voices = 256;
    /// <summary>
    /// Each cell counts as four elements: its own image and button, the icon's image and the
    /// label's text. They sit on three game objects, so 100 cells make 300 objects below the grid.
    /// </summary>
    private const int Cells = 100;
    /// <summary>
    /// Must exceed the frames that warm-up and rounds run. About 2 s of warm-up and 12 blocks of at
    /// most some 150 ms come to 3.8 s, so 40,000 frames are enough while a frame takes 0.1 ms or
    /// more.
    /// </summary>
    private const int ScriptedFrames = 40_000;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Measure("audio", Voices + " positional looping voices", BuildAudio);
        Measure("interface", Cells * 4 + " elements, two fingers", BuildInterface);
    }

    private static void Measure(string name, string what, Action build)
    {
        // The reset comes before the settings and the load, so each case states its own clock,
        // output and screen size and doesn't lean on what the previous one left.
        Runtime.Reset();
        Time.FixedFrameTime = 1f / 60f;
        AudioSystem.Output = new SilentAudioOutput();
        Screen.SetSize(1280, 720);
        SceneManager.AddToBuild("bench", build);
        SceneManager.LoadNow("bench");
        var frames = Bench.Measure(name, () => Runtime.Step(1f / 60f));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1}: {2} per frame, {3:0.#} bytes allocated per frame",
            name, what, frames.Milliseconds.Format("0.000", " ms"), frames.BytesPerRun));
    }

    private static void BuildAudio()
    {
        var ears = new GameObject("Ears");
        ears.AddComponent<AudioListener>();
        ears.AddComponent<Circler>();
        var clip = Synth.ToClip("loop", Synth.Tone(220f, 1f));
        for (int i = 0; i < Voices; i++)
        {
            var source = new GameObject("Source " + i).AddComponent<AudioSource>();
            // A 16 by 16 grid with 3 m steps, from 0 to 45 on x and z: source 37 stands at (15, 0,
            // 6).
            source.Transform.Position = new Vector3(i % 16 * 3f, 0f, i / 16 * 3f);
            source.Clip = clip;
            source.Loop = true;
            source.SpatialBlend = 1f;
            // Alternates the two curves, 128 sources each, so the figure covers both.
            source.RolloffMode = i % 2 == 0 ? AudioRolloffMode.Linear : AudioRolloffMode.Logarithmic;
            // The listener's circle brings it up to about 50 m from the farthest corner source, so
            // some sources pass in and out of this distance during the run.
            source.MaxDistance = 40f;
        }
    }

    private static void BuildInterface()
    {
        var input = Input.AddSource(new ScriptedInput());
        // Fingers scripted for longer than the warm-up and rounds last.
        for (int f = 1; f < ScriptedFrames; f++)
        {
            // The first finger slides from x 200 to 249 and jumps back at each multiple of 50; the
            // second does the same in y over 30 frames. Both move on each scripted frame, so the
            // input is never at rest.
            input.Touch(0, new Vector2(200f + f % 50, 300f), f, f);
            input.Touch(1, new Vector2(900f, 200f + f % 30), f, f);
        }
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var grid = RectTransform.CreateStretched("Grid", canvas.Transform, 20f, 20f, 20f, 20f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(110f, 60f);
        layout.Spacing = new Vector2(10f, 8f);
        for (int i = 0; i < Cells; i++)
        {
            var cell = new GameObject("Cell " + i, grid.Transform).AddComponent<RectTransform>();
            cell.GameObject.AddComponent<Image>();
            cell.GameObject.AddComponent<Button>();
            var icon = RectTransform.Create("Icon", cell.Transform, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(40f, 40f), new Vector2(0f, 0.5f));
            var image = icon.GameObject.AddComponent<Image>();
            image.Type = ImageType.Filled;
            image.FillAmount = 0.6f;
            var label = RectTransform.CreateStretched("Label", cell.Transform, 50f);
            label.GameObject.AddComponent<Text>().Value = "Item " + i;
        }
    }

    private sealed class Circler : Behaviour
    {
        /// <summary>
        /// Circles the middle of the source grid at radius 20, keeping x and z between 4 and 44,
        /// inside the grid. At one radian a second the listener moves about 0.33 m in a 1/60 s
        /// frame, so the distances to the sources keep changing.
        /// </summary>
        protected override void Update() =>
            Transform.Position = new Vector3(24f + 20f * MathF.Cos(Time.TimeSinceStart), 0f, 24f + 20f * MathF.Sin(Time.TimeSinceStart));
    }
}

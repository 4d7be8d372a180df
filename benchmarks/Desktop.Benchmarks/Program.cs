/*
 * Sets up a window, registers two bench scenes, and prints frame times for the engine against
 * raylib, then for the engine alone. The scene builders only run when LoadNow asks for them, and
 * the boxes builder fills groundRenderer and RenderSettings, which PlainRaylibScene then reads.
 * That fixes the order: open the host, register, load the boxes, build the raylib side, compare.
 * Later measurements reuse the same host and change only the shadow setting or the loaded scene.
 * The exit code is 0 after a full run, 3 without a display or window, and 1 when the minimap case
 * finds no camera.
 */
using System.Globalization;
using Benchmarking;
using Desktop.Benchmarks;
using Engine;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Game.Levels;

// At 1280x720: 300 lit boxes on lit ground in the engine against raylib drawing the very same picture with the same
// fragment program and draw calls (the ratio that says what the engine's renderer costs), then the engine alone with
// shadows and in the whole gym (sky, textures, a point light, a view-model camera and a monitor camera drawing the
// scene again into a render texture). Pass a folder to also write both sides' pictures there, or "minimap" for
// Level01 with and without its minimap camera.
const int Boxes = 300;
bool minimap = args.Length > 0 && args[0] == MinimapBenchmark.CaseName;
// Any first argument other than the minimap case name is taken as the picture folder; null means
// no pictures are written.
string pictures = args.Length > 0 && !minimap ? args[0] : null;

if (!Display.IsAvailable)
{
    Console.Error.WriteLine(Display.MissingMessage);
    return 3;
}

Log.EchoToConsole = false;
// No frame cap and no vsync: otherwise a frame would last as long as the wait, both sides would
// show the same time, and the ratio would say nothing.
using var host = new DesktopHost(new DesktopOptions { TargetFrameRate = 0, VSync = false, Resizable = false, Title = "Render benchmark" });
if (!host.Open()) return 3;

// One material object for the boxes of both bench scenes; the raylib side takes its colour from
// here too, so a change reaches both pictures.
var boxMaterial = new Material(MaterialShader.Lit) { Color = new Color(0.78f, 0.59f, 0.35f) };
// Stays null until the "bench boxes" builder has run, so it may only be read after that scene is
// loaded.
MeshRenderer groundRenderer = null;
Game.Core.GameConfiguration.Apply();
BuildList.Register();
// Leaves before the bench scenes are registered, but after BuildList.Register, as the minimap case
// loads a level of the game.
if (minimap) return MinimapBenchmark.Run(host);
SceneManager.AddToBuild("bench gym", () =>
{
    Gym.Build();
    AddBoxes();
});
SceneManager.AddToBuild("bench boxes", () =>
{
    var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    camera.Transform.SetPositionAndRotation(new Vector3(-1.5f, 2.2f, -5.5f), Rotation.Euler(10f, 12f, 0f));
    camera.ClearFlags = CameraClearFlags.SolidColor;
    camera.BackgroundColor = new Color(0.72f, 0.78f, 0.84f);
    var sun = new GameObject("Sun").AddComponent<Light>();
    sun.Type = LightType.Directional;
    sun.Shadows = true;
    sun.Transform.Rotation = Rotation.Euler(48f, -35f, 0f);
    RenderSettings.AmbientLight = new Color(0.21f, 0.23f, 0.26f);
    RenderSettings.Fog = true;
    RenderSettings.FogMode = FogMode.ExponentialSquared;
    RenderSettings.FogColor = camera.BackgroundColor;
    RenderSettings.FogDensity = 0.02f;
    var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
    ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
    groundRenderer = ground.GetComponent<MeshRenderer>();
    groundRenderer.SharedMaterial = new Material(MaterialShader.Lit) { Color = new Color(0.39f, 0.51f, 0.27f) };
    AddBoxes();
});

SceneManager.LoadNow("bench boxes");
// The raylib side draws no shadow pass, so the engine's must be off for the two to do the same
// work, although the sun itself has shadows enabled.
QualitySettings.Shadows = false;
var sunLight = GameObject.Find("Sun").GetComponent<Light>();
// Copies camera, sun, ground and fog values once, so later changes to the scene don't reach it.
// Being declared after the host, it is disposed before it, which unloads its shaders and meshes
// while the host still exists.
using var raylib = new PlainRaylibScene(Camera.Main, sunLight, groundRenderer, BoxPositions(), boxMaterial.Color);
host.Frame();
// Read after a whole frame of this scene, because the loads and shadow changes further down alter
// the count; it is printed beside the two draw calls that PlainRaylibScene.Draw makes.
int engineDrawCalls = host.Renderer.DrawCalls;
if (pictures is not null)
{
    Directory.CreateDirectory(pictures);
    ScreenCapture.CaptureScreenshot(Path.Combine(pictures, "engine.png"));
    host.Frame();
    raylib.Screenshot(Path.Combine(pictures, "raylib.png"));
}

string Fps(Spread ms) => MinimapBenchmark.Fps(ms);

Console.WriteLine("Render benchmark, 1280x720, " + Boxes + " lit boxes on lit ground, fog, no shadows");
// Raylib is the baseline, so a ratio of 1.50x means an engine frame takes half as long again. With
// 16 rounds each side goes first eight times.
var same = Bench.Compare("raylib", raylib.Frame, "engine", host.Frame, rounds: 16);
Console.WriteLine("  " + same.Describe("same picture, " + engineDrawCalls + " engine and 2 raylib draw calls"));
Console.WriteLine("  raylib " + Fps(same.Baseline.Milliseconds) + ", engine " + Fps(same.Subject.Milliseconds));

Console.WriteLine("The engine alone:");
// The boxes scene is still loaded here, so this figure differs from the engine's one above by its
// shadows.
QualitySettings.Shadows = true;
var shadowed = Bench.Measure("boxes with shadows", host.Frame, rounds: 6);
Console.WriteLine("  boxes, shadows on : " + Fps(shadowed.Milliseconds) + ", " + shadowed.BytesPerRun.ToString("0", CultureInfo.InvariantCulture) + " B a frame");
SceneManager.LoadNow("bench gym");
foreach (bool shadows in new[] { true, false })
{
    QualitySettings.Shadows = shadows;
    var gym = Bench.Measure("gym", host.Frame, rounds: 6);
    // The draw calls are those of the last frame measured, whereas time and bytes come from all
    // the counted rounds.
    Console.WriteLine("  gym, shadows " + (shadows ? "on " : "off") + "  : " + Fps(gym.Milliseconds) + ", " + host.Renderer.DrawCalls + " draw calls, "
        + gym.BytesPerRun.ToString("0", CultureInfo.InvariantCulture) + " B a frame (its game components included)");
}
return 0;

void AddBoxes()
{
    foreach (var p in BoxPositions())
    {
        var box = Primitives.CreateObject(PrimitiveType.Box, "Bench Box");
        box.Transform.Position = p;
        box.GetComponent<MeshRenderer>().SharedMaterial = boxMaterial;
    }
}

static List<Vector3> BoxPositions()
{
    var list = new List<Vector3>(Boxes);
    // Fills rows of 20 along x, five rows deep in z, then starts a new layer at each hundred. Box
    // 137 has column 17, row 6 % 5 = 1 and layer 1, so it sits at (11.5, 2, 10.5).
    for (int i = 0; i < Boxes; i++) list.Add(new Vector3(-14f + (i % 20) * 1.5f, 0.5f + (i / 100) * 1.5f, 8f + (i / 20 % 5) * 2.5f));
    return list;
}

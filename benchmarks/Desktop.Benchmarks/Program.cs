using System.Diagnostics;
using System.Globalization;
using Desktop.Benchmarks;
using Engine;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Game.Levels;

// Frames per second at 1280x720 with 300 extra lit boxes: the whole gym (sky, textures, a point light, a view-model
// camera and a monitor camera drawing the scene again into a render texture), the same boxes on plain ground in the
// engine (what the raylib comparison draws), and the raylib comparison itself. The runs take turns in short blocks,
// so a busy machine slows them alike.
const int Boxes = 300, Rounds = 5, FramesPerBlock = 40;

if (!Display.IsAvailable)
{
    Console.Error.WriteLine(Display.MissingMessage);
    return 3;
}

Log.EchoToConsole = false;
using var host = new DesktopHost(new DesktopOptions { TargetFrameRate = 0, VSync = false, Resizable = false, Title = "Render benchmark" });
if (!host.Open()) return 3;

Game.Core.GameConfiguration.Apply();
BuildList.Register();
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
    RenderSettings.Fog = true;
    RenderSettings.FogColor = camera.BackgroundColor;
    RenderSettings.FogDensity = 0.02f;
    var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
    ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
    ground.GetComponent<MeshRenderer>().SharedMaterial = new Material(MaterialShader.Lit) { Color = new Color(0.39f, 0.51f, 0.27f) };
    AddBoxes();
});

SceneManager.LoadNow("bench gym");
var eye = Camera.Main.Transform.Position;
var target = eye + Camera.Main.Transform.Forward * 10f;
using var raylib = new PlainRaylibScene(BoxPositions(), eye, target);

var seconds = new double[5];
var drawCalls = new int[2];
var allocated = new long[2];
long ignored = 0;
for (int round = 0; round <= Rounds; round++)
{
    // Round 0 warms up: shaders compile and meshes go to the GPU.
    bool timed = round > 0;
    for (int scene = 0; scene < 2; scene++)
    {
        SceneManager.LoadNow(scene == 0 ? "bench gym" : "bench boxes");
        QualitySettings.Shadows = true;
        double on = Time(host.Frame, ref allocated[scene]);
        QualitySettings.Shadows = false;
        double off = Time(host.Frame, ref allocated[scene]);
        drawCalls[scene] = host.Renderer.DrawCalls;
        if (!timed) continue;
        seconds[scene * 2] += on;
        seconds[scene * 2 + 1] += off;
    }
    double plainTime = Time(raylib.Frame, ref ignored);
    if (timed) seconds[4] += plainTime;
    if (round == 0) Array.Clear(allocated);
}
int frames = Rounds * FramesPerBlock;
var fps = seconds.Select(s => frames / s).ToArray();

string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
string Share(double v) => F(100.0 * v / fps[4]) + " %";
Console.WriteLine("Render benchmark, 1280x720, 300 lit boxes, " + frames + " frames per run in " + Rounds + " alternating rounds");
Console.WriteLine("  gym, shadows on         : " + F(fps[0]) + " fps  (" + Share(fps[0]) + " of plain)");
Console.WriteLine("  gym, shadows off        : " + F(fps[1]) + " fps  (" + Share(fps[1]) + " of plain, " + drawCalls[0] + " draw calls)");
Console.WriteLine("  boxes only, shadows on  : " + F(fps[2]) + " fps  (" + Share(fps[2]) + " of plain)");
Console.WriteLine("  boxes only, shadows off : " + F(fps[3]) + " fps  (" + Share(fps[3]) + " of plain, " + drawCalls[1] + " draw calls)");
Console.WriteLine("  plain raylib            : " + F(fps[4]) + " fps");
Console.WriteLine("  bytes allocated a frame : " + allocated[0] / (2 * frames) + " in the gym (its game components included), " + allocated[1] / (2 * frames) + " with the boxes alone");
return 0;

static void AddBoxes()
{
    var material = new Material(MaterialShader.Lit) { Color = new Color(0.78f, 0.59f, 0.35f) };
    foreach (var p in BoxPositions())
    {
        var box = Primitives.CreateObject(PrimitiveType.Box, "Bench Box");
        box.Transform.Position = p;
        box.GetComponent<MeshRenderer>().SharedMaterial = material;
    }
}

static List<Vector3> BoxPositions()
{
    var list = new List<Vector3>(Boxes);
    for (int i = 0; i < Boxes; i++) list.Add(new Vector3(-14f + (i % 20) * 1.5f, 0.5f + (i / 100) * 1.5f, 8f + (i / 20 % 5) * 2.5f));
    return list;
}

static double Time(Action frame, ref long allocated)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < FramesPerBlock; i++) frame();
    clock.Stop();
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    return clock.Elapsed.TotalSeconds;
}

using System.Diagnostics;
using System.Globalization;
using Desktop.Benchmarks;
using Engine;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Game.Levels;

// Frames per second at 1280x720: the gym with 300 extra lit boxes (shadows on, then off) beside the same boxes drawn by plain raylib calls.
const int Boxes = 300, Warmup = 30, Frames = 300;

if (!Display.IsAvailable)
{
    Console.Error.WriteLine(Display.MissingMessage);
    return 3;
}

Log.EchoToConsole = false;
using var host = new DesktopHost(new DesktopOptions { TargetFrameRate = 0, VSync = false, Resizable = false, Title = "Render benchmark" });
if (!host.Open()) return 3;

BuildList.Register();
SceneManager.AddToBuild("render benchmark", () =>
{
    Gym.Build();
    var material = new Material(MaterialShader.Lit) { Color = new Color(0.78f, 0.59f, 0.35f) };
    foreach (var p in BoxPositions())
    {
        var box = Primitives.CreateObject(PrimitiveType.Box, "Bench Box");
        box.Transform.Position = p;
        box.GetComponent<MeshRenderer>().SharedMaterial = material;
    }
});
SceneManager.LoadNow("render benchmark");
var eye = Camera.Main.Transform.Position;
var target = eye + Camera.Main.Transform.Forward * 10f;

QualitySettings.Shadows = true;
var withShadows = Measure(host.Frame, out long allocatedWithShadows);
QualitySettings.Shadows = false;
var withoutShadows = Measure(host.Frame, out long allocatedWithout);
int drawCalls = host.Renderer.DrawCalls;
Runtime.Reset();

double plain;
using (var raylib = new PlainRaylibScene(BoxPositions(), eye, target))
    plain = Measure(raylib.Frame, out _);

string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
Console.WriteLine("Render benchmark, 1280x720, gym + " + Boxes + " lit boxes, " + Frames + " frames each");
Console.WriteLine("  engine, shadows on : " + F(withShadows) + " fps (" + allocatedWithShadows / Frames + " bytes allocated per frame)");
Console.WriteLine("  engine, shadows off: " + F(withoutShadows) + " fps (" + allocatedWithout / Frames + " bytes allocated per frame, " + drawCalls + " draw calls)");
Console.WriteLine("  plain raylib       : " + F(plain) + " fps");
Console.WriteLine("  engine / plain     : " + F(100.0 * withoutShadows / plain) + " % without shadows, " + F(100.0 * withShadows / plain) + " % with shadows");
return 0;

static List<Vector3> BoxPositions()
{
    var list = new List<Vector3>(Boxes);
    for (int i = 0; i < Boxes; i++) list.Add(new Vector3(-14f + (i % 20) * 1.5f, 0.5f + (i / 100) * 1.5f, 8f + (i / 20 % 5) * 2.5f));
    return list;
}

static double Measure(Action frame, out long allocated)
{
    for (int i = 0; i < Warmup; i++) frame();
    long before = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < Frames; i++) frame();
    clock.Stop();
    allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    return Frames / clock.Elapsed.TotalSeconds;
}

using Engine.Rendering;
using Tests.Shared;

namespace Engine.Desktop.Tests.Rendering;

/// <summary>Base of the pixel tests: a fresh engine, a scene built in code, and one captured frame of it.</summary>
[Collection(WindowCollection.Name)]
public abstract class RenderTest : RuntimeTest
{
    private readonly WindowFixture window;

    protected RenderTest(WindowFixture window) : base(1f / 60f) => this.window = window;

    protected Engine.Desktop.Hosting.DesktopHost Host => window.Host;

    protected static int Width => WindowFixture.Width;
    protected static int Height => WindowFixture.Height;

    /// <summary>A camera at <paramref name="position"/> looking along +z (then turned by <paramref name="euler"/>).</summary>
    protected static Camera MakeCamera(Vector3 position, Vector3 euler = default, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.SetPositionAndRotation(position, Rotation.Euler(euler));
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    protected static MeshRenderer MakeBox(Vector3 position, Vector3 scale, Material material, int layer = 0)
    {
        var go = Primitives.CreateObject(PrimitiveType.Box);
        go.Layer = layer;
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.GetComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    protected static Material Unlit(Color colour) => new(MaterialShader.Unlit) { Color = colour };

    protected static Light MakeSun(Vector3 euler, bool shadows = false)
    {
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Transform.Rotation = Rotation.Euler(euler);
        light.Shadows = shadows;
        return light;
    }

    /// <summary>Steps one frame in the window and returns what it showed.</summary>
    protected Picture Shoot()
    {
        var path = Path.Combine(Path.GetTempPath(), "render-test-" + Guid.NewGuid().ToString("N") + ".png");
        ScreenCapture.CaptureScreenshot(path);
        window.Host.Frame();
        Assert.True(File.Exists(path), "The frame was not captured.");
        var picture = new Picture(path);
        File.Delete(path);
        return picture;
    }

    /// <summary>Steps one frame in the window without capturing it.</summary>
    protected void Frame() => window.Host.Frame();
}

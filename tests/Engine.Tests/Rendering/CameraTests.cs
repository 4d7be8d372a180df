/*
 * Checks the camera's conversions between world, viewport and screen space, along with camera
 * lookup, layer masks and frustum culling. MakeCamera supplies a camera with a 90 degree field of
 * view, and the tests compare its results with values worked out by hand. The expected pixels
 * depend on the 800 by 600 screen set in the constructor, which xUnit runs before each test case.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    public CameraTests() => Screen.SetSize(800, 600);

    private static Camera MakeCamera(string tag = Camera.MainCameraTag, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.SetPositionAndRotation(position, Rotation.Euler(euler));
        var camera = go.AddComponent<Camera>();
        // At 90 degrees the visible half height equals the distance, which keeps the expected
        // numbers simple.
        camera.FieldOfView = 90f;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 400f, 300f)]
    [InlineData(10f, 0f, 10f, 800f, 300f)]
    [InlineData(-5f, 0f, 10f, 200f, 300f)]
    [InlineData(0f, 10f, 10f, 400f, 0f)]
    [InlineData(0f, -5f, 10f, 400f, 450f)]
    public void WorldToScreenPutsRightOnTheRightAndUpAtTheTop(float x, float y, float z, float sx, float sy)
    {
        var camera = MakeCamera();
        camera.Rect = new Vector4(0f, 0f, 1f, 1f);

        // Scaling x by the aspect ratio makes x = z land on the right edge. For y = -5 at depth 10
        // the point is half way down the lower half: 300 + 150 = 450, as screen y grows downwards.
        var p = camera.WorldToScreenPoint(new Vector3(x * 800f / 600f, y, z));

        Assert.Equal(sx, p.X, 2);
        Assert.Equal(sy, p.Y, 2);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void ScreenAndWorldRoundTripForATurnedCamera()
    {
        var camera = MakeCamera(position: new Vector3(3f, 2f, -4f), euler: new Vector3(20f, 35f, 5f));
        var world = new Vector3(4f, 1f, 6f);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f);
        var toPoint = Vector3.Normalize(world - ray.Origin);
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f);
        // The ray starts on the near plane and not at the camera, so its origin lies NearClipPlane
        // ahead along the forward axis.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void ViewportRectAndTargetTextureDecideThePixels()
    {
        var camera = MakeCamera();
        camera.Rect = new Vector4(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Vector4(400f, 0f, 400f, 300f), camera.PixelRect);
        // A point straight ahead falls in the middle of the camera's own rectangle: 400 + 400 / 2
        // = 600.
        Assert.Equal(600f, camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f)).X, 2);

        camera.TargetTexture = new RenderTexture(128, 64);
        camera.Rect = new Vector4(0f, 0f, 1f, 1f);
        // With a target texture the pixels come from its size and no longer from the screen, and
        // the aspect becomes 128 / 64 = 2.
        Assert.Equal(new Vector4(0f, 0f, 128f, 64f), camera.PixelRect);
        Assert.Equal(2f, camera.Aspect);
    }

    [Fact]
    public void OrthographicViewKeepsSizeWithDistance()
    {
        var camera = MakeCamera();
        camera.Orthographic = true;
        camera.OrthographicSize = 3f;

        // The orthographic size is half the view height, so y = 3 is the top edge, viewport y 0,
        // at either depth.
        var near = camera.WorldToViewportPoint(new Vector3(0f, 3f, 2f));
        var far = camera.WorldToViewportPoint(new Vector3(0f, 3f, 50f));

        Assert.Equal(0f, near.Y, 4);
        Assert.Equal(0f, far.Y, 4);
        // Viewport y 0.25 is half way from the centre to the top, so 3 / 2 = 1.5.
        Assert.Equal(new Vector3(0f, 1.5f, 7f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.25f, 7f)));
    }

    [Fact]
    public void MainIsTheEnabledCameraTaggedMainCamera()
    {
        var other = MakeCamera(tag: "Untagged");
        // An enabled camera without the tag is not used as a fallback.
        Assert.Null(Camera.Main);
        var main = MakeCamera();
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
        main.Enabled = true;
        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Contains(other, Camera.AllCameras);
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(0, 0, false)]
    [InlineData(1 << 8, 8, true)]
    [InlineData(~(1 << 8), 8, false)]
    [InlineData(~(1 << 8), 9, true)]
    public void CullingMaskDecidesTheLayersDrawn(int mask, int layer, bool drawn)
    {
        var camera = MakeCamera();
        // Bit n stands for layer n: 1 << 8 draws layer 8 alone, its complement draws the rest, and
        // -1 has every bit set.
        camera.CullingMask = mask;

        Assert.Equal(drawn, camera.DrawsLayer(layer));
    }

    [Fact]
    public void FrustumKeepsWhatTheCameraCanSee()
    {
        var camera = MakeCamera();
        camera.FarClipPlane = 100f;
        // View comes before projection, the order for row vectors; swapping them would give wrong
        // planes.
        var frustum = new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);

        Assert.True(frustum.Intersects(new Vector3(0f, 0f, 10f), 0.5f));
        Assert.False(frustum.Intersects(new Vector3(0f, 0f, -10f), 0.5f));
        Assert.False(frustum.Intersects(new Vector3(0f, 0f, 150f), 1f));
        Assert.False(frustum.Intersects(new Vector3(40f, 0f, 10f), 1f));
        // At depth 10 a 4:3 view reaches about 13.3 sideways. The centre at 14 is just outside,
        // but a radius of 2 reaches back in, whereas 40 with radius 1 does not.
        Assert.True(frustum.Intersects(new Vector3(14f, 0f, 10f), 2f));
    }
}

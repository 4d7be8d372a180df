/*
 * Checks the geometry of the built-in shapes and decals, the registry of things to draw, and the
 * engine-wide render settings. Renderers and lights enter RenderWorld when enabled and leave it
 * when disabled, deactivated or destroyed, and the registry tests compare its lists with what
 * should be there. RenderSettings, QualitySettings, Screen and ScreenCapture are static state
 * shared by all code, which Runtime.Reset returns to its defaults.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SceneRenderingTests : EngineTest
{
    /// <summary>
    /// A face points outward when its normal, taken from the winding order, agrees with the
    /// direction from the centre of the bounds to the middle of the triangle. This works because
    /// these shapes are convex.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    public void ClosedPrimitivesFaceOutward(PrimitiveType type)
    {
        var mesh = Primitives.Create(type);
        var centre = mesh.BoundsCenter;

        for (int t = 0; t < mesh.IndexCount; t += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[t]];
            var b = mesh.Vertices[mesh.Triangles[t + 1]];
            var c = mesh.Vertices[mesh.Triangles[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Triangles squeezed to no area, as can occur at a pole or tip, have no usable normal.
            if (face.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, type + " triangle " + t / 3 + " faces inward");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Box, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void PrimitivesHaveTheUsualSizes(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.Get(type);
        var size = mesh.BoundsMax - mesh.BoundsMin;

        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
        // Lighting needs a normal for every vertex, so the two arrays must match in length.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
    }

    [Fact]
    public void QuadAndDecalFaceTheWayTheirNormalSays()
    {
        var quad = Primitives.Get(PrimitiveType.Quad);
        var face = Vector3.Cross(quad.Vertices[quad.Triangles[1]] - quad.Vertices[quad.Triangles[0]], quad.Vertices[quad.Triangles[2]] - quad.Vertices[quad.Triangles[0]]);
        Assert.True(Vector3.Dot(face, -Vector3.UnitZ) > 0f);

        // The normals along Y matter because a rotation built with Y as its up direction has no
        // sideways axis to use there. The diagonal covers a direction off the axes.
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitY, Vector3.UnitY, Vector3.Normalize(new Vector3(1f, 1f, -1f)) })
        {
            var decal = Decal.Create(Material.Default, new Vector3(1f, 2f, 3f), normal, 0.5f);
            var front = decal.Transform.Rotation.Rotate(-Vector3.UnitZ);
            Assert.True(Vector3.Dot(front, normal) > 0.9999f, "decal on " + normal);
            // The decal sits slightly off the surface along the normal, which keeps it from lying
            // in the same plane as what it covers.
            Assert.True(Vector3.Distance(decal.Transform.Position, new Vector3(1f, 2f, 3f) + normal * Decal.SurfaceOffset) < 1e-5f);
        }
    }

    [Fact]
    public void RenderersCamerasAndLightsAreRegisteredOnlyWhileEnabled()
    {
        var go = Primitives.CreateObject(PrimitiveType.Sphere);
        var renderer = go.GetComponent<MeshRenderer>();
        var light = go.AddComponent<Light>();
        Assert.Contains(renderer, RenderWorld.Renderers);
        Assert.Contains(light, RenderWorld.Lights);

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, RenderWorld.Renderers);
        renderer.Enabled = true;
        go.SetActive(false);
        Assert.DoesNotContain(renderer, RenderWorld.Renderers);
        Assert.DoesNotContain(light, RenderWorld.Lights);
        // The object is made active again so that destruction is what removes its entries. Destroy
        // takes effect by the end of the next frame, hence the Step before checking.
        go.SetActive(true);
        EngineObject.Destroy(go);
        Step(1);
        Assert.Empty(RenderWorld.Renderers);
        Assert.Empty(RenderWorld.Lights);
    }

    [Fact]
    public void RegistryStaysExactThroughManyEnablesAndRemovals()
    {
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < 50; i++) renderers.Add(Primitives.CreateObject(PrimitiveType.Box, "Box " + i).GetComponent<MeshRenderer>());

        // Index 0 and every third one after it are disabled, 17 in all, and the 9 multiples of 6
        // are enabled again, leaving 8 off. Destroying 7 then takes one of those 8 as well, index
        // 15, so 50 - 8 - 7 + 1 = 36 remain.
        for (int i = 0; i < 50; i += 3) renderers[i].Enabled = false;
        for (int i = 0; i < 50; i += 6) renderers[i].Enabled = true;
        for (int i = 1; i < 50; i += 7) EngineObject.Destroy(renderers[i].GameObject);
        Step(1);

        var expected = renderers.Where(r => !r.IsDestroyed && r.Enabled).Cast<Renderer>().ToHashSet();
        // SetEquals ignores duplicates, so the count is compared too. A renderer registered twice
        // would pass the set check alone.
        Assert.Equal(expected.Count, RenderWorld.Renderers.Count);
        Assert.True(expected.SetEquals(RenderWorld.Renderers));
    }

    /// <summary>
    /// Linear fog leaves (100 - 60) / (100 - 20) = 0.5 at distance 60 and is clamped to 1 before
    /// the start and 0 past the end. The exponential modes give e^-0.5 and e^-(0.5 * 0.5) for 0.01
    /// * 50 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 1f)]
    [InlineData(FogMode.Linear, 60f, 0.5f)]
    [InlineData(FogMode.Linear, 200f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.60653f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.77880f)]
    public void FogFactorFollowsTheMode(FogMode mode, float distance, float remains)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = mode;
        RenderSettings.FogStartDistance = 20f;
        RenderSettings.FogEndDistance = 100f;
        RenderSettings.FogDensity = 0.01f;

        Assert.Equal(remains, RenderSettings.FogFactor(distance), 4);
    }

    [Fact]
    public void SettingsReturnToTheirDefaultsWithTheEngine()
    {
        RenderSettings.Fog = true;
        QualitySettings.ShadowDistance = 5f;
        Screen.SetSize(10, 10);
        // The request only waits in a queue here, and Reset must drop it along with the changed
        // settings.
        ScreenCapture.CaptureScreenshot("shot.png");

        Runtime.Reset();

        Assert.False(RenderSettings.Fog);
        Assert.Equal(QualitySettings.DefaultShadowDistance, QualitySettings.ShadowDistance);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (Screen.Width, Screen.Height));
        Assert.Equal(0, ScreenCapture.PendingCount);
    }

    [Fact]
    public void ScreenshotWithoutAPathIsRefusedAndLogged()
    {
        ScreenCapture.CaptureScreenshot(" ");

        Assert.Equal(0, ScreenCapture.PendingCount);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void BillboardTurnsWithTheCamera()
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var board = new GameObject("Glow").AddComponent<BillboardRenderer>();
        board.Size = new Vector2(2f, 1f);
        board.Transform.Position = new Vector3(5f, 0f, 0f);

        var mesh = board.MeshFor(camera, out var world);
        // The quad's front is -Z, and the camera's turn of 90 degrees about Y takes that to -X.
        // The result is normalised because the matrix also holds the board's size.
        var facing = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, world));

        Assert.Same(Primitives.Get(PrimitiveType.Quad), mesh);
        Assert.True(Vector3.Dot(facing, -Vector3.UnitX) > 0.999f);
        Assert.Equal(2f, Vector3.TransformNormal(Vector3.UnitX, world).Length(), 4);
    }
}

using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineMaterial = Engine.Rendering.Material;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws the render registry with OpenGL through rlgl: the sun's shadow map, then every enabled camera in
/// ascending depth into its viewport or render texture (clear, sky, opaque things, then blended things far
/// to near). Needs an open window; allocates nothing per frame once the scene's meshes are on the GPU.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;

    private readonly SurfaceShader surface = new();
    private Shader skyShader, depthShader;
    private int skyMvp, skyTextured, skyST, skySky, skyHorizon, skyGround, skySunDir, skySunColor, depthMvp;
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineMesh> oversized = new(ReferenceEqualityComparer.Instance);
    private readonly MeshScratch scratch = new();
    private readonly ShadowMap shadow = new();
    private readonly EngineMesh skyMesh = Primitives.Box(new Vector3(2f));
    private readonly List<Camera> cameras = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> blended = new();
    private readonly Vector4[] lightPos = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] lightDir = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] lightColor = new Vector4[ShaderSources.MaxLights];
    private readonly float[] lightDistance = new float[ShaderSources.MaxLights];
    private Light sun;
    private bool shadowsDrawn;
    private bool loaded;

    /// <summary>Draw calls in the last frame (benchmarks).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Raised after each camera's scene was drawn, in its viewport, with its view and projection (world-space interfaces draw then).</summary>
    public event Action<Camera, Matrix4x4, Matrix4x4> CameraDrawn;

    /// <summary>Loads the shaders and the shadow map; call once the window is open.</summary>
    public void Load()
    {
        if (loaded) return;
        surface.Load();
        skyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        skyMvp = Raylib.GetShaderLocation(skyShader, "u_mvp");
        skyTextured = Raylib.GetShaderLocation(skyShader, "u_textured");
        skyST = Raylib.GetShaderLocation(skyShader, "u_texST");
        skySky = Raylib.GetShaderLocation(skyShader, "u_sky");
        skyHorizon = Raylib.GetShaderLocation(skyShader, "u_horizon");
        skyGround = Raylib.GetShaderLocation(skyShader, "u_ground");
        skySunDir = Raylib.GetShaderLocation(skyShader, "u_sunDir");
        skySunColor = Raylib.GetShaderLocation(skyShader, "u_sunColor");
        depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthMvp = Raylib.GetShaderLocation(depthShader, "u_mvp");
        shadow.Create();
        loaded = true;
    }

    /// <summary>Draws every camera; the default framebuffer is <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Render(int width, int height)
    {
        if (!loaded) Load();
        Rlgl.DrawRenderBatchActive();
        DrawCalls = 0;

        cameras.Clear();
        var registered = RenderWorld.Cameras;
        for (int i = 0; i < registered.Count; i++) cameras.Add(registered[i]);
        SortByDepth(cameras);

        sun = FindSun();
        shadowsDrawn = false;
        var viewer = Camera.Main ?? (cameras.Count > 0 ? cameras[0] : null);
        if (sun is not null && viewer is not null && sun.Shadows && QualitySettings.Shadows && QualitySettings.ShadowDistance > 0f && shadow.Ready)
            DrawShadowMap(viewer);

        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], width, height);
        RestoreState(width, height);
    }

    private void DrawShadowMap(Camera viewer)
    {
        var eye = viewer.Transform;
        shadow.Aim(sun.Direction, eye.Position, eye.Forward, QualitySettings.ShadowDistance);
        var lightMatrix = shadow.LightMatrix;
        var frustum = new Frustum(lightMatrix);

        Rlgl.EnableFramebuffer(shadow.Framebuffer);
        Rlgl.Viewport(0, 0, ShadowMap.Size, ShadowMap.Size);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableBackfaceCulling();
        // Only back faces go into the map, which keeps lit faces from shading themselves.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(depthShader.Id);

        var renderers = RenderWorld.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.ShadowCastingMode == ShadowCastingMode.Off || !viewer.DrawsLayer(r.Layer)) continue;
            if (r.TryGetWorldBounds(out var centre, out var radius) && !frustum.Intersects(centre, radius)) continue;
            var mesh = r.MeshFor(viewer, out var world);
            if (mesh is null || mesh.IndexCount == 0) continue;
            var gpu = Upload(mesh);
            if (gpu is null) continue;
            Raylib.SetShaderValueMatrix(depthShader, depthMvp, world * lightMatrix);
            gpu.Draw(0, mesh.IndexCount);
            DrawCalls++;
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableFramebuffer();
        shadowsDrawn = true;
    }

    private void DrawCamera(Camera camera, int screenWidth, int screenHeight)
    {
        int targetWidth = screenWidth, targetHeight = screenHeight;
        var target = camera.TargetTexture;
        if (target is not null)
        {
            var gpuTarget = DesktopTextures.Target(target);
            Rlgl.EnableFramebuffer(gpuTarget.Id);
            targetWidth = target.Width;
            targetHeight = target.Height;
        }
        else
        {
            Rlgl.DisableFramebuffer();
        }

        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), w = (int)MathF.Round(rect.Z), h = (int)MathF.Round(rect.W);
        int y = targetHeight - (int)MathF.Round(rect.Y) - h;
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, x, y, w, h);

        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var viewProjection = view * projection;
        if (camera.ClearFlags == CameraClearFlags.Skybox) DrawSky(view, projection);

        Collect(camera, viewProjection);
        SetFrameUniforms(camera);
        Rlgl.EnableDepthTest();
        for (int i = 0; i < opaque.Count; i++) DrawSurface(opaque[i], viewProjection);
        blended.Sort(FarthestFirst.Instance);
        for (int i = 0; i < blended.Count; i++) DrawSurface(blended[i], viewProjection);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        try { CameraDrawn?.Invoke(camera, view, projection); }
        catch (Exception e) { Log.Exception(e); }

        if (target is not null) target.MarkDrawn();
    }

    private static void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.EnableDepthMask();
        if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = camera.BackgroundColor;
            Rlgl.ClearColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private void DrawSky(Matrix4x4 view, Matrix4x4 projection)
    {
        var rotationOnly = view;
        rotationOnly.Translation = Vector3.Zero;
        var sky = RenderSettings.Skybox;
        bool usable = sky is not null && sky.Shader == MaterialShader.Skybox;
        var material = usable ? sky : SkyDefaults;
        var texture = material.MainTexture;

        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(skyShader.Id);
        Raylib.SetShaderValueMatrix(skyShader, skyMvp, rotationOnly * projection);
        Raylib.SetShaderValue(skyShader, skyTextured, texture is null ? 0 : 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(skyShader, skyST, material.GetTextureTransform(EngineMaterial.MainTextureProperty), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(skyShader, skySky, Rgb(material.GetColor("_SkyColor")), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyHorizon, Rgb(material.GetColor("_HorizonColor")), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyGround, Rgb(material.GetColor("_GroundColor")), ShaderUniformDataType.Vec3);
        var sunDirection = sun?.Direction ?? -Vector3.UnitY;
        var sunColour = sun is null ? Vector3.Zero : Rgb(sun.Color) * MathF.Min(sun.Intensity, 1.5f);
        Raylib.SetShaderValue(skyShader, skySunDir, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skySunColor, sunColour, ShaderUniformDataType.Vec3);
        BindTexture(0, texture is null ? 0 : DesktopTextures.Get(texture).Id);
        var gpu = Upload(skyMesh);
        gpu?.Draw(0, skyMesh.IndexCount);
        DrawCalls++;
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private static EngineMaterial skyDefaults;
    private static EngineMaterial SkyDefaults => skyDefaults ??= new EngineMaterial(MaterialShader.Skybox, "Default sky");

    private void Collect(Camera camera, Matrix4x4 viewProjection)
    {
        opaque.Clear();
        blended.Clear();
        var frustum = new Frustum(viewProjection);
        var eye = camera.Transform.Position;
        var renderers = RenderWorld.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            r.IsVisible = false;
            if (r.ShadowCastingMode == ShadowCastingMode.ShadowsOnly || !camera.DrawsLayer(r.Layer)) continue;
            bool bounded = r.TryGetWorldBounds(out var centre, out var radius);
            if (bounded && !frustum.Intersects(centre, radius)) continue;
            var mesh = r.MeshFor(camera, out var world);
            if (mesh is null || mesh.IndexCount == 0) continue;
            r.IsVisible = true;
            if (!bounded) centre = world.Translation;
            var materials = r.SharedMaterials;
            for (int slot = 0; slot < materials.Length; slot++)
            {
                var material = materials[slot];
                if (material is null) continue;
                var (start, count) = mesh.GetSubMesh(slot);
                var item = new DrawItem
                {
                    Renderer = r, Mesh = mesh, Material = material, World = world,
                    Start = start, Count = count, Distance = Vector3.DistanceSquared(centre, eye),
                };
                if (material.IsTransparent) blended.Add(item);
                else opaque.Add(item);
            }
        }
    }

    private void SetFrameUniforms(Camera camera)
    {
        var eye = camera.Transform.Position;
        int shadowIndex = -1, cookieIndex = -1;
        int count = GatherLights(eye, ref shadowIndex, ref cookieIndex, out var cookieLight);

        Rlgl.EnableShader(surface.Shader.Id);
        surface.Set(surface.Eye, eye);
        surface.Set(surface.Ambient, Rgb(RenderSettings.AmbientLight));
        surface.Set(surface.LightCount, count);
        if (count > 0)
        {
            surface.Set(surface.LightPos, lightPos, count);
            surface.Set(surface.LightDir, lightDir, count);
            surface.Set(surface.LightColor, lightColor, count);
        }
        surface.Set(surface.ShadowLight, shadowsDrawn ? shadowIndex : -1);
        surface.Set(surface.ShadowTexel, 1f / ShadowMap.Size);
        surface.Set(surface.LightMatrix, shadow.LightMatrix);
        BindTexture(1, shadowsDrawn ? shadow.DepthTexture : 0);

        surface.Set(surface.CookieLight, cookieIndex);
        if (cookieLight is not null)
        {
            var t = cookieLight.Transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(pose, out var lightView);
            surface.Set(surface.CookieMatrix, lightView * Projection.Perspective(cookieLight.SpotAngle, 1f, 0.05f, cookieLight.Range));
            BindTexture(2, DesktopTextures.Get(cookieLight.Cookie).Id);
        }

        surface.Set(surface.FogColor, Rgb(RenderSettings.FogColor));
        surface.Set(surface.FogParams, new Vector3(RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
    }

    /// <summary>Directional lights first, then the point and spot lights nearest the eye, up to the shader's limit.</summary>
    private int GatherLights(Vector3 eye, ref int shadowIndex, ref int cookieIndex, out Light cookieLight)
    {
        cookieLight = null;
        int count = 0;
        var lights = RenderWorld.Lights;
        for (int i = 0; i < lights.Count && count < ShaderSources.MaxLights; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Directional || light.Intensity <= 0f) continue;
            if (light == sun) shadowIndex = count;
            Put(count++, light, 0f);
        }
        int firstLocal = count;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || light.Intensity <= 0f) continue;
            var position = light.Transform.Position;
            float reach = Vector3.Distance(position, eye) - light.Range;
            if (count < ShaderSources.MaxLights) Put(count++, light, reach);
            else if (reach < lightDistance[count - 1]) Put(count - 1, light, reach);
            else continue;
            // Keep the local lights ordered nearest first so the farthest is the one replaced.
            for (int k = count - 1; k > firstLocal && lightDistance[k] < lightDistance[k - 1]; k--) Swap(k, k - 1);
        }
        for (int i = firstLocal; i < count; i++)
        {
            if (cookieIndex >= 0) break;
            var light = FindLightAt(i);
            if (light is { Type: LightType.Spot, Cookie: not null })
            {
                cookieIndex = i;
                cookieLight = light;
            }
        }
        return count;
    }

    private readonly Light[] gathered = new Light[ShaderSources.MaxLights];

    private Light FindLightAt(int index) => gathered[index];

    private void Put(int index, Light light, float reach)
    {
        var t = light.Transform;
        float type = light.Type switch { LightType.Directional => 0f, LightType.Point => 1f, _ => 2f };
        lightPos[index] = new Vector4(t.Position, type);
        lightDir[index] = new Vector4(t.Forward, MathF.Cos(light.SpotAngle * 0.5f * Rotation.Deg2Rad));
        lightColor[index] = new Vector4(Rgb(light.Color) * light.Intensity, light.Range);
        lightDistance[index] = reach;
        gathered[index] = light;
    }

    private void Swap(int a, int b)
    {
        (lightPos[a], lightPos[b]) = (lightPos[b], lightPos[a]);
        (lightDir[a], lightDir[b]) = (lightDir[b], lightDir[a]);
        (lightColor[a], lightColor[b]) = (lightColor[b], lightColor[a]);
        (lightDistance[a], lightDistance[b]) = (lightDistance[b], lightDistance[a]);
        (gathered[a], gathered[b]) = (gathered[b], gathered[a]);
    }

    private void DrawSurface(in DrawItem item, Matrix4x4 viewProjection)
    {
        var gpu = Upload(item.Mesh);
        if (gpu is null) return;
        var material = item.Material;
        var world = item.World;
        Matrix4x4.Invert(world, out var inverse);

        surface.Set(surface.Mvp, world * viewProjection);
        surface.Set(surface.Model, world);
        surface.Set(surface.NormalMatrix, Matrix4x4.Transpose(inverse));

        int shading = material.Shader switch { MaterialShader.Lit => 0, MaterialShader.Unlit => 1, _ => 2 };
        var colour = material.Shader == MaterialShader.Particle
            ? material.GetColor(EngineMaterial.TintColorProperty)
            : material.GetColor(EngineMaterial.ColorProperty);
        surface.Set(surface.Shading, shading);
        surface.Set(surface.Color, (Vector4)colour);
        surface.Set(surface.Emission, shading == 0 ? Rgb(material.GetColor(EngineMaterial.EmissionColorProperty)) : Vector3.Zero);
        surface.Set(surface.Gloss, shading == 0 ? material.GetFloat("_Glossiness") : 0f);
        surface.Set(surface.TexST, material.GetTextureTransform(EngineMaterial.MainTextureProperty));
        surface.Set(surface.ReceiveShadows, item.Renderer.ReceiveShadows ? 1 : 0);
        surface.Set(surface.FogMode, material.UseFog ? FogModeCode() : 0);
        var texture = material.MainTexture ?? Engine.Rendering.Texture2D.WhiteTexture;
        BindTexture(0, DesktopTextures.Get(texture).Id);

        switch (material.RenderMode)
        {
            case RenderMode.Opaque:
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
                break;
            case RenderMode.AlphaBlend:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Alpha);
                Rlgl.DisableDepthMask();
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Additive);
                Rlgl.DisableDepthMask();
                break;
        }
        surface.Set(surface.Opaque, material.RenderMode == RenderMode.Opaque ? 1 : 0);
        surface.Set(surface.Additive, material.RenderMode == RenderMode.Additive ? 1 : 0);

        switch (material.Cull)
        {
            case CullMode.Off:
                Rlgl.DisableBackfaceCulling();
                break;
            case CullMode.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(CullFront);
                break;
            default:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(CullBack);
                break;
        }
        gpu.Draw(item.Start, item.Count);
        DrawCalls++;
    }

    private static int FogModeCode()
    {
        if (!RenderSettings.Fog) return 0;
        return RenderSettings.FogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
    }

    private GpuMesh Upload(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu)) meshes[mesh] = gpu = new GpuMesh();
        if (gpu.Sync(mesh, scratch)) return gpu;
        if (mesh.VertexCount > GpuMesh.MaxVertices && oversized.Add(mesh))
            Log.Error("Mesh '" + mesh.Name + "' has " + mesh.VertexCount + " vertices; at most " + GpuMesh.MaxVertices + " can be drawn.");
        return null;
    }

    private static void BindTexture(int slot, uint id)
    {
        Rlgl.ActiveTextureSlot(slot);
        if (id == 0) Rlgl.DisableTexture();
        else Rlgl.EnableTexture(id);
        Rlgl.ActiveTextureSlot(0);
    }

    private static void RestoreState(int width, int height)
    {
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        BindTexture(2, 0);
        BindTexture(1, 0);
        BindTexture(0, 0);
    }

    private static Light FindSun()
    {
        Light first = null;
        var lights = RenderWorld.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Directional) continue;
            if (light.Shadows) return light;
            first ??= light;
        }
        return first;
    }

    /// <summary>Stable insertion sort by depth: cameras of equal depth keep the order they were enabled in.</summary>
    private static void SortByDepth(List<Camera> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > c.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (!loaded) return;
        foreach (var gpu in meshes.Values) gpu.Release();
        meshes.Clear();
        shadow.Release();
        Raylib.UnloadShader(surface.Shader);
        Raylib.UnloadShader(skyShader);
        Raylib.UnloadShader(depthShader);
        DesktopTextures.Release();
        loaded = false;
    }
}

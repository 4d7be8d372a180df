/*
 * Turns the registered renderers, lights and cameras into OpenGL draws, with Render as the entry
 * point for a frame. Each camera first fills the shared FrameLighting, then Collect culls
 * renderers into draw items whose program variant depends on that lighting, so the two steps
 * cannot be swapped. Sorted items go out singly through DrawSurface or as runs through
 * DrawInstanced, and both set render state, then the program, then uniforms and textures. Fields
 * remember the program, blend mode, culling and textures in force to skip repeated calls, so code
 * that changes OpenGL state behind them must reset them.
 */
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

    // Surface program features, one bit each; the fog mode takes two bits from FogUnit up.
    private const int LitVariant = 1, ShadowVariant = 2, CookieVariant = 4, LocalLightsVariant = 8, SpecularVariant = 16, FogUnit = 32;
    /// <summary>
    /// The bit above the two fog bits: 32 * 4 = 128. A lit, shadowed draw in exponential fog is 1 +
    /// 2 + 2 * 32 = 67, and its instanced twin is 195.
    /// </summary>
    private const int InstancedVariant = FogUnit * 4;
    /// <summary>
    /// Indexed by the number FogModeCode returns; entry 0 means no fog and is not added to the
    /// defines.
    /// </summary>
    private static readonly string[] fogDefines = { null, "FOG_LINEAR", "FOG_EXP", "FOG_EXP2" };

    /// <summary>Runs of at least this many opaque draws of one mesh and material go out as one instanced draw.</summary>
    private const int MinimumInstances = 3;

    /// <summary>
    /// Indexed directly by variant, so it has 256 slots, one for each combination of the feature
    /// bits. A slot stays null until Program compiles it.
    /// </summary>
    private readonly SurfaceShader[] programs = new SurfaceShader[InstancedVariant * 2];
    private readonly InstanceBuffer instances = new();
    private readonly List<DrawItem> casters = new();
    private readonly FrameLighting lighting = new();
    /// <summary>
    /// The surface program in use, or null when another shader may be bound and Use has to enable
    /// its program again.
    /// </summary>
    private SurfaceShader current;
    private readonly SkyShader gradientSky = new(), texturedSky = new();
    private Shader depthShader, instancedDepthShader;
    private int depthMvp, instancedDepthMvp;
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents still get their own buffers. The
    /// entries own those buffers, and Dispose releases them.
    /// </summary>
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly MeshScratch scratch = new();
    private readonly ShadowMap shadow = new();
    private readonly EngineMesh skyMesh = Primitives.Box(new Vector3(2f));
    private readonly List<Camera> cameras = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> blended = new();
    /// <summary>
    /// The sort key of each gathered light, kept in step with gathered and the three arrays in
    /// lighting: one index means the same light in all five.
    /// </summary>
    private readonly float[] lightDistance = new float[ShaderSources.MaxLights];
    private Light sun;
    /// <summary>
    /// Null means the state in OpenGL is unknown, so the next material sets it whatever its value;
    /// the same holds for currentCull.
    /// </summary>
    private RenderMode? currentMode;
    private CullMode? currentCull;
    /// <summary>
    /// True once this frame's shadow map is filled. Without it PrepareLighting would let surfaces
    /// sample a map left from an earlier frame.
    /// </summary>
    private bool shadowsDrawn;
    private bool loaded;

    /// <summary>Where the screen's cameras draw: 0 for the window, or the multisampled stand-in the host resolves.</summary>
    internal uint ScreenFramebuffer { get; set; }

    /// <summary>Draw calls in the last frame (benchmarks).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Raised after each camera's scene was drawn, in its viewport, with its view and projection (world-space interfaces draw then).</summary>
    public event Action<Camera, Matrix4x4, Matrix4x4> CameraDrawn;

    /// <summary>Loads the shaders and the shadow map; call once the window is open.</summary>
    public void Load()
    {
        if (loaded) return;
        // Compiles the plain lit program ahead of time; other variants compile when a draw first
        // needs them.
        Program(LitVariant);
        gradientSky.Load(textured: false);
        texturedSky.Load(textured: true);
        depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex(false), ShaderSources.DepthFragment);
        depthMvp = Raylib.GetShaderLocation(depthShader, "u_mvp");
        instancedDepthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex(true), ShaderSources.DepthFragment);
        instancedDepthMvp = Raylib.GetShaderLocation(instancedDepthShader, "u_mvp");
        shadow.Create();
        loaded = true;
    }

    /// <summary>Draws every camera; the default framebuffer is <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Render(int width, int height)
    {
        if (!loaded) Load();
        // Other drawing may have changed the texture units since the last frame.
        Array.Fill(boundTextures, uint.MaxValue);
        // Sends out what raylib has batched so far, so that earlier drawing is not flushed later
        // under the state set here.
        Rlgl.DrawRenderBatchActive();
        DrawCalls = 0;

        // Works on a copy, so sorting leaves the registry's order alone and a CameraDrawn handler
        // that enables or disables a camera does not disturb the loop.
        cameras.Clear();
        var registered = RenderWorld.Cameras;
        for (int i = 0; i < registered.Count; i++) cameras.Add(registered[i]);
        SortByDepth(cameras);

        sun = FindSun();
        shadowsDrawn = false;
        // One shadow map serves all cameras of the frame, fitted around the main camera or,
        // without one, the camera of lowest depth.
        var viewer = Camera.Main ?? (cameras.Count > 0 ? cameras[0] : null);
        if (sun is not null && viewer is not null && sun.Shadows && QualitySettings.Shadows && QualitySettings.ShadowDistance > 0f && shadow.Ready)
            DrawShadowMap(viewer);

        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], width, height);
        RestoreState(width, height);
    }

    /// <summary>
    /// Fills the depth map from the sun's side: gathers casters that touch the light's volume,
    /// sorts them so equal meshes are adjacent, and draws each run instanced or one by one. Render
    /// has checked that sun is set and the map is ready.
    /// </summary>
    private void DrawShadowMap(Camera viewer)
    {
        var eye = viewer.Transform;
        // Aim comes first because LightMatrix, and the frustum built from it, are read for the
        // view it sets up.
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
        casters.Clear();
        var renderers = RenderWorld.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // ShadowsOnly renderers pass here and are dropped in Collect, while Off does the
            // reverse. Layers follow the viewer's mask, even for shadows that other cameras see.
            if (r.ShadowCastingMode == ShadowCastingMode.Off || !viewer.DrawsLayer(r.Layer)) continue;
            // A renderer that reports no bounds cannot be culled, so it is drawn.
            if (r.TryGetWorldBounds(out var centre, out var radius) && !frustum.Intersects(centre, radius)) continue;
            var mesh = r.MeshFor(viewer, out var world);
            if (mesh is null || mesh.IndexCount == 0) continue;
            // Depth needs no material, so the whole index list goes out as one item instead of one
            // per sub-mesh.
            casters.Add(new DrawItem { Renderer = r, Mesh = mesh, World = world, Start = 0, Count = mesh.IndexCount });
        }
        // The order compares hash codes, which may collide, so the run below is measured by
        // reference; a collision can only shorten runs, not mix meshes.
        casters.Sort(DrawOrder.ByMesh);
        for (int i = 0; i < casters.Count;)
        {
            int end = i + 1;
            while (end < casters.Count && ReferenceEquals(casters[end].Mesh, casters[i].Mesh)) end++;
            var gpu = Upload(casters[i].Mesh);
            if (gpu is not null)
            {
                // A run of 3 becomes one instanced draw, while a run of 2 stays two plain draws.
                if (end - i >= MinimumInstances)
                {
                    Rlgl.EnableShader(instancedDepthShader.Id);
                    // The uniform holds the light matrix alone, since each copy's world matrix
                    // comes from the instance buffer; the plain path below multiplies the two
                    // beforehand.
                    Raylib.SetShaderValueMatrix(instancedDepthShader, instancedDepthMvp, lightMatrix);
                    int n = FillInstances(casters, i, end);
                    gpu.DrawInstanced(0, casters[i].Count, instances, n);
                    DrawCalls++;
                }
                else
                {
                    Rlgl.EnableShader(depthShader.Id);
                    for (int k = i; k < end; k++)
                    {
                        Raylib.SetShaderValueMatrix(depthShader, depthMvp, casters[k].World * lightMatrix);
                        gpu.Draw(0, casters[k].Count);
                        DrawCalls++;
                    }
                }
            }
            i = end;
        }
        // Culling and framebuffer are global state: left as they are, the sky and the cameras that
        // follow would inherit the map's settings.
        Rlgl.SetCullFace(CullBack);
        BindScreen();
        shadowsDrawn = true;
    }

    /// <summary>
    /// Draws one camera in a fixed order: target and viewport, clear, sky, lighting, collection,
    /// opaque runs, blended items, then the CameraDrawn handlers.
    /// </summary>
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
            BindScreen();
        }

        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), w = (int)MathF.Round(rect.Z), h = (int)MathF.Round(rect.W);
        // OpenGL counts viewport rows from the bottom, so the rectangle is flipped: in a 600-pixel
        // target, Y 100 and height 200 give 600 - 100 - 200 = 300.
        int y = targetHeight - (int)MathF.Round(rect.Y) - h;
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, x, y, w, h);

        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var viewProjection = view * projection;
        if (camera.ClearFlags == CameraClearFlags.Skybox) DrawSky(view, projection);

        // Has to precede Collect, which picks variants from the shadow, cookie and local light
        // results stored here.
        PrepareLighting(camera);
        Collect(camera, viewProjection);
        // The sky pass, the previous camera and its handlers may have bound other programs and
        // state, so all three records are dropped and the first draw sets everything.
        current = null;
        currentMode = null;
        currentCull = null;
        Rlgl.EnableDepthTest();
        opaque.Sort(DrawOrder.ByBatch);
        for (int i = 0; i < opaque.Count;)
        {
            int end = i + 1;
            while (end < opaque.Count && SameBatch(opaque[i], opaque[end])) end++;
            // Run members are interchangeable except for their world matrix, so a long run needs
            // just one set of uniforms. The program differs from the one used for single draws.
            if (end - i >= MinimumInstances) DrawInstanced(i, end, viewProjection);
            else for (int k = i; k < end; k++) DrawSurface(opaque[k], viewProjection);
            i = end;
        }
        // Blended items are not grouped into runs, because their order on screen matters more than
        // the number of draws. Items at equal distance have no guaranteed order, as List.Sort is
        // not stable.
        blended.Sort(DrawOrder.FarthestFirst);
        for (int i = 0; i < blended.Count; i++) DrawSurface(blended[i], viewProjection);
        // Blended materials leave depth writes off and an opaque one leaves blending off, so
        // handlers get both switched on whichever came last.
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        // An exception from a handler is logged, so the remaining cameras and RestoreState still
        // run.
        try { CameraDrawn?.Invoke(camera, view, projection); }
        catch (Exception e) { Log.Exception(e); }

        if (target is not null) target.MarkDrawn();
    }

    /// <summary>
    /// Clears just the camera's rectangle. Skybox cameras take the background colour branch too,
    /// and the sky is then painted over it.
    /// </summary>
    private static void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        // An OpenGL clear ignores the viewport, so without the scissor a split-screen camera would
        // wipe its neighbours.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        // Depth clearing obeys the depth mask, which has to be on or old depths would remain.
        Rlgl.EnableDepthMask();
        if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            // The clear call wipes colour and depth together; masking colour keeps the picture
            // already there.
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

    /// <summary>
    /// Paints the sky box before the scene without testing or writing depth, so whatever is drawn
    /// later covers it.
    /// </summary>
    private void DrawSky(Matrix4x4 view, Matrix4x4 projection)
    {
        var rotationOnly = view;
        // Dropping the translation keeps the box centred on the eye: the sky turns with the camera
        // but does not move with it.
        rotationOnly.Translation = Vector3.Zero;
        var chosen = RenderSettings.Skybox;
        // A chosen material counts only if it uses the skybox shader; otherwise, or when none is
        // chosen, the default sky is used.
        var material = chosen is { Shader: MaterialShader.Skybox } ? chosen : SkyDefaults;
        var texture = material.MainTexture;

        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        // The eye is inside the box, so culling by facing could remove the very sides it looks at.
        Rlgl.DisableBackfaceCulling();
        var sky = texture is null ? gradientSky : texturedSky;
        var program = sky.Shader;
        Rlgl.EnableShader(program.Id);
        Raylib.SetShaderValueMatrix(program, sky.Mvp, rotationOnly * projection);
        Raylib.SetShaderValue(program, sky.TexST, material.GetTextureTransform(EngineMaterial.MainTextureProperty), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(program, sky.Sky, Rgb(material.GetColor("_SkyColor")), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, sky.Horizon, Rgb(material.GetColor("_HorizonColor")), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, sky.Ground, Rgb(material.GetColor("_GroundColor")), ShaderUniformDataType.Vec3);
        var sunDirection = sun?.Direction ?? -Vector3.UnitY;
        // Intensity is capped for the sky: a sun of intensity 3 is drawn here as 1.5, though
        // surfaces receive the full 3.
        var sunColour = sun is null ? Vector3.Zero : Rgb(sun.Color) * MathF.Min(sun.Intensity, 1.5f);
        Raylib.SetShaderValue(program, sky.SunDir, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, sky.SunColor, sunColour, ShaderUniformDataType.Vec3);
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

    /// <summary>
    /// Rebuilds the opaque and blended lists for one camera, with one item per non-null material of
    /// each visible renderer.
    /// </summary>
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
            // Without bounds the mesh's origin stands in as the centre, so the item can still be
            // sorted by distance.
            if (!bounded) centre = world.Translation;
            var materials = r.SharedMaterials;
            for (int slot = 0; slot < materials.Length; slot++)
            {
                var material = materials[slot];
                if (material is null) continue;
                // Material slot n shades sub-mesh n, so a renderer with three materials can yield
                // three items.
                var (start, count) = mesh.GetSubMesh(slot);
                // Distance is squared, which sorts the same as the true distance and saves a
                // square root.
                var item = new DrawItem
                {
                    Renderer = r, Mesh = mesh, Material = material, World = world,
                    Start = start, Count = count, Distance = Vector3.DistanceSquared(centre, eye),
                    Bounded = bounded, Centre = centre, Radius = radius,
                };
                // Chosen last, because it reads the item's renderer, material and bounds. The
                // instancing bit is left out, since runs are known only after sorting.
                item.Variant = VariantOf(item);
                if (material.IsTransparent) blended.Add(item);
                else opaque.Add(item);
            }
        }
    }

    /// <summary>
    /// Fills the shared lighting values for one camera and chooses the textures of units 1 (shadow
    /// map) and 2 (cookie); PrepareState fills unit 0 per material.
    /// </summary>
    private void PrepareLighting(Camera camera)
    {
        var eye = camera.Transform.Position;
        lighting.LightCount = GatherLights(eye, out int cookieIndex, out var cookieLight);
        // A new number makes Use resend the values to each program it picks. Without it, a program
        // used by the previous camera would keep that camera's eye and lights.
        lighting.Pass++;
        lighting.Eye = eye;
        lighting.Ambient = Rgb(RenderSettings.AmbientLight);
        bool sunShines = sun is not null && sun.Intensity > 0f;
        lighting.SunDirection = sun?.Direction ?? -Vector3.UnitY;
        lighting.SunColor = sunShines ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        // A sun of zero intensity also turns shadow sampling off, as there is no light left to
        // block.
        lighting.Shadows = shadowsDrawn && sunShines;
        lighting.LightMatrix = shadow.LightMatrix;
        lighting.CookieLight = cookieIndex;
        wantedTextures[1] = lighting.Shadows ? shadow.DepthTexture : 0;
        wantedTextures[2] = 0;
        if (cookieLight is not null)
        {
            var t = cookieLight.Transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            // The pose takes light space to world space, so its inverse is the light's view
            // matrix. Followed by a square perspective as wide as the spot angle, it maps world
            // points into the cookie.
            Matrix4x4.Invert(pose, out var lightView);
            lighting.CookieMatrix = lightView * Projection.Perspective(cookieLight.SpotAngle, 1f, 0.05f, cookieLight.Range);
            wantedTextures[2] = DesktopTextures.Get(cookieLight.Cookie).Id;
        }
        lighting.FogColor = Rgb(RenderSettings.FogColor);
        lighting.FogParams = new Vector3(RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance);
    }

    /// <summary>True when some light besides the sun reaches the item's bounding sphere.</summary>
    private bool LocalLightsReach(in DrawItem item)
    {
        // Without bounds nothing can be ruled out, so the item takes the program with local
        // lights.
        if (!item.Bounded) return true;
        for (int i = 0; i < lighting.LightCount; i++)
        {
            var light = gathered[i];
            if (light.Type == LightType.Directional) return true;
            // Two spheres overlap when their centres are closer than the sum of their radii: range
            // 5 and radius 2 reach anything within 7, compared as 49. A spot light counts as its
            // full sphere, so its cone is not considered.
            float reach = light.Range + item.Radius;
            if (Vector3.DistanceSquared(light.Transform.Position, item.Centre) < reach * reach) return true;
        }
        return false;
    }

    /// <summary>The surface program for a set of features, compiled the first time it is asked for.</summary>
    private SurfaceShader Program(int variant)
    {
        var program = programs[variant];
        if (program is not null) return program;
        var defines = new List<string>();
        if ((variant & LitVariant) != 0) defines.Add("LIT");
        if ((variant & ShadowVariant) != 0) defines.Add("SHADOWS");
        if ((variant & CookieVariant) != 0) defines.Add("COOKIE");
        if ((variant & LocalLightsVariant) != 0) defines.Add("LOCAL_LIGHTS");
        if ((variant & SpecularVariant) != 0) defines.Add("SPECULAR");
        // Dividing by 32 drops the feature bits, and the remainder by 4 drops the instancing bit:
        // 195 / 32 = 6, and 6 % 4 = 2, exponential fog.
        int fog = variant / FogUnit % 4;
        if (fog > 0) defines.Add(fogDefines[fog]);
        program = new SurfaceShader();
        program.Load(defines, (variant & InstancedVariant) != 0);
        return programs[variant] = program;
    }

    /// <summary>Every light but the sun, nearest reach first, up to the shader's limit; further directional lights count as nearest.</summary>
    private int GatherLights(Vector3 eye, out int cookieIndex, out Light cookieLight)
    {
        cookieLight = null;
        cookieIndex = -1;
        int count = 0;
        var lights = RenderWorld.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            // The sun has its own uniforms, so adding it here would light surfaces twice.
            if (light == sun || light.Intensity <= 0f) continue;
            // The gap between the eye and the edge of the light's range, negative when the eye is
            // inside it: 30 units away with range 25 gives 5, ahead of a light 12 away with range
            // 2, which gives 10.
            float reach = light.Type == LightType.Directional ? float.NegativeInfinity : Vector3.Distance(light.Transform.Position, eye) - light.Range;
            if (count < ShaderSources.MaxLights) Put(count++, light, reach);
            else if (reach < lightDistance[count - 1]) Put(count - 1, light, reach);
            else continue;
            // Keep them ordered nearest first so the farthest is the one replaced.
            for (int k = count - 1; k > 0 && lightDistance[k] < lightDistance[k - 1]; k--) Swap(k, k - 1);
        }
        // Searched after sorting, since the index must match the light's final place in the
        // arrays. Only the first spot light with a cookie gets it projected.
        for (int i = 0; i < count && cookieIndex < 0; i++)
        {
            if (gathered[i] is not { Type: LightType.Spot, Cookie: not null }) continue;
            cookieIndex = i;
            cookieLight = gathered[i];
        }
        return count;
    }

    /// <summary>
    /// The lights behind the packed arrays, by the same index; entries from lighting.LightCount on
    /// are leftovers from earlier passes.
    /// </summary>
    private readonly Light[] gathered = new Light[ShaderSources.MaxLights];

    /// <summary>
    /// Writes one light into all parallel arrays, packing a scalar into each fourth component: the
    /// type code with the position, the cosine of half the spot angle with the direction, the range
    /// with the colour. A 60 degree spot stores cos 30, about 0.866.
    /// </summary>
    private void Put(int index, Light light, float reach)
    {
        var t = light.Transform;
        float type = light.Type switch { LightType.Directional => 0f, LightType.Point => 1f, _ => 2f };
        lighting.LightPos[index] = new Vector4(t.Position, type);
        lighting.LightDir[index] = new Vector4(t.Forward, MathF.Cos(light.SpotAngle * 0.5f * Rotation.Deg2Rad));
        lighting.LightColor[index] = new Vector4(Rgb(light.Color) * light.Intensity, light.Range);
        lightDistance[index] = reach;
        gathered[index] = light;
    }

    /// <summary>
    /// Exchanges two lights in all five arrays at once; an array left out would pair one light's
    /// colour with another's position.
    /// </summary>
    private void Swap(int a, int b)
    {
        var l = lighting;
        (l.LightPos[a], l.LightPos[b]) = (l.LightPos[b], l.LightPos[a]);
        (l.LightDir[a], l.LightDir[b]) = (l.LightDir[b], l.LightDir[a]);
        (l.LightColor[a], l.LightColor[b]) = (l.LightColor[b], l.LightColor[a]);
        (lightDistance[a], lightDistance[b]) = (lightDistance[b], lightDistance[a]);
        (gathered[a], gathered[b]) = (gathered[b], gathered[a]);
    }

    /// <summary>
    /// Draws one item with its own matrices, used for blended items and for opaque runs too short
    /// to instance. An empty mesh draws nothing.
    /// </summary>
    private void DrawSurface(in DrawItem item, Matrix4x4 viewProjection)
    {
        var gpu = Upload(item.Mesh);
        if (gpu is null) return;
        var material = item.Material;
        bool lit = material.Shader == MaterialShader.Lit;
        PrepareState(material);
        var program = Use(item.Variant);
        var world = item.World;
        program.Set(program.Mvp, world * viewProjection);
        program.Set(program.Model, world);
        if (lit)
        {
            // Normals need the inverse transpose to stay perpendicular under uneven scaling: a
            // scale of (2, 1, 1) multiplies their x by 0.5, not 2.
            Matrix4x4.Invert(world, out var inverse);
            program.Set(program.NormalMatrix, Matrix4x4.Transpose(inverse));
        }

        ApplyMaterial(program, material, lit);
        BindWantedTextures();
        gpu.Draw(item.Start, item.Count);
        DrawCalls++;
    }

    /// <summary>An opaque run of one mesh and material as one draw, each copy placed by its own matrix.</summary>
    private void DrawInstanced(int start, int end, Matrix4x4 viewProjection)
    {
        // SameBatch guarantees that variant, material, mesh and index range are shared, so the
        // first item speaks for the whole run.
        var first = opaque[start];
        var gpu = Upload(first.Mesh);
        if (gpu is null) return;
        var material = first.Material;
        PrepareState(material);
        var program = Use(first.Variant | InstancedVariant);
        program.Set(program.ViewProjection, viewProjection);
        ApplyMaterial(program, material, material.Shader == MaterialShader.Lit);
        BindWantedTextures();
        // Filled before the draw: if the buffer has to grow it is replaced, and the chunk then
        // repoints its vertex array by comparing Generation.
        int n = FillInstances(opaque, start, end);
        gpu.DrawInstanced(first.Start, first.Count, instances, n);
        DrawCalls++;
    }

    /// <summary>
    /// Copies the world matrices of items start up to, but not including, end into the shared
    /// instance buffer and returns their number. The next call overwrites them, so each run is
    /// drawn before another is filled.
    /// </summary>
    private int FillInstances(List<DrawItem> items, int start, int end)
    {
        int n = end - start;
        instances.Reserve(n);
        var matrices = instances.Matrices;
        for (int i = 0; i < n; i++) matrices[i] = items[start + i].World;
        instances.Upload(n);
        return n;
    }

    /// <summary>
    /// Compares all that a shared draw cannot vary per copy. Only neighbours are tested, so the
    /// list has to be sorted by DrawOrder.ByBatch first.
    /// </summary>
    private static bool SameBatch(in DrawItem a, in DrawItem b) =>
        a.Variant == b.Variant && ReferenceEquals(a.Material, b.Material) && ReferenceEquals(a.Mesh, b.Mesh) && a.Start == b.Start && a.Count == b.Count;

    /// <summary>The surface program features one draw needs.</summary>
    private int VariantOf(in DrawItem item)
    {
        var material = item.Material;
        int variant = material.UseFog ? FogModeCode() * FogUnit : 0;
        // Unlit shaders differ only by fog, so the lighting bits are left off and fewer programs
        // are compiled.
        if (material.Shader != MaterialShader.Lit) return variant;
        variant |= LitVariant;
        if (lighting.Shadows && item.Renderer.ReceiveShadows) variant |= ShadowVariant;
        if (lighting.CookieLight >= 0) variant |= CookieVariant;
        if (LocalLightsReach(item)) variant |= LocalLightsVariant;
        if (material.GetFloat("_Glossiness") > 0f) variant |= SpecularVariant;
        return variant;
    }

    /// <summary>Blend mode, culling and the main texture of a material, set before the program is chosen.</summary>
    private void PrepareState(EngineMaterial material)
    {
        var texture = material.MainTexture ?? Engine.Rendering.Texture2D.WhiteTexture;
        wantedTextures[0] = DesktopTextures.Get(texture).Id;
        // Changing the blend mode flushes raylib's batch, which unbinds the program: set state first.
        if (material.RenderMode != currentMode)
        {
            SetBlending(material.RenderMode);
            // Forces Use to enable the program again, even if the next draw wants the same one.
            current = null;
        }
        if (material.Cull != currentCull) SetCulling(material.Cull);
    }

    /// <summary>
    /// Makes the variant's program current, compiling it if needed, and sends the scene-wide values
    /// once per camera pass. Uniforms stay with their program, so switching back to it later in the
    /// pass needs no resend.
    /// </summary>
    private SurfaceShader Use(int variant)
    {
        var program = Program(variant);
        if (program == current) return program;
        current = program;
        Rlgl.EnableShader(program.Shader.Id);
        if (program.Pass != lighting.Pass) lighting.SendTo(program);
        return program;
    }

    /// <summary>
    /// Sends the per-material uniforms; the program must already be the one returned by Use.
    /// Emission and gloss go only to lit materials.
    /// </summary>
    private void ApplyMaterial(SurfaceShader program, EngineMaterial material, bool lit)
    {
        var colour = material.Shader == MaterialShader.Particle
            ? material.GetColor(EngineMaterial.TintColorProperty)
            : material.GetColor(EngineMaterial.ColorProperty);
        program.Set(program.Color, (Vector4)colour);
        if (lit)
        {
            program.Set(program.Emission, Rgb(material.GetColor(EngineMaterial.EmissionColorProperty)));
            program.Set(program.Gloss, material.GetFloat("_Glossiness"));
        }
        program.Set(program.TexST, material.GetTextureTransform(EngineMaterial.MainTextureProperty));
        program.Set(program.Opaque, material.RenderMode == RenderMode.Opaque ? 1 : 0);
        // Additive light fades to nothing in fog rather than to the fog colour.
        program.Set(program.FogColor, material.RenderMode == RenderMode.Additive ? Vector3.Zero : lighting.FogColor);
    }

    /// <summary>
    /// Sets blending and depth writing together. Blended surfaces are still hidden by nearer opaque
    /// ones but do not write depth, so they cannot hide each other; modes other than Opaque and
    /// AlphaBlend are additive.
    /// </summary>
    private void SetBlending(RenderMode mode)
    {
        currentMode = mode;
        switch (mode)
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
        // The flush may have changed the texture units too.
        Array.Fill(boundTextures, uint.MaxValue);
    }

    /// <summary>
    /// MeshScratch has reversed the engine's clockwise triangles, so OpenGL's default front faces
    /// match the engine's and no swap is needed here.
    /// </summary>
    private void SetCulling(CullMode cull)
    {
        currentCull = cull;
        switch (cull)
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
    }

    /// <summary>
    /// The result doubles as the index into fogDefines and the two fog bits of a variant, so all
    /// three must change together.
    /// </summary>
    private static int FogModeCode()
    {
        if (!RenderSettings.Fog) return 0;
        return RenderSettings.FogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
    }

    /// <summary>
    /// Finds or creates the GPU copy and lets it resend itself if the mesh's version changed.
    /// Returns null when the mesh has nothing to draw, which callers must check.
    /// </summary>
    private GpuMesh Upload(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu)) meshes[mesh] = gpu = new GpuMesh();
        if (gpu.Sync(mesh, scratch)) return gpu;
        return null;
    }

    /// <summary>
    /// What each unit is believed to hold; uint.MaxValue means unknown and forces a bind, while 0
    /// means no texture.
    /// </summary>
    private readonly uint[] boundTextures = new uint[3];
    private readonly uint[] wantedTextures = new uint[3];
    private int seenUploads = -1;

    /// <summary>Binds what each texture unit should hold, skipping units that hold it already.</summary>
    private void BindWantedTextures()
    {
        // Uploading a texture can change what is bound, so a moved counter makes the whole record
        // doubtful.
        if (seenUploads != DesktopTextures.Uploads)
        {
            seenUploads = DesktopTextures.Uploads;
            Array.Fill(boundTextures, uint.MaxValue);
        }
        for (int slot = boundTextures.Length - 1; slot >= 0; slot--)
        {
            uint id = wantedTextures[slot];
            if (boundTextures[slot] == id) continue;
            boundTextures[slot] = id;
            Rlgl.ActiveTextureSlot(slot);
            if (id == 0) Rlgl.DisableTexture();
            else Rlgl.EnableTexture(id);
        }
        // Leaves unit 0 active, so later code that binds a texture without naming a unit does not
        // disturb the shadow map or cookie.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Binds one texture at once (sky, cleanup), keeping the record of units straight.</summary>
    private void BindTexture(int slot, uint id)
    {
        wantedTextures[slot] = id;
        BindWantedTextures();
    }

    private void BindScreen()
    {
        if (ScreenFramebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(ScreenFramebuffer);
    }

    /// <summary>
    /// Puts back the state other drawing in the window relies on, including blending on, depth
    /// testing off, the full viewport and empty texture units.
    /// </summary>
    private void RestoreState(int width, int height)
    {
        Rlgl.DisableShader();
        BindScreen();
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

    /// <summary>
    /// Picks the first directional light that casts shadows, or else the first directional light;
    /// null when there is none.
    /// </summary>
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
            // The strict comparison keeps equal depths in order: for A(1), B(0), C(1) only A
            // moves, giving B, A, C.
            while (j >= 0 && list[j].Depth > c.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Rounds and clamps a colour channel: 0.2 becomes 51, and 1.5 becomes 255 instead of wrapping
    /// round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Frees the GPU objects and has to run while the window's OpenGL context still exists. A
    /// second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (!loaded) return;
        foreach (var gpu in meshes.Values) gpu.Release();
        meshes.Clear();
        shadow.Release();
        foreach (var program in programs)
            if (program is not null) Raylib.UnloadShader(program.Shader);
        // Emptied so that a later Load compiles fresh programs instead of reusing unloaded ones.
        Array.Clear(programs);
        Raylib.UnloadShader(gradientSky.Shader);
        Raylib.UnloadShader(texturedSky.Shader);
        Raylib.UnloadShader(depthShader);
        Raylib.UnloadShader(instancedDepthShader);
        instances.Release();
        DesktopTextures.Release();
        loaded = false;
    }
}

namespace Engine.Rendering;

/// <summary>
/// The registry of what can be drawn: enabled cameras, renderers, lights and particle systems add themselves
/// when enabled and leave when disabled, so the drawing back end never walks the scene graph.
/// </summary>
public static class RenderWorld
{
    private static readonly List<Camera> cameras = new();
    private static readonly List<Renderer> renderers = new();
    private static readonly List<Light> lights = new();
    private static readonly List<ParticleSystem> particleSystems = new();

    public static IReadOnlyList<Camera> Cameras => cameras;
    public static IReadOnlyList<Renderer> Renderers => renderers;
    public static IReadOnlyList<Light> Lights => lights;
    public static IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    internal static void Add(Camera camera) => AddUnique(cameras, camera);
    internal static void Remove(Camera camera) => cameras.Remove(camera);
    internal static void Add(Renderer renderer)
    {
        EnsureSystem();
        if (renderer.registryIndex >= 0) return;
        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>Swaps the last renderer into the gap, so scenes that destroy many objects a frame stay cheap.</summary>
    internal static void Remove(Renderer renderer)
    {
        int index = renderer.registryIndex;
        if (index < 0 || index >= renderers.Count || renderers[index] != renderer) return;
        var last = renderers[^1];
        renderers[index] = last;
        last.registryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.registryIndex = -1;
    }
    internal static void Add(Light light) => AddUnique(lights, light);
    internal static void Remove(Light light) => lights.Remove(light);
    internal static void Add(ParticleSystem system) => AddUnique(particleSystems, system);
    internal static void Remove(ParticleSystem system) => particleSystems.Remove(system);

    /// <summary>Hooks the registry into the frame: particles advance after the components' after-frame step.</summary>
    internal static void EnsureSystem()
    {
        if (Runtime.GetSystem<RenderSystem>() is null) Runtime.AddSystem(new RenderSystem());
    }

    internal static void Simulate(float deltaTime)
    {
        for (int i = 0; i < particleSystems.Count; i++)
        {
            var system = particleSystems[i];
            try { system.Simulate(deltaTime); }
            catch (Exception e) { Log.Exception(e, system.GameObject); }
        }
    }

    internal static void Clear()
    {
        cameras.Clear();
        foreach (var renderer in renderers) renderer.registryIndex = -1;
        renderers.Clear();
        lights.Clear();
        particleSystems.Clear();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Screen.Reset();
        ScreenCapture.Reset();
    }

    private static void AddUnique<T>(List<T> list, T item) where T : class
    {
        EnsureSystem();
        if (!list.Contains(item)) list.Add(item);
    }
}

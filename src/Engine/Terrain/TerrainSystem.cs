namespace Engine.Terrain;

/// <summary>Forgets the enabled terrains when the engine resets.</summary>
internal sealed class TerrainSystem : EngineSystem
{
    internal static void Ensure()
    {
        if (Runtime.GetSystem<TerrainSystem>() is null) Runtime.AddSystem(new TerrainSystem());
    }

    protected internal override void Reset() => Terrain.ForgetAll();
}

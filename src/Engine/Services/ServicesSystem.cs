namespace Engine.Services;

/// <summary>Hands the results of background work to the main thread at the start of each frame.</summary>
internal sealed class ServicesSystem : EngineSystem
{
    private readonly List<ConnectionCheck> pending = new();

    public static ServicesSystem Ensure() => Runtime.GetSystem<ServicesSystem>() ?? Runtime.AddSystem(new ServicesSystem());

    public void Track(ConnectionCheck check) => pending.Add(check);

    protected internal override void BeginFrame()
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].TryFinish()) pending.RemoveAt(i);
    }

    protected internal override void Reset() => pending.Clear();
}

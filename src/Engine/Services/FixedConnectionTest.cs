namespace Engine.Services;

/// <summary>A connection test with a fixed answer, taken on the next frame like a real one: for tests and scripted play.</summary>
public sealed class FixedConnectionTest(bool reachable) : IConnectionTest
{
    public int Checks { get; private set; }

    public ConnectionCheck Check(string url, Action<bool> onDone = null)
    {
        Checks++;
        var check = new ConnectionCheck(url, Task.FromResult(reachable), onDone);
        ServicesSystem.Ensure().Track(check);
        return check;
    }
}

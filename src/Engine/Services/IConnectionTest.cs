namespace Engine.Services;

public interface IConnectionTest
{
    /// <summary>Starts fetching <paramref name="url"/> in the background; the check finishes on the main thread within the time-out.</summary>
    ConnectionCheck Check(string url, Action<bool> onDone = null);
}

namespace Engine.Services;

/// <summary>
/// One connection test under way. Its result is taken over on the main thread at the start of a frame, so
/// <see cref="IsDone"/>, <see cref="IsReachable"/> and the callback never change in the middle of game code.
/// A routine can wait for it (yield return the check).
/// </summary>
public sealed class ConnectionCheck : IWait
{
    private readonly Task<bool> fetch;
    private readonly Action<bool> onDone;

    internal ConnectionCheck(string url, Task<bool> fetch, Action<bool> onDone)
    {
        Url = url;
        this.fetch = fetch;
        this.onDone = onDone;
    }

    public string Url { get; }
    public bool IsDone { get; private set; }
    public bool IsReachable { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>True once the background work is over and the result was taken (main thread only).</summary>
    internal bool TryFinish()
    {
        if (IsDone) return true;
        if (!fetch.IsCompleted) return false;
        IsDone = true;
        IsReachable = fetch.IsCompletedSuccessfully && fetch.Result;
        try
        {
            onDone?.Invoke(IsReachable);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        return true;
    }
}

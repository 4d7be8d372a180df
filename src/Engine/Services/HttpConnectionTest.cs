namespace Engine.Services;

/// <summary>Reachable when a GET of the page returns a success status within the time-out (at most 3 seconds).</summary>
public sealed class HttpConnectionTest : IConnectionTest
{
    public static readonly TimeSpan MaximumTimeout = TimeSpan.FromSeconds(3);

    private readonly HttpClient client;
    private readonly TimeSpan timeout;
    private readonly TimeProvider clock;

    /// <param name="clock">What measures the time-out; the system clock unless a test steps its own.</param>
    public HttpConnectionTest(TimeSpan? timeout = null, TimeProvider clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        this.timeout = timeout is { } t && t > TimeSpan.Zero && t < MaximumTimeout ? t : MaximumTimeout;
        client = new HttpClient(new SocketsHttpHandler { ConnectTimeout = this.timeout, AllowAutoRedirect = true })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public TimeSpan Timeout => timeout;

    public ConnectionCheck Check(string url, Action<bool> onDone = null)
    {
        Task<bool> fetch;
        if (!WebAddress.TryParseHttp(url, out var uri))
        {
            Log.Warning("Connection test: the address is not an http or https address.");
            fetch = Task.FromResult(false);
        }
        else
        {
            // The time-out runs from the call, not from whenever the fetch gets a thread.
            var cancel = new CancellationTokenSource(timeout, clock);
            fetch = Task.Run(() => Fetch(uri, cancel));
        }
        var check = new ConnectionCheck(url, fetch, onDone);
        ServicesSystem.Ensure().Track(check);
        return check;
    }

    private async Task<bool> Fetch(Uri uri, CancellationTokenSource cancel)
    {
        using var owned = cancel;
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return false;
        }
    }
}

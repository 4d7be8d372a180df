namespace Engine.Services;

/// <summary>Reachable when a GET of the page returns a success status within the time-out (at most 3 seconds).</summary>
public sealed class HttpConnectionTest : IConnectionTest
{
    public static readonly TimeSpan MaximumTimeout = TimeSpan.FromSeconds(3);

    private readonly HttpClient client;
    private readonly TimeSpan timeout;

    public HttpConnectionTest(TimeSpan? timeout = null)
    {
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
            fetch = Task.Run(() => Fetch(uri));
        }
        var check = new ConnectionCheck(url, fetch, onDone);
        ServicesSystem.Ensure().Track(check);
        return check;
    }

    private async Task<bool> Fetch(Uri uri)
    {
        using var cancel = new CancellationTokenSource(timeout);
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

/*
 * Checks the services around the game: an event log on disk, the data folder, opening web
 * addresses, rewarded adverts, gamepad rumble and connection tests. Outside effects are kept in
 * the tests' hands: files go to a temporary folder, the browser and pad are replaced by recorders,
 * and network calls go to listeners on the local machine. The connection checks need engine steps
 * while real time passes, because their network work runs beside the frames.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Engine.Services;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Services;

public class ServicesTests : EngineTest
{
    /// <summary>
    /// The random name gives each test instance a folder of its own. Nothing creates it up front,
    /// so the analytics code has to make the missing folders itself, and Dispose deletes it only if
    /// it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "services-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Three events are sent but two lines are expected, because an empty name is not written. The
    /// line break inside the second name has to be escaped, or that event would spread over two
    /// lines.
    /// </summary>
    [Fact]
    public void Analytics_appends_one_json_line_per_event()
    {
        var analytics = new FileAnalytics(Path.Combine(folder, "sub", "events.jsonl"));
        analytics.CustomEvent("Level2Completed");
        analytics.CustomEvent("Quote \" and\nnewline");
        analytics.CustomEvent("");

        var lines = File.ReadAllLines(analytics.Path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("Level2Completed", first.RootElement.GetProperty("event").GetString());
        var stamp = DateTimeOffset.Parse(first.RootElement.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Math.Abs((DateTimeOffset.UtcNow - stamp).TotalMinutes) < 1);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Quote \" and\nnewline", second.RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Analytics_writers_at_once_lose_and_split_no_event_and_write_no_byte_order_mark()
    {
        const int writers = 8, events = 500;
        string path = Path.Combine(folder, "events.jsonl");
        Parallel.For(0, writers, new ParallelOptions { MaxDegreeOfParallelism = writers }, w =>
        {
            // Each writer has its own FileAnalytics on the same file, so a lock held by one
            // instance would not keep the others out. The long names make a split or mixed write
            // easier to detect.
            var analytics = new FileAnalytics(path);
            for (int i = 0; i < events; i++) analytics.CustomEvent("writer " + w + " event " + i + " " + new string('x', 200));
        });

        byte[] bytes = File.ReadAllBytes(path);
        // An opening brace as the very first byte rules out a byte order mark. The strict decoder
        // below throws on broken UTF-8, where the default one would quietly substitute characters.
        Assert.Equal((byte)'{', bytes[0]);
        var seen = new HashSet<string>();
        foreach (string line in new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var json = JsonDocument.Parse(line);
            Assert.True(seen.Add(json.RootElement.GetProperty("event").GetString()));
        }
        // The names are unique by writer and number, so 8 * 500 = 4000 different ones prove that
        // no event was lost.
        Assert.Equal(writers * events, seen.Count);
    }

    [Fact]
    public void Analytics_lives_in_the_xdg_data_home()
    {
        // The variable belongs to the whole process, so the finally block restores it even when a
        // check fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
            Assert.Equal(Path.Combine(folder, DataFolder.Name, "analytics.jsonl"), FileAnalytics.InDataFolder().Path);
            // A relative value is ignored, as the XDG rules require, and the path falls back to
            // .local/share.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/path");
            Assert.EndsWith(Path.Combine(".local", "share", DataFolder.Name), DataFolder.Path);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(null)]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("..\\up")]
    public void The_data_folder_name_is_one_folder_name(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Name = name);
        // A refused name must leave the old one in place, so the setter has to check before it
        // assigns.
        Assert.Equal(DataFolder.DefaultName, DataFolder.Name);
    }

    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("http://example.com/", true)]
    [InlineData("https://example.com/page?x=1&y=2", true)]
    public void The_browser_opens_only_http_addresses_with_xdg_open_and_no_shell(string url, bool opens)
    {
        var started = new List<ProcessStartInfo>();
        // This delegate takes the place of starting a process. It records the request and reports
        // success.
        var browser = new SystemBrowser(info => { started.Add(info); return true; });
        Assert.Equal(opens, browser.Open(url));
        if (!opens)
        {
            Assert.Empty(started);
            Assert.Equal(1, Log.WarningCount);
            return;
        }
        var run = Assert.Single(started);
        Assert.Equal("xdg-open", run.FileName);
        Assert.False(run.UseShellExecute);
        // The address is passed as one list entry, so no shell gets to interpret the & in it.
        Assert.Equal(new[] { url }, run.ArgumentList);
    }

    [Fact]
    public void Advertising_grants_at_once_passes_pause_and_never_logs_the_key()
    {
        const string key = "1a2b3c4d";
        var ads = new InstantRewardAdvertising();
        ads.Initialize(key);
        ads.ValidateIntegration();
        bool? granted = null;
        // The callback runs before ShowRewarded returns, so the result can be checked on the next
        // line. Had it not been called, granted would still be null, which Assert.True rejects.
        ads.ShowRewarded(g => granted = g);
        Assert.True(granted);
        ads.SetPaused(true);
        Assert.True(ads.IsPaused);
        Assert.True(ads.IsInitialized);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains(key));
        Assert.DoesNotContain(key, ads.ToString());
    }

    [Fact]
    public void Vibration_rumbles_a_connected_pad_and_nothing_otherwise()
    {
        var pad = new FakePad();
        var vibration = new GamepadVibration(() => pad);
        // The pad starts out disconnected, so nothing may be recorded. The same object rumbles
        // once connected, which means the connection is checked on each Play.
        vibration.Play(HapticType.HeavyImpact);
        Assert.Empty(pad.Rumbles);
        pad.IsConnected = true;
        vibration.Play(HapticType.HeavyImpact);
        vibration.Play(HapticType.LightImpact);
        Assert.Equal(2, pad.Rumbles.Count);
        Assert.True(pad.Rumbles[0].Low > pad.Rumbles[1].Low);
        new GamepadVibration(() => null).Play(HapticType.Success);
    }

    /// <summary>
    /// The listener accepts connections at the system level but sends no reply. The time-out
    /// follows the fake clock, so it expires when the test advances that clock to 0.4 + 0.1 = 0.5
    /// seconds, however slow the machine is.
    /// </summary>
    [Fact]
    public void A_connection_test_to_a_silent_server_reports_not_reachable_when_its_timeout_has_passed()
    {
        // Port 0 lets the system pick a free port, which is read back after Start.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        int port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var time = new FakeTimeProvider();
        var test = new HttpConnectionTest(TimeSpan.FromSeconds(0.5), time);
        bool? reported = null;
        var call = Stopwatch.StartNew();
        var check = test.Check("http://127.0.0.1:" + port + "/", r => reported = r);
        // Check must return without waiting for the server. This limit is measured in real time,
        // unlike the time-out.
        Assert.True(call.Elapsed < TimeSpan.FromSeconds(2), "the call returned only after " + call.Elapsed);
        Assert.False(check.IsDone);

        // Frames go by, but not the time-out: the check waits for the server.
        time.Advance(TimeSpan.FromSeconds(0.4));
        StepUntil(() => check.IsDone, TimeSpan.FromSeconds(0.3));
        Assert.False(check.IsDone);
        Assert.Null(reported);

        time.Advance(TimeSpan.FromSeconds(0.1));
        // A generous bound that only a hang reaches.
        StepUntil(() => check.IsDone, TimeSpan.FromSeconds(10));
        Assert.True(check.IsDone);
        Assert.False(check.IsReachable);
        Assert.False(reported);
    }

    /// <summary>
    /// Runs frames while real time passes, so that background network work can finish too. It
    /// returns silently when the limit is reached, so callers must check the outcome themselves.
    /// </summary>
    private static void StepUntil(Func<bool> done, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < limit)
        {
            Runtime.Step(1 / 60f);
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void A_connection_test_reports_reachable_for_a_page_that_answers_and_refuses_other_schemes()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        int port = ((IPEndPoint)server.LocalEndpoint).Port;
        // Answers a single request. The content length of 2 matches the body "ok", so the client
        // knows when the reply is complete.
        var serve = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buffer = new byte[4096];
            await stream.ReadAsync(buffer);
            var reply = "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray();
            await stream.WriteAsync(reply);
        });
        var test = new HttpConnectionTest(TimeSpan.FromSeconds(2));
        var check = test.Check("http://127.0.0.1:" + port + "/");
        var clock = Stopwatch.StartNew();
        while (!check.IsDone && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Runtime.Step(1 / 60f);
            Thread.Sleep(5);
        }
        Assert.True(check.IsReachable);
        // Gives the server task up to a second to finish before the listener is disposed at the
        // end of the method.
        serve.Wait(1000);

        // A scheme other than HTTP needs no network wait, so the check is done, as not reachable,
        // after one frame.
        var refused = test.Check("file:///etc/hostname");
        Runtime.Step(1 / 60f);
        Assert.True(refused.IsDone);
        Assert.False(refused.IsReachable);
    }

    /// <summary>
    /// Keeps the strengths of each rumble so that tests can compare them, and lets a test switch
    /// the connection on.
    /// </summary>
    private sealed class FakePad : IRumbleDevice
    {
        public readonly List<(float Low, float High, float Seconds)> Rumbles = new();
        public bool IsConnected { get; set; }
        public void Rumble(float low, float high, float seconds) => Rumbles.Add((low, high, seconds));
    }
}

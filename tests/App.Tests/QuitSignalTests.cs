using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine;
using Game.Core;
using Game.Player;

namespace App.Tests;

/// <summary>The game run as a program and ended by the system mid-play: it saves as on quit.</summary>
public class QuitSignalTests : IDisposable
{
    private readonly string dataHome = Path.Combine(Path.GetTempPath(), "quit-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataHome)) Directory.Delete(dataHome, recursive: true);
    }

    [Theory]
    [InlineData("TERM", 15)]
    [InlineData("INT", 2)]
    [InlineData("HUP", 1)]
    public void AnEndingSignalDuringPlaySavesTheKeysAsQuittingDoes(string signal, int number)
    {
        using var game = StartGame();
        try
        {
            WaitUntilListening(game);
            Thread.Sleep(200);
            Process.Start("kill", ["-s", signal, game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end on SIG" + signal);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }

        Assert.Equal(128 + number, game.ExitCode);
        string saved = Assert.Single(Directory.GetFiles(dataHome, Prefs.FileName, SearchOption.AllDirectories));
        using var json = JsonDocument.Parse(File.ReadAllBytes(saved));
        // The gym's build sets the last scene entered to -1 and its first frame to 0, both after the scene load's
        // own save: only the quit save can have written either.
        Assert.Contains(json.RootElement.GetProperty("ints").GetProperty(FPSPlayer.LastLoadedSceneKey).GetInt32(), new[] { -1, 0 });
    }

    private Process StartGame()
    {
        // A test run in the background inherits an ignored interrupt; the game started from a terminal does not.
        var start = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[]
        {
            "--default-signal=INT", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", typeof(Program).Assembly.Location,
            "--headless", "--scene", SceneNames.Gym, "--seconds", "100000",
        }) start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until the game has taken over the hang-up signal, which it does just before it loads the scene.</summary>
    private static void WaitUntilListening(Process game)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Assert.False(game.HasExited, "the game ended before it was signalled");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the game never started listening for signals");
            string caught = File.ReadLines("/proc/" + game.Id.ToString(CultureInfo.InvariantCulture) + "/status")
                .FirstOrDefault(l => l.StartsWith("SigCgt:", StringComparison.Ordinal));
            if (caught is not null && (ulong.Parse(caught[7..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & 1) != 0) return;
            Thread.Sleep(20);
        }
    }
}

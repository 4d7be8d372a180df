/*
 * Gives Prefs save files it must refuse, leftover temp files and two processes saving at once,
 * then checks what is loaded, logged and left on disk. Damage puts one bad file at FilePath, and
 * the theory around it reloads, checks for defaults and saves again. The kill test runs this
 * assembly as separate programs through StartWriter, waits for a first save and parses the file
 * over and over while they race. It all happens in ScratchFolder through the static Prefs store.
 */
using System.Diagnostics;
using System.Text;
using Engine.IO;

namespace Engine.Tests.Storage;

/// <summary>Save files that are not what the game wrote, and copies of the game saving into one folder.</summary>
public class DamagedPrefsTests : EngineTest
{
    /// <summary>
    /// The tests write files here themselves, before any Save has had a reason to make the folder.
    /// </summary>
    public DamagedPrefsTests() => Directory.CreateDirectory(ScratchFolder);

    public override void Dispose()
    {
        // Prefs is static, so unsaved keys would outlive the test; reloading drops them before the
        // base class cleans up.
        Prefs.Reload();
        base.Dispose();
    }

    private string FilePath => Path.Combine(ScratchFolder, Prefs.FileName);

    /// <summary>
    /// Valid JSON left open after a comma: a case adds one more member and the closing brace.
    /// Level01 sits in the sound part, so finding it later would show that a refused file was
    /// partly used.
    /// </summary>
    private static readonly string Good = "{\"format\": 1, \"ints\": {\"Level01\": 1}, ";

    public static TheoryData<string> Damages => new()
    {
        "invalid UTF-8", "lone surrogate", "unknown member", "other format", "no format", "oversized", "pipe", "link to a device",
    };

    /// <summary>Puts the damaged file in place and returns its bytes (null for what has none to compare).</summary>
    private byte[] Damage(string kind)
    {
        byte[] bytes = kind switch
        {
            "invalid UTF-8" => [.. Encoding.UTF8.GetBytes(Good + "\"strings\": {\"Name\": \"a"), 0xFF, .. "b\"}}"u8],
            "lone surrogate" => Encoding.UTF8.GetBytes(Good + "\"strings\": {\"Name\": \"\\ud800\"}}"),
            "unknown member" => Encoding.UTF8.GetBytes(Good + "\"intz\": {\"Level02\": 1}}"),
            "other format" => Encoding.UTF8.GetBytes("{\"format\": 2, \"ints\": {\"Level01\": 1}}"),
            "no format" => Encoding.UTF8.GetBytes("{\"ints\": {\"Level01\": 1}}"),
            "oversized" => Encoding.UTF8.GetBytes(Good + "\"strings\": {\"pad\": \"" + new string('x', PrefsFile.MaximumBytes) + "\"}}"),
            _ => null,
        };
        // Neither a pipe nor the device has bytes to compare: a pipe without a writer blocks its
        // reader, and /dev/zero never ends.
        if (bytes is not null) File.WriteAllBytes(FilePath, bytes);
        else if (kind == "pipe") Process.Start("mkfifo", FilePath)!.WaitForExit();
        else File.CreateSymbolicLink(FilePath, "/dev/zero");
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedFileGivesDefaultsAndIsKeptAsideUntouched(string kind)
    {
        byte[] original = Damage(kind);
        // Reload runs on another thread so that a read that blocks fails the test after ten
        // seconds instead of hanging the run. WhenAny returns whichever task ended first, and that
        // must be the load.
        var load = Task.Run(Prefs.Reload);
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.False(Prefs.HasKey("Level01"), "a key was taken from a file that failed to load");
        Assert.Equal(1, Prefs.GetInt("FirstTimePlaying", 1));
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(0, Log.ErrorCount);
        Assert.False(File.Exists(FilePath) || Directory.Exists(FilePath));
        string aside = Assert.Single(Directory.GetFileSystemEntries(ScratchFolder, Prefs.FileName + ".corrupt-*"));

        Prefs.SetInt("FirstTimePlaying", 0);
        Prefs.Save();
        // This reads the fresh save. The warning count staying at 1 shows that the file set aside
        // is not met again.
        Prefs.Reload();
        Assert.Equal(0, Prefs.GetInt("FirstTimePlaying", 1));
        Assert.Equal(1, Log.WarningCount);
        // Reading a pipe or the device back would not end, so those two are checked by their kind
        // and link target.
        if (original is not null) Assert.Equal(original, File.ReadAllBytes(aside));
        else if (kind == "pipe") Assert.Equal(FileEntryKind.Other, PosixFiles.Inspect(aside, out _));
        else Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
    }

    [Fact]
    public void AFileAtTheSizeLimitStillLoads()
    {
        string head = "{\"format\": 1, \"strings\": {\"pad\": \"", tail = "\"}}";
        // Head, padding and tail add up to exactly MaximumBytes, since each character is ASCII and
        // takes one byte in UTF-8.
        File.WriteAllText(FilePath, head + new string('x', PrefsFile.MaximumBytes - head.Length - tail.Length) + tail);
        Prefs.Reload();
        Assert.Equal(PrefsFile.MaximumBytes - head.Length - tail.Length, Prefs.GetString("pad").Length);
        Assert.Equal(0, Log.WarningCount);
    }

    [Fact]
    public void TempFilesLeftByAKilledRunAreClearedOnlyWhenStale()
    {
        string stale = FilePath + ".tmp-1-stale", fresh = FilePath + ".tmp-2-fresh";
        File.WriteAllText(stale, "{");
        // Only the write time is moved back, by an hour; the other file keeps the current time and
        // has to survive the same Reload.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "{");
        Prefs.Reload();
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh), "a temp file another copy may still be writing was removed");
    }

    [Fact]
    public void WritersKilledAtRandomNeverLeaveATornFile()
    {
        // The fixed seed repeats the same delays on each run, though the timing of the processes
        // still varies.
        var random = new System.Random(13);
        for (int round = 0; round < 3; round++)
        {
            var writers = new[] { StartWriter(1), StartWriter(2) };
            try
            {
                // Until one writer has saved there is no file, and the reads below would throw.
                WaitForFirstSave();
                // Every read while they race must find a whole save, not only the one left at the end.
                var until = DateTime.UtcNow.AddMilliseconds(random.Next(100, 250));
                while (DateTime.UtcNow < until) AssertWhole(File.ReadAllBytes(FilePath));
                // The second writer may go on alone for up to 29 ms, so the kills land at
                // different points of a save.
                writers[0].Kill();
                Thread.Sleep(random.Next(0, 30));
                writers[1].Kill();
            }
            finally
            {
                // The writers loop until killed, so they are stopped even when an assertion fails.
                // Waiting for the exit makes sure neither still writes during the check below or
                // the next round.
                foreach (var writer in writers)
                {
                    if (!writer.HasExited) writer.Kill();
                    writer.WaitForExit();
                }
            }
            AssertWhole(File.ReadAllBytes(FilePath));
        }
        Prefs.Reload();
        Assert.Equal(0, Log.WarningCount);
    }

    private static void AssertWhole(byte[] file)
    {
        // The check string repeats the writer and round 4000 times, such as "1:7;" for writer 1 in
        // round 7, so a file mixed from two saves would not match its own numbers.
        var saved = PrefsFile.Parse(file);
        int id = saved["writer"].Int, n = saved["round"].Int;
        Assert.Equal(TestProgram.Check(id, n), saved["check"].String);
    }

    private Process StartWriter(int id)
    {
        // Uses the host named by DOTNET_HOST_PATH, or else the dotnet found on the path. Going
        // through ArgumentList keeps a folder name with spaces as one argument.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
        };
        foreach (string arg in new[] { typeof(TestProgram).Assembly.Location, "prefs-writer", ScratchFolder, id.ToString() }) start.ArgumentList.Add(arg);
        return Process.Start(start);
    }

    private void WaitForFirstSave()
    {
        // The time limit turns a writer that fails to start into a failed test rather than an
        // endless wait.
        var clock = Stopwatch.StartNew();
        while (!File.Exists(FilePath))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "no writer saved");
            Thread.Sleep(5);
        }
    }
}

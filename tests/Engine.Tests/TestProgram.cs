using Engine;

namespace Engine.Tests;

/// <summary>
/// The test assembly run as a program, for tests that need a process of the game's engine to kill:
/// <c>prefs-writer FOLDER ID</c> saves keys into FOLDER in a loop until it is killed.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "prefs-writer" && int.TryParse(args[2], out int id))
        {
            Log.EchoToConsole = false;
            Prefs.UseFolder(args[1]);
            for (int n = 0; ; n++) WriteRound(id, n);
        }
        Console.Error.WriteLine("usage: prefs-writer FOLDER ID");
        return 2;
    }

    /// <summary>One complete save: the round, and a long value that only that round writes.</summary>
    public static void WriteRound(int id, int n)
    {
        Prefs.SetInt("writer", id);
        Prefs.SetInt("round", n);
        Prefs.SetString("check", Check(id, n));
        Prefs.Save();
    }

    public static string Check(int id, int n) => string.Concat(Enumerable.Repeat(id + ":" + n + ";", 4000));
}

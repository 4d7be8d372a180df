namespace Game.Benchmarks;

/// <summary>Benchmark programs of the game, chosen by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "npcs";
        switch (which)
        {
            case "npcs":
                NpcBenchmark.Run();
                return 0;
            default:
                Console.Error.WriteLine("unknown benchmark '" + which + "'");
                return 2;
        }
    }
}

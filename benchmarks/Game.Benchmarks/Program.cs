namespace Game.Benchmarks;

/// <summary>Benchmark programs of the game, chosen by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "levels";
        switch (which)
        {
            case "levels":
                return LevelsBenchmark.Run(args.Skip(1).ToArray());
            default:
                Console.Error.WriteLine("unknown benchmark '" + which + "'");
                return 2;
        }
    }
}

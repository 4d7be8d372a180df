/*
 * Maps the first argument to one benchmark and gives the process its exit code: 0 after a run, 2
 * for an unknown name, which is reported on the error stream.
 */
namespace Engine.Benchmarks;

/// <summary>Benchmark programs, one per engine subsystem, chosen by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "core";
        switch (which)
        {
            case "core":
                // The core benchmark alone takes a second argument, null when it is absent.
                CoreBenchmark.Run(args.Length > 1 ? args[1] : null);
                return 0;
            case "physics":
                PhysicsBenchmark.Run();
                return 0;
            case "navigation":
                NavigationBenchmark.Run();
                return 0;
            case "audio-interface":
                AudioInterfaceBenchmark.Run();
                return 0;
            default:
                Console.Error.WriteLine("unknown benchmark '" + which + "'");
                return 2;
        }
    }
}

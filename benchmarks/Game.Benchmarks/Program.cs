/*
 * Runs the one benchmark whose name, matched by exact case, is the first argument; returns 2 with
 * a usage line when none matches, otherwise 0 unless the levels case sets its own code.
 */
using Game.Benchmarks;

int exitCode = 0;
var cases = new Dictionary<string, Action>(StringComparer.Ordinal)
{
    ["weapons"] = WeaponsBenchmark.Run,
    ["blasts"] = BlastBenchmark.Run,
    ["npcs"] = NpcBenchmark.Run,
    ["world"] = WorldBenchmark.Run,
    ["levels"] = () => exitCode = LevelsBenchmark.Run(args.Skip(1).ToArray()),
    ["interactives"] = InteractivesBenchmark.Run,
    ["widgets"] = WidgetsBenchmark.Run,
    ["bosses"] = BossesBenchmark.Run,
};
if (args.Length == 0 || !cases.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine("usage: Game.Benchmarks <case>   cases: " + string.Join(", ", cases.Keys));
    return 2;
}
run();
return exitCode;

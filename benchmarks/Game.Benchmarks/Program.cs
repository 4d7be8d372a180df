using Game.Benchmarks;

var cases = new Dictionary<string, Action>(StringComparer.Ordinal) { ["weapons"] = WeaponsBenchmark.Run, ["world"] = WorldBenchmark.Run };
if (args.Length == 0 || !cases.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine("usage: Game.Benchmarks <case>   cases: " + string.Join(", ", cases.Keys));
    return 2;
}
run();
return 0;

/*
 * Parses the options and entry names, then runs the named entries in the order given with one
 * shared set of settings.
 */
using Sketchfall.Bench;

// dotnet run -c Release --project bench/Sketchfall.Bench -- [--warmup N] [--iterations N] <name>...
// With no name, lists the benchmarks.
var warmUp = 500;
var iterations = 1000;
var names = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // Advancing i consumes the value, so it is not read as a name; an option in last place has
        // no value and ends up among the names.
        case "--warmup" when i + 1 < args.Length: warmUp = int.Parse(args[++i]); break;
        case "--iterations" when i + 1 < args.Length: iterations = int.Parse(args[++i]); break;
        default: names.Add(args[i]); break;
    }
}

if (names.Count == 0)
{
    Console.WriteLine("Benchmarks:");
    foreach (var benchmark in Benchmarks.All) Console.WriteLine($"  {benchmark.Name,-24} {benchmark.Description}");
    return 0;
}

var settings = new BenchSettings(warmUp, iterations);
foreach (var name in names)
{
    // Lookup happens just before each run, so entries ahead of an unknown name have already run.
    var entry = Benchmarks.Find(name);
    if (entry == null)
    {
        Console.Error.WriteLine($"Unknown benchmark \"{name}\"; run without arguments for the list.");
        return 1;
    }
    entry.Run(settings, Console.Out);
}
return 0;

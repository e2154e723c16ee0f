using System.Globalization;
using SantaFlip.Bench;

// Timed figures that depend on the machine, kept out of the tests (which a busy machine would fail):
// each is measured, printed beside its budget, and the exit code says whether all kept them.
var all = new List<Benchmark>();
all.AddRange(LoadBenchmarks.All());
all.AddRange(FrameBenchmarks.All());
all.AddRange(StoreBenchmarks.All());
all.AddRange(PracticeBenchmarks.All());

if (args.Length == 1 && args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: SantaFlip.Bench [NAME ...]   run the named benchmarks (all when none is named)");
    Console.WriteLine("       SantaFlip.Bench --list        list them with their budgets");
    Console.WriteLine("exit codes: 0 every figure within its budget, 1 a figure over its budget, 2 an unknown name");
    return 0;
}
if (args.Length == 1 && args[0] == "--list")
{
    foreach (var b in all) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{b.Name,-22} {b.What} (budget {b.Budget} {b.Unit})"));
    return 0;
}

var chosen = new List<Benchmark>();
foreach (var name in args)
{
    var b = all.Find(x => x.Name == name);
    if (b == null)
    {
        Console.Error.WriteLine($"SantaFlip.Bench: no benchmark '{name}'; --list names them");
        return 2;
    }
    chosen.Add(b);
}
if (chosen.Count == 0) chosen = all;

int over = 0;
foreach (var b in chosen)
{
    var (figure, detail) = b.Measure();
    bool ok = figure <= b.Budget;
    if (!ok) over++;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{(ok ? "ok  " : "OVER")} {b.Name,-22} {figure,9:0.000} {b.Unit,-2} (budget {b.Budget} {b.Unit})  {detail}"));
}
Console.WriteLine(over == 0 ? $"bench: all {chosen.Count} within budget" : $"bench: {over} of {chosen.Count} over budget");
return over == 0 ? 0 : 1;

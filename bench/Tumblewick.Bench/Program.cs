namespace Tumblewick.Bench;

/// <summary>
/// Benchmarks, run in Release: <c>dotnet run -c Release --project bench/Tumblewick.Bench -- NAME</c>.
/// Each prints its figures and the budget they are held against.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, (string About, Action Run)> Benchmarks = new()
    {
        ["physics"] = ("physics step of 50, 150 and 400 tumbling boxes: the platform against raw Jitter2", PhysicsStepBench.Run),
        ["frame"] = ("a whole frame of the gallery scene at 1280x720 with sun shadows, in a window", GalleryFrameBench.Run),
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benchmarks.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}: {bench.About}");
            bench.Run();
        }
        return 0;
    }
}

using System.Diagnostics.CodeAnalysis;
using Tumblewick.Bench.Probe;

/// <summary>
/// The runtime's entry for a startup hook: a type of this name outside any namespace. With
/// <c>TUMBLEWICK_PROBE_FILE</c> set it starts a <see cref="ProcessProbe"/> in the game's process;
/// <c>TUMBLEWICK_PROBE_TYPES=1</c> adds the most allocated types to its file.
/// </summary>
[SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "the runtime looks the hook up by this bare name")]
internal static class StartupHook
{
    public static void Initialize()
    {
        string? path = Environment.GetEnvironmentVariable("TUMBLEWICK_PROBE_FILE");
        if (!string.IsNullOrEmpty(path))
        {
            ProcessProbe.Start(path, Environment.GetEnvironmentVariable("TUMBLEWICK_PROBE_TYPES") == "1");
        }
    }
}

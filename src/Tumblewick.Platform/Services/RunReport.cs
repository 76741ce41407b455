namespace Tumblewick.Platform.Services;

/// <summary>
/// Sections the game adds to the JSON report written at exit (runs played, profile summary).
/// Each section is produced when the report is written, so it shows the final state.
/// </summary>
public sealed class RunReport
{
    private readonly List<(string Name, Func<object?> Produce)> _sections = [];

    public void AddSection(string name, Func<object?> produce)
    {
        _sections.RemoveAll(s => s.Name == name);
        _sections.Add((name, produce));
    }

    public IEnumerable<(string Name, object? Value)> Produce() => _sections.Select(s => (s.Name, s.Produce()));
}

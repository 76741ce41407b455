namespace Tumblewick.Game.Missions;

/// <summary>A mission catalogue file that cannot be used, naming the file and what is wrong.</summary>
public sealed class MissionCatalogueException(string path, string problem)
    : Exception($"{path}: {problem}")
{
    public string FilePath { get; } = path;
}

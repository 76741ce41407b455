namespace Tumblewick.Platform.Services;

/// <summary>Finds the game's <c>content/</c> folder: beside the program, or up from it in a source tree.</summary>
public static class ContentLocator
{
    public const string EnvironmentVariable = "TUMBLEWICK_CONTENT";

    public static string? Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Directory.Exists(fromEnvironment))
        {
            return fromEnvironment;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "settings")))
            {
                return candidate;
            }
        }
        return null;
    }
}

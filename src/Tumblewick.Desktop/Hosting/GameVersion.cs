using System.Reflection;

namespace Tumblewick.Desktop.Hosting;

/// <summary>The version the build was stamped with: a tag, or the commit it was built from.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

using System.Reflection;

namespace Tumblewick.Server.Operations;

/// <summary>The version the build was stamped with: a tag, or the commit it was built from.</summary>
internal static class ServerVersion
{
    public static string Text { get; } =
        typeof(ServerVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

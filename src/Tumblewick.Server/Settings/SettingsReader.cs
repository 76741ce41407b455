using Microsoft.Extensions.Options;

namespace Tumblewick.Server.Settings;

/// <summary>Reads and checks the settings; a value that cannot be used stops the start naming its key.</summary>
internal static class SettingsReader
{
    public static ServerSettings Read(IConfiguration configuration)
    {
        // a mistyped key in a file or the environment would otherwise leave its setting at the default
        var unknown = configuration.GetSection(ServerSettings.Section).AsEnumerable()
            .Where(e => !string.IsNullOrEmpty(e.Value) && !SettingKeys.IsKnown(e.Key)).Select(e => e.Key).Order().ToList();
        if (unknown.Count > 0)
        {
            throw new SettingsException($"unknown setting {string.Join(", ", unknown)}");
        }
        ServerSettings settings;
        try
        {
            settings = configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
        }
        catch (InvalidOperationException e)
        {
            // the binder names the key, the value and the type
            throw new SettingsException((e.InnerException is null ? e.Message : e.Message + " " + e.InnerException.Message).ReplaceLineEndings(" "));
        }
        var problems = ServerSettingsValidation.Problems(settings).ToList();
        if (problems.Count > 0)
        {
            throw new SettingsException(string.Join("; ", problems));
        }
        return settings;
    }

    /// <summary>The settings as options for the services; read once.</summary>
    public static IOptions<ServerSettings> AsOptions(IServiceProvider services) =>
        Options.Create(Read(services.GetRequiredService<IConfiguration>()));
}

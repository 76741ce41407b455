using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Core;

/// <summary>What a world is made with; anything left out gets its headless default.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; }
    public IPreferences? Preferences { get; init; }

    /// <summary>The player's runs; none given keeps them in memory.</summary>
    public IRunHistory? RunHistory { get; init; }
    public IClock? Clock { get; init; }
    public IWebClient? Web { get; init; }
    public GameLog? Log { get; init; }
    public SettingsStore? Settings { get; init; }

    /// <summary>The <c>content/</c> folder (settings, towers, localisation); null uses defaults only.</summary>
    public string? ContentRoot { get; init; }
}

using System.Text.Json;

namespace Tumblewick.Platform.Services;

/// <summary>A settings record checks its own values; each problem names the key.</summary>
public interface ISettingsRecord
{
    IEnumerable<string> Validate();
}

/// <summary>A settings file that is missing a value, malformed or out of range.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>
/// Read-only settings records loaded from <c>content/settings/NAME.json</c>. A missing file gives
/// the record's defaults; a malformed one or a bad value is reported with the file and key.
/// </summary>
public sealed class SettingsStore
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    private readonly string? _contentRoot;
    private readonly Dictionary<string, object> _loaded = [];

    public SettingsStore(string? contentRoot) => _contentRoot = contentRoot;

    public string? FolderPath => _contentRoot == null ? null : Path.Combine(_contentRoot, "settings");

    /// <summary>The record stored in <c>settings/<paramref name="name"/>.json</c>, loaded once.</summary>
    public T Get<T>(string name) where T : class, new()
    {
        if (_loaded.TryGetValue(name, out var cached))
        {
            return (T)cached;
        }
        var record = Load<T>(name);
        _loaded[name] = record;
        return record;
    }

    /// <summary>Replaces a record (tests and tools that want other values).</summary>
    public void Override<T>(string name, T record) where T : class => _loaded[name] = record;

    private T Load<T>(string name) where T : class, new()
    {
        string? path = FolderPath == null ? null : Path.Combine(FolderPath, name + ".json");
        if (path == null || !File.Exists(path))
        {
            return Checked(new T(), name + ".json");
        }
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
        }
        catch (JsonException ex)
        {
            throw new SettingsException($"{path}: {(ex.Path is { Length: > 0 } key ? "key " + key + ": " : "")}{ex.Message}");
        }
        return Checked(record ?? new T(), path);
    }

    private static T Checked<T>(T record, string path)
    {
        if (record is ISettingsRecord checkable)
        {
            var problems = checkable.Validate().ToList();
            if (problems.Count > 0)
            {
                throw new SettingsException($"{path}: {string.Join("; ", problems)}");
            }
        }
        return record;
    }
}

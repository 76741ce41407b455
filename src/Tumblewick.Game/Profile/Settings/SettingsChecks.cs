using System.Reflection;
using System.Text.Json.Serialization;

namespace Tumblewick.Game.Profile.Settings;

internal static class SettingsChecks
{
    /// <summary>
    /// Zero passes; the checks run only on enumeration.
    /// </summary>
    public static IEnumerable<string> NotNegative(params (string Name, int Value)[] values) =>
        values.Where(v => v.Value < 0).Select(v => $"{v.Name} must not be negative (is {v.Value})");

    /// <summary>
    /// The key in the settings file of <typeparamref name="T"/>'s property <paramref name="property"/>
    /// (its <c>[JsonPropertyName]</c>): a check names what the player finds in the file, however the
    /// property is called in code.
    /// </summary>
    public static string Key<T>(string property) =>
        Key(typeof(T).GetProperty(property) ?? throw new ArgumentException($"{typeof(T).Name} has no property {property}", nameof(property)));

    public static string Key(PropertyInfo property) => property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? property.Name;
}

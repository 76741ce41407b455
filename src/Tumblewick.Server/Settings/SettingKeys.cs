/*
 * Reflection over the public instance properties of the settings records yields their
 * configuration keys, joined by colons. KeysOf walks types and fills the set that SettingsReader
 * uses to refuse unknown keys; DefaultsOf walks a live instance to pair keys with values. Both
 * must decide alike what is a single value and what is a nested record, or the two lists drift
 * apart.
 */
using System.Reflection;

namespace Tumblewick.Server.Settings;

/// <summary>The full keys of every server setting ("Tumblewick:RateLimit:Burst"), from the settings records themselves.</summary>
internal static class SettingKeys
{
    /// <summary>
    /// Built once, ignoring case because configuration keys do too.
    /// </summary>
    private static readonly HashSet<string> All =
        new(KeysOf(typeof(ServerSettings), ServerSettings.Section + ":"), StringComparer.OrdinalIgnoreCase);

    public static bool IsKnown(string key) => All.Contains(key);

    /// <summary>Every key with its default value, in the records' order.</summary>
    public static IEnumerable<(string Key, object? Default)> Defaults() => DefaultsOf(new ServerSettings(), ServerSettings.Section + ":");

    /// <summary>True for a section that holds settings, such as "Tumblewick" or "Tumblewick:RateLimit".</summary>
    public static bool IsSection(string key) => All.Any(k => k.StartsWith(key + ":", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Needs an instance, so a nested record that is null by default is left out here though KeysOf
    /// still lists its keys.
    /// </summary>
    private static IEnumerable<(string, object?)> DefaultsOf(object record, string prefix)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = property.GetValue(record);
            var underlying = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            if (underlying.IsPrimitive || underlying == typeof(string))
            {
                yield return (prefix + property.Name, value);
            }
            else if (value is not null)
            {
                foreach (var nested in DefaultsOf(value, prefix + property.Name + ":"))
                {
                    yield return nested;
                }
            }
        }
    }

    private static IEnumerable<string> KeysOf(Type type, string prefix)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Unwrapping matters because int? is not primitive itself: a property P of that type
            // would otherwise yield P:HasValue and P:Value instead of P.
            var underlying = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            // An enum is not primitive and has no public instance properties, so such a setting
            // would get no key and be refused as unknown.
            if (underlying.IsPrimitive || underlying == typeof(string))
            {
                yield return prefix + property.Name;
            }
            else
            {
                foreach (var nested in KeysOf(underlying, prefix + property.Name + ":"))
                {
                    yield return nested;
                }
            }
        }
    }
}

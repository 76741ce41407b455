/*
 * Builds the negative-value messages that settings records return from Validate.
 */
namespace Tumblewick.Game.Profile.Settings;

internal static class SettingsChecks
{
    /// <summary>
    /// Zero passes; the checks run only on enumeration.
    /// </summary>
    public static IEnumerable<string> NotNegative(params (string Name, int Value)[] values) =>
        values.Where(v => v.Value < 0).Select(v => $"{v.Name} must not be negative (is {v.Value})");
}

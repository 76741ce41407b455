namespace Tumblewick.Game.Workshop;

/// <summary>
/// A tower's name is its file's name in the data folder, so it is held to what is a safe file name
/// on every desktop: letters, digits, spaces, '-' and '_', no path, no device name.
/// </summary>
public static class PlayerTowerNames
{
    public const int MostLength = Protocol.ServerProtocol.Limits.MaxTowerNameLength;
    public const string Rule = "a tower's name is 1 to 40 letters, digits, spaces, '-' or '_'";

    private static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(n => new[] { "COM" + n, "LPT" + n })],
        StringComparer.OrdinalIgnoreCase);

    public static bool IsValid(string name) =>
        name.Length is > 0 and <= MostLength
        && name.Trim() == name
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_')
        && !DeviceNames.Contains(name);
}

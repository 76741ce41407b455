using System.Text;

namespace Tumblewick.Platform.Input;

/// <summary>
/// The play actions a player can put on other keys, with their default keys (the host's key names),
/// in the order the options list them, and the one-line form the profile stores them in
/// ("DriveLeft=A;DriveRight=D;..."). The arrows, Enter and the pad keep their places beside them.
/// </summary>
public static class PlayKeys
{
    public static readonly (string Action, string DefaultKey)[] Defaults =
    [
        (GameActions.DriveLeft, "A"),
        (GameActions.DriveRight, "D"),
        (GameActions.AimUp, "W"),
        (GameActions.AimDown, "S"),
        (GameActions.Fire, "Space"),
        (GameActions.Pause, "P"),
        (GameActions.PowerShot, "Q"),
        (GameActions.Zapper, "E"),
    ];

    /// <summary>Fills <paramref name="keys"/> with the defaults.</summary>
    public static void Reset(Dictionary<string, string> keys)
    {
        keys.Clear();
        foreach (var (action, key) in Defaults)
        {
            keys[action] = key;
        }
    }

    /// <summary>The stored form; actions missing from it (or an empty key) keep their defaults, unknown ones are dropped.</summary>
    public static void Parse(string stored, Dictionary<string, string> keys)
    {
        Reset(keys);
        foreach (var pair in stored.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = pair.IndexOf('=');
            if (equals <= 0 || equals == pair.Length - 1)
            {
                continue;
            }
            string action = pair[..equals];
            if (keys.ContainsKey(action))
            {
                keys[action] = pair[(equals + 1)..];
            }
        }
    }

    public static string Format(IReadOnlyDictionary<string, string> keys)
    {
        var text = new StringBuilder();
        foreach (var (action, fallback) in Defaults)
        {
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(action).Append('=').Append(keys.TryGetValue(action, out var key) ? key : fallback);
        }
        return text.ToString();
    }
}

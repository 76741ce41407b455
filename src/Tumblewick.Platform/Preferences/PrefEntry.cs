using System.Globalization;

namespace Tumblewick.Platform.Preferences;

public enum PrefKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference: its key, its kind and its value in that kind.</summary>
public readonly record struct PrefEntry(string Key, PrefKind Kind, int IntValue, float FloatValue, string StringValue)
{
    public static PrefEntry Int(string key, int value) => new(key, PrefKind.Int, value, 0f, "");
    public static PrefEntry Float(string key, float value) => new(key, PrefKind.Float, 0, value, "");
    public static PrefEntry String(string key, string value) => new(key, PrefKind.String, 0, 0f, value);

    /// <summary>The kind's name as stored in the <c>kind</c> column: int, float or string.</summary>
    public string KindName => Kind switch
    {
        PrefKind.Int => "int",
        PrefKind.Float => "float",
        _ => "string",
    };

    public override string ToString() => Kind switch
    {
        PrefKind.Int => $"{Key} int {IntValue.ToString(CultureInfo.InvariantCulture)}",
        PrefKind.Float => $"{Key} float {FloatValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Key} string \"{StringValue}\"",
    };
}

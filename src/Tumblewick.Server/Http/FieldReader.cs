using Tumblewick.Protocol;

namespace Tumblewick.Server.Http;

/// <summary>
/// Reads and checks a request's form fields. The first problem is kept and every later read is a
/// no-op, so a handler reads all its fields, then checks <see cref="Problem"/> once before storing.
/// </summary>
internal sealed class FieldReader(IFormCollection form)
{
    public string? Problem { get; private set; }

    public string Id(string name) => Check(name, Required(name), FieldRules.IdProblem);

    public string Text(string name, int maxLength) =>
        Check(name, Required(name), v => FieldRules.TextProblem(v, maxLength));

    /// <summary>
    /// The writer's secret, or null when it is absent or cannot be one (a write then proves no
    /// ownership and is refused as forbidden, not as malformed); given twice is malformed.
    /// </summary>
    public string? Secret()
    {
        if (Problem is not null || !form.ContainsKey(ServerProtocol.Fields.Secret))
        {
            return null;
        }
        string? value = Required(ServerProtocol.Fields.Secret);
        return value is not null && IsToken(value) ? value : null;
    }

    /// <summary>An absent field reads as null; a present one must be 16 to 64 printable ASCII characters.</summary>
    public string? OptionalToken(string name)
    {
        if (Problem is not null || !form.ContainsKey(name))
        {
            return null;
        }
        string? value = Required(name);
        if (value is not null && !IsToken(value))
        {
            Problem = $"{name} must have {ServerProtocol.Limits.MinSecretLength} to {ServerProtocol.Limits.MaxSecretLength} printable ASCII characters";
        }
        return value;
    }

    private static bool IsToken(string value) =>
        value.Length is >= ServerProtocol.Limits.MinSecretLength and <= ServerProtocol.Limits.MaxSecretLength && value.All(c => c is > ' ' and < (char)127);

    public int Number(string name, int min, int max) => NumberOf(name, Required(name), min, max);

    /// <summary>An absent field reads as null; a present one must be valid.</summary>
    public int? OptionalNumber(string name, int min, int max) =>
        form.ContainsKey(name) ? NumberOf(name, Required(name), min, max) : null;

    private int NumberOf(string name, string? value, int min, int max)
    {
        if (value is null || Problem is not null)
        {
            return 0;
        }
        if (!FieldRules.TryParseNumber(value, min, max, out var number))
        {
            Problem = $"{name} must be a whole number from {min} to {max}";
        }
        return number;
    }

    private string Check(string name, string? value, Func<string, string?> rule)
    {
        if (value is null || Problem is not null)
        {
            return "";
        }
        if (rule(value) is { } problem)
        {
            Problem = $"{name} {problem}";
        }
        return value;
    }

    private string? Required(string name)
    {
        if (Problem is not null)
        {
            return null;
        }
        if (!form.TryGetValue(name, out var values) || values.Count == 0)
        {
            Problem = $"{name} is missing";
            return null;
        }
        if (values.Count > 1)
        {
            Problem = $"{name} is given more than once";
            return null;
        }
        return values[0] ?? "";
    }
}

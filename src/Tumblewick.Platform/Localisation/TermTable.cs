using System.Text.Json;

namespace Tumblewick.Platform.Localisation;

/// <summary>
/// The texts of every language: <c>content/localisation/CODE.json</c>, one object per language that
/// maps a term key to its text. A language is available when its file is there.
/// </summary>
public sealed class TermTable
{
    public const string FolderName = "localisation";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _byCode =
        new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Codes => _byCode.Keys;

    /// <summary>Adds (or replaces) the texts of one language.</summary>
    public void Add(string code, IReadOnlyDictionary<string, string> texts) => _byCode[code] = texts;

    public bool Has(string code) => _byCode.ContainsKey(code);

    public IReadOnlyDictionary<string, string> TextsOf(string code) =>
        _byCode.TryGetValue(code, out var texts) ? texts : new Dictionary<string, string>();

    public bool TryGet(string code, string term, out string text)
    {
        text = "";
        return _byCode.TryGetValue(code, out var texts) && texts.TryGetValue(term, out text!) && text.Length > 0;
    }

    /// <summary>Reads every language file in <paramref name="folder"/>; a folder that is not there gives an empty table.</summary>
    /// <exception cref="InvalidDataException">A file that is not a flat object of texts, naming the file.</exception>
    public static TermTable LoadFolder(string? folder)
    {
        var table = new TermTable();
        if (folder == null || !Directory.Exists(folder))
        {
            return table;
        }
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            table.Add(Path.GetFileNameWithoutExtension(path), ReadFile(path));
        }
        return table;
    }

    public static Dictionary<string, string> ReadFile(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"{path}: empty language file");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{path}: {ex.Message}", ex);
        }
    }
}

using System.Text.Json;

namespace Tumblewick.Platform.Localisation;

/// <summary>
/// The texts of every language: <c>content/localisation/CODE.json</c>, one object per language that
/// maps a term key to its text, plus one subfolder per area of the game
/// (<c>content/localisation/AREA/CODE.json</c>) whose terms join that language's. A language is
/// available when its top-level file is there; a term defined twice is an error naming both files.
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

    /// <summary>Reads every language file in <paramref name="folder"/> and its area subfolders; a folder that is not there gives an empty table.</summary>
    /// <exception cref="InvalidDataException">A file that is not a flat object of texts, or a term defined twice, naming the file.</exception>
    public static TermTable LoadFolder(string? folder)
    {
        var table = new TermTable();
        if (folder == null || !Directory.Exists(folder))
        {
            return table;
        }
        foreach (var (code, texts) in ReadLanguages(folder))
        {
            table.Add(code, texts);
        }
        return table;
    }

    /// <summary>Every language of <paramref name="folder"/>, its top-level file merged with its area files.</summary>
    public static SortedDictionary<string, Dictionary<string, string>> ReadLanguages(string folder)
    {
        var languages = new SortedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var origin = new Dictionary<(string Code, string Term), string>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string code = Path.GetFileNameWithoutExtension(path);
            languages[code] = [];
            Merge(languages[code], code, path, origin);
        }
        foreach (var area in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            foreach (var path in Directory.EnumerateFiles(area, "*.json").Order(StringComparer.Ordinal))
            {
                string code = Path.GetFileNameWithoutExtension(path);
                if (!languages.TryGetValue(code, out var texts))
                {
                    throw new InvalidDataException($"{path}: no top-level file {code}.json for this language");
                }
                Merge(texts, code, path, origin);
            }
        }
        return languages;
    }

    private static void Merge(Dictionary<string, string> into, string code, string path, Dictionary<(string, string), string> origin)
    {
        foreach (var (term, text) in ReadFile(path))
        {
            if (!origin.TryAdd((code, term), path))
            {
                throw new InvalidDataException($"{path}: \"{term}\" is already defined in {origin[(code, term)]}");
            }
            into[term] = text;
        }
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

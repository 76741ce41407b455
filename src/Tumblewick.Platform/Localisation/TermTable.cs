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

    /// <summary>The language every other falls back to: its texts must load.</summary>
    public const string FallbackCode = "en";

    /// <summary>
    /// The most a language file may hold: 1 MiB, some eighty times the largest real one (about
    /// 13 KB), so no language comes near it, while a file far beyond it (a 200 MB one took 1.7 GB
    /// of memory to read) is refused before it is read.
    /// </summary>
    public const long MostBytes = 1 << 20;

    /// <summary>
    /// Reads every language file in <paramref name="folder"/> and its area subfolders; a folder that
    /// is not there gives an empty table. With <paramref name="skipped"/>, a bad file of another
    /// language than English is left out and named there (a bad top-level file leaves its language out).
    /// </summary>
    /// <exception cref="InvalidDataException">A file that is not a flat object of texts, or a term defined twice, naming the file.</exception>
    public static TermTable LoadFolder(string? folder, Action<string>? skipped = null)
    {
        var table = new TermTable();
        if (folder == null || !Directory.Exists(folder))
        {
            return table;
        }
        foreach (var (code, texts) in ReadLanguages(folder, skipped))
        {
            table.Add(code, texts);
        }
        return table;
    }

    /// <summary>Every language of <paramref name="folder"/>, its top-level file merged with its area files.</summary>
    public static SortedDictionary<string, Dictionary<string, string>> ReadLanguages(string folder, Action<string>? skipped = null)
    {
        var languages = new SortedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        // which file defined each term, per language: one table of all would be a large object
        var origin = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var left = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string code = Path.GetFileNameWithoutExtension(path);
            var texts = new Dictionary<string, string>();
            if (TryMerge(texts, code, path, origin, skipped))
            {
                languages[code] = texts;
            }
            else
            {
                left.Add(code);
            }
        }
        // area files of a language without its top-level file: one line per language, not per file
        var orphans = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var area in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            foreach (var path in Directory.EnumerateFiles(area, "*.json").Order(StringComparer.Ordinal))
            {
                string code = Path.GetFileNameWithoutExtension(path);
                if (languages.TryGetValue(code, out var texts))
                {
                    TryMerge(texts, code, path, origin, skipped);
                }
                else if (!left.Contains(code))
                {
                    (orphans.TryGetValue(code, out var files) ? files : orphans[code] = []).Add(Path.GetRelativePath(folder, path));
                }
            }
        }
        foreach (var (code, files) in orphans)
        {
            string why = IsSkippable(code, skipped)
                ? $"so the language's {files.Count} area file(s) are left out too ({string.Join(", ", files)})"
                : "every other language falls back to its texts";
            Skip(code, skipped, new InvalidDataException($"{Path.Combine(folder, code + ".json")}: missing; {why}"));
        }
        return languages;
    }

    // a file is merged whole or not at all, so a skipped file leaves no half of its terms behind;
    // it is checked before anything is added, so nothing needs staging
    private static bool TryMerge(Dictionary<string, string> into, string code, string path, Dictionary<string, Dictionary<string, string>> origin, Action<string>? skipped)
    {
        try
        {
            Merge(into, code, path, origin);
            return true;
        }
        catch (InvalidDataException ex)
        {
            Skip(code, skipped, ex);
            return false;
        }
    }

    private static bool IsSkippable(string code, Action<string>? skipped) =>
        skipped != null && !string.Equals(code, FallbackCode, StringComparison.OrdinalIgnoreCase);

    private static void Skip(string code, Action<string>? skipped, InvalidDataException fault)
    {
        if (!IsSkippable(code, skipped))
        {
            throw fault;
        }
        skipped!(fault.Message);
    }

    private static void Merge(Dictionary<string, string> into, string code, string path, Dictionary<string, Dictionary<string, string>> origins)
    {
        var file = ReadFile(path);
        if (!origins.TryGetValue(code, out var origin))
        {
            origins[code] = origin = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        foreach (var term in file.Keys)
        {
            if (origin.TryGetValue(term, out var earlier))
            {
                throw new InvalidDataException($"{path}: \"{term}\" is already defined in {earlier}");
            }
        }
        foreach (var (term, text) in file)
        {
            origin[term] = path;
            into[term] = text;
        }
    }

    public static Dictionary<string, string> ReadFile(string path)
    {
        long size = new FileInfo(path).Length;
        if (size > MostBytes)
        {
            throw new InvalidDataException($"{path}: {size} bytes, more than a language file may hold ({MostBytes} bytes)");
        }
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

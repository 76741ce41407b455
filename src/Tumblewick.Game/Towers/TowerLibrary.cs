using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Towers;

/// <summary>
/// Every tower template the game loads from <c>content/towers/</c>: the five tiers of modules, the
/// scripted tutorial towers, the fillers, and the looks they share.
/// </summary>
public sealed class TowerLibrary
{
    public const string FolderName = "towers";
    public const string TutorialFolder = "tutorial";
    public const string FillFolder = "fill";
    public const string DailyFolder = "daily";

    /// <summary>Name of daily tower <c>n</c> (1 to 100), as file and template.</summary>
    public static string DailyName(int n) => "Special" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string LooksFile = "looks.json";

    /// <summary>Folder of each tier, in <see cref="TowerTier"/> order.</summary>
    public static readonly string[] TierFolders = ["veryeasy", "easy", "medium", "challenging", "hard"];

    private readonly string _root;
    private readonly Action<string>? _skipped;

    private TowerLibrary(TowerLooks looks, string root, Action<string>? skipped)
    {
        Looks = looks;
        _root = root;
        _skipped = skipped;
    }

    public TowerLooks Looks { get; }
    public List<Template>[] Tiers { get; } = [.. TierFolders.Select(_ => new List<Template>())];
    public List<Template> Tutorial { get; } = [];
    public List<Template> Fillers { get; } = [];

    /// <summary>The files behind each template, by template name (tests and tools look at them).</summary>
    public Dictionary<string, TowerFile> Files { get; } = [];

    public List<Template> Tier(TowerTier tier) => Tiers[(int)tier];

    /// <summary>
    /// Loads the whole library; a missing folder or a bad file stops with its name, unless
    /// <paramref name="skipped"/> is given: then a bad tower file is left out and named there, and
    /// only a folder left with no tower at all (or bad looks) stops.
    /// </summary>
    public static TowerLibrary Load(string contentRoot, Action<string>? skipped = null)
    {
        string root = Path.Combine(contentRoot, FolderName);
        var looks = new TowerLooks(TowerFileReader.ReadJson<TowerLooksFile>(Path.Combine(root, LooksFile)));
        var library = new TowerLibrary(looks, root, skipped);
        for (int i = 0; i < TierFolders.Length; i++)
        {
            library.LoadFolder(Path.Combine(root, TierFolders[i]), library.Tiers[i]);
        }
        library.LoadFolder(Path.Combine(root, TutorialFolder), library.Tutorial);
        library.LoadFolder(Path.Combine(root, FillFolder), library.Fillers);
        return library;
    }

    /// <summary>
    /// A daily tower by its number, read when asked for (one a day is played, so the hundred are
    /// not all loaded at start).
    /// </summary>
    /// <exception cref="TowerFileException">The file is missing or bad, or is no daily tower; the message names it.</exception>
    public (Template Template, DailyShotsData Shots) LoadDaily(int number)
    {
        string path = Path.Combine(_root, DailyFolder, DailyName(number) + ".json");
        if (!File.Exists(path))
        {
            throw new TowerFileException($"{path}: the daily tower is missing");
        }
        var file = SharedContent.Read(path, TowerFileReader.Read);
        if (file.Daily is not { } shots)
        {
            throw new TowerFileException($"{path}: a daily tower needs its shots (\"Daily\")");
        }
        return (TowerBuilder.ToTemplate(file, Looks), shots);
    }

    private void LoadFolder(string folder, List<Template> into)
    {
        if (!Directory.Exists(folder))
        {
            throw new TowerFileException($"{folder}: the folder of tower files is missing");
        }
        var paths = Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal).ToList();
        if (paths.Count == 0)
        {
            throw new TowerFileException($"{folder}: holds no tower file");
        }
        foreach (var path in paths)
        {
            try
            {
                Add(path, into);
            }
            catch (TowerFileException ex) when (_skipped != null)
            {
                _skipped(ex.Message);
            }
        }
        if (into.Count == 0)
        {
            throw new TowerFileException($"{folder}: holds no readable tower file");
        }
    }

    private void Add(string path, List<Template> into)
    {
        var file = SharedContent.Read(path, TowerFileReader.Read);
        if (!Files.TryAdd(file.Name, file))
        {
            throw new TowerFileException($"{path}: the name \"{file.Name}\" is used by another tower file");
        }
        into.Add(TowerBuilder.ToTemplate(file, Looks));
    }
}

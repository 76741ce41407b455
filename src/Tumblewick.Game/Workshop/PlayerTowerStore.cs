using System.Text.Json;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// The player's own towers, one file each in <c>DATA/towers/NAME.json</c>, in the content towers'
/// format. A file is written beside its place and moved over it, so a crash mid-save leaves the old
/// tower or the new one, never half of one. Every file read back is untrusted (<see cref="PlayerTowerRules"/>).
/// </summary>
public sealed class PlayerTowerStore(string dataFolder)
{
    public const string FolderName = "towers";
    private const string Extension = ".json";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>The towers' names (their files' names without ".json"), in order.</summary>
    public List<string> Names() =>
        Directory.Exists(Folder)
            ? [.. Directory.GetFiles(Folder, "*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)]
            : [];

    /// <summary>The tower saved last, or null for none.</summary>
    public string? Newest() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*" + Extension).OrderByDescending(File.GetLastWriteTimeUtc).ThenBy(p => p, StringComparer.Ordinal)
                .Select(Path.GetFileNameWithoutExtension).OfType<string>().FirstOrDefault(PlayerTowerNames.IsValid)
            : null;

    public bool Exists(string name) => PlayerTowerNames.IsValid(name) && File.Exists(PathOf(name));

    /// <exception cref="TowerFileException">The name is no tower's, or its file is bad: one line naming the file.</exception>
    public TowerFile Load(string name) => PlayerTowerRules.ReadFile(PathOf(name));

    /// <summary>Writes the tower under its own name, replacing a tower of that name.</summary>
    /// <exception cref="TowerFileException">The tower breaks a rule; nothing is written.</exception>
    public void Save(TowerFile tower)
    {
        if (PlayerTowerRules.Problems(tower).FirstOrDefault() is { } problem)
        {
            throw new TowerFileException($"{tower.Name}: {problem}");
        }
        Directory.CreateDirectory(Folder);
        string path = PathOf(tower.Name), temporary = path + ".new";
        File.WriteAllText(temporary, TowerFileReader.Write(tower));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Keeps a tower from outside (a friend's) under its own name, or, where one of the player's
    /// towers holds that name already, under the first free "NAME 2", "NAME 3" …: a download never
    /// overwrites a tower of the player's. The same tower downloaded again is not kept twice.
    /// </summary>
    /// <returns>The name it is kept under.</returns>
    /// <exception cref="TowerFileException">The tower breaks a rule, or every name it could take is used.</exception>
    public string Keep(TowerFile tower)
    {
        string wanted = tower.Name;
        for (int n = 1; n <= MostCopies; n++)
        {
            string suffix = n == 1 ? "" : " " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string name = wanted[..Math.Min(wanted.Length, PlayerTowerNames.MostLength - suffix.Length)].TrimEnd() + suffix;
            if (!Exists(name))
            {
                Save(tower with { Name = name });
                return name;
            }
            if (IsSameTower(name, tower))
            {
                return name;
            }
        }
        throw new TowerFileException($"{tower.Name}: {MostCopies} towers of that name are kept already");
    }

    /// <summary>Towers of one name a download may add to before it gives up.</summary>
    public const int MostCopies = 99;

    private bool IsSameTower(string name, TowerFile tower)
    {
        try
        {
            var kept = Load(name) with { Name = tower.Name };
            return TowerCode.Encode(kept) == TowerCode.Encode(tower);
        }
        catch (TowerFileException)
        {
            // a broken file of that name is no copy of this tower; the next name is tried
            return false;
        }
    }

    /// <summary>Gives a tower a new name, inside its file too; a name in use by another tower is refused.</summary>
    /// <exception cref="TowerFileException">The tower is missing or bad, or the new name is bad or taken.</exception>
    public void Rename(string from, string to)
    {
        var tower = Load(from);
        if (from == to)
        {
            return;
        }
        // a case-only rename must work where file names ignore case
        if (Exists(to) && !string.Equals(from, to, StringComparison.OrdinalIgnoreCase))
        {
            throw new TowerFileException($"{PathOf(to)}: a tower of that name exists");
        }
        Save(tower with { Name = to });
        if (!string.Equals(from, to, StringComparison.OrdinalIgnoreCase))
        {
            File.Delete(PathOf(from));
        }
    }

    public void Delete(string name)
    {
        if (Exists(name))
        {
            File.Delete(PathOf(name));
        }
    }

    /// <summary>One fault a line for every bad file, each naming it, for <c>--check-content</c>.</summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        if (!Directory.Exists(Folder))
        {
            return faults;
        }
        foreach (var path in Directory.GetFiles(Folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            try
            {
                var tower = PlayerTowerRules.ReadFile(path);
                if (tower.Name != Path.GetFileNameWithoutExtension(path))
                {
                    faults.Add($"{path}: holds the tower \"{tower.Name}\", not the file's name");
                }
            }
            catch (TowerFileException ex)
            {
                faults.Add(ex.Message);
            }
        }
        return faults;
    }

    private string PathOf(string name) =>
        PlayerTowerNames.IsValid(name)
            ? Path.Combine(Folder, name + Extension)
            : throw new TowerFileException($"\"{name}\": {PlayerTowerNames.Rule}");
}

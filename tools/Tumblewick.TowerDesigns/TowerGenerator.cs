/*
 * Turns the tower designs into JSON files below the content folder, replacing the JSON files
 * already there. Run finds the root, writes the looks file, then hands each group of designs to
 * WriteFolder, which clears one folder and calls Write per tower. Write serializes with the
 * reader's options and lets CompactVectors tidy the number arrays before saving.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Services;

namespace Tumblewick.TowerDesigns;

/// <summary>
/// Writes the tower files under <c>content/towers/</c> from the designs in this folder. Run it after
/// changing a design; the written files are committed and reviewed like code.
/// </summary>
internal static partial class TowerGenerator
{
    public static void Run()
    {
        string root = Path.Combine(ContentLocator.Find() ?? throw new DirectoryNotFoundException("content folder not found"), TowerLibrary.FolderName);
        Directory.CreateDirectory(root);
        Write(Path.Combine(root, TowerLibrary.LooksFile), ExtraDesigns.Looks());
        var tiers = new[] { EasyDesigns.VeryEasy(), EasyDesigns.Easy(), HardDesigns.Medium(), HardDesigns.Challenging(), HardDesigns.Hard() };
        // Tiers pair with TierFolders by index, so both must keep the same order.
        for (int i = 0; i < tiers.Length; i++)
        {
            WriteFolder(Path.Combine(root, TowerLibrary.TierFolders[i]), tiers[i].Select(s => s.ToTierFile()));
        }
        // ToFile, unlike ToTierFile, adds no ground cows, so tutorial towers keep just the cows
        // drawn.
        WriteFolder(Path.Combine(root, TowerLibrary.TutorialFolder), ExtraDesigns.Tutorial().Select(s => s.ToFile()));
        WriteFolder(Path.Combine(root, TowerLibrary.FillFolder), ExtraDesigns.Fillers());
        WriteFolder(Path.Combine(root, TowerLibrary.DailyFolder), DailyDesigns.All());
        Console.WriteLine($"tower files written under {root}");
    }

    private static void WriteFolder(string folder, IEnumerable<TowerFile> files)
    {
        Directory.CreateDirectory(folder);
        // Clearing first keeps a renamed or dropped design from leaving its old file behind.
        foreach (var old in Directory.GetFiles(folder, "*.json"))
        {
            File.Delete(old);
        }
        foreach (var file in files)
        {
            // The name is the file name, so two towers sharing one in a folder would leave only
            // the later.
            Write(Path.Combine(folder, file.Name + ".json"), file);
        }
    }

    private static void Write<T>(string path, T value) =>
        File.WriteAllText(path, CompactVectors(JsonSerializer.Serialize(value, TowerFileReader.Options)) + "\n");

    // one vector per line, and no float noise (2.8999999) in a file people review
    private static string CompactVectors(string json) => NumberList().Replace(json, match =>
    {
        var numbers = match.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(n => Math.Round(double.Parse(n, CultureInfo.InvariantCulture), 4).ToString("0.####", CultureInfo.InvariantCulture));
        return "[" + string.Join(", ", numbers) + "]";
    });

    /// <summary>
    /// Braces and quotes cannot match, so arrays of objects or strings keep their layout.
    /// </summary>
    [GeneratedRegex(@"\[\s*([-0-9.eE+,\s]+?)\s*\]")]
    private static partial Regex NumberList();
}

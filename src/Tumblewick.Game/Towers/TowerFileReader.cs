/*
 * Turns JSON files into checked objects and back. Read is the way in for towers: ReadJson parses
 * the text under the shared Options, then Problems inspects the values, and the tower is handed
 * out only when it finds nothing. ReadJson on its own only parses, which is how TowerLibrary loads
 * its looks file. Malformed text, I/O errors and bad values come out as TowerFileException, the
 * type TowerFileCache stores and TowerLibrary can skip, so a new check belongs in Problems.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Towers;

/// <summary>Reads and checks tower files; every problem is reported with the file's name.</summary>
public static class TowerFileReader
{
    /// <summary>
    /// Used for reading and writing alike, so text from Write parses again here. Disallow makes a
    /// misspelt key an error instead of silently leaving the default in place, and the converter
    /// takes enum values by name, refusing numbers.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>A tower as its file's text, as the workshop saves it.</summary>
    public static string Write(TowerFile tower) => JsonSerializer.Serialize(tower, Options);

    public static T ReadJson<T>(string path) where T : class
    {
        try
        {
            // Only the JSON literal null gets as far as this throw; a file with no text at all
            // raises JsonException instead. Neither catch below takes the throw, as
            // TowerFileException derives straight from Exception.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new TowerFileException($"{path}: the file is empty");
        }
        catch (JsonException ex)
        {
            // The key is a JSON path, as in "at $.Pieces[0].Size: ", and is left out when the
            // error carries none.
            throw new TowerFileException($"{path}: {(ex.Path is { Length: > 0 } key ? "at " + key + ": " : "")}{ex.Message}");
        }
        catch (IOException ex)
        {
            throw new TowerFileException($"{path}: {ex.Message}");
        }
    }

    /// <summary>
    /// Pieces one tower file may hold: four times the largest tower made so far (32). Far beyond it
    /// the physics cannot keep up (5 000 pieces played 33 times slower), so such a file is refused.
    /// </summary>
    public const int MostPieces = 128;

    public static TowerFile Read(string path)
    {
        var tower = ReadJson<TowerFile>(path);
        // ToList runs the lazy checks to their end, so one exception lists all the problems found.
        var problems = Problems(tower).ToList();
        if (problems.Count > 0)
        {
            throw new TowerFileException($"{path}: {string.Join("; ", problems)}");
        }
        return tower;
    }

    /// <summary>
    /// Checks run as the caller enumerates, and a finding does not stop the later ones. Entries
    /// carry a zero-based index: a second piece with two position numbers gives "pieces[1]:
    /// position needs 3 numbers, has 2".
    /// </summary>
    public static IEnumerable<string> Problems(TowerFile tower)
    {
        if (string.IsNullOrWhiteSpace(tower.Name))
        {
            yield return "name is missing";
        }
        // A filler may lack pieces but must have a collider; for other tags it is the reverse,
        // though a collider they do carry is still checked below.
        bool filler = tower.Tag == "Fill";
        if (!filler && tower.Pieces.Count == 0)
        {
            yield return "a module needs at least one piece";
        }
        if (tower.Pieces.Count > MostPieces)
        {
            yield return $"{tower.Pieces.Count} pieces, more than the {MostPieces} a module may have";
        }
        if (filler && tower.Collider == null)
        {
            yield return "a filler needs a collider";
        }
        for (int i = 0; i < tower.Pieces.Count; i++)
        {
            foreach (var p in PieceProblems(tower.Pieces[i]))
            {
                yield return $"pieces[{i}]: {p}";
            }
        }
        // A missing Daily passes here; TowerLibrary.LoadDaily is what insists on it.
        if (tower.Daily is { } daily && new[] { daily.BallAmount, daily.BallAmoutOL, daily.BallAmoutFE, daily.BallAmountRB, daily.BallAmountBH, daily.BallAmountJ }.Any(n => n is < 0 or > 99))
        {
            yield return "daily: every shot count is a whole number from 0 to 99";
        }
        for (int i = 0; i < tower.Cows.Count; i++)
        {
            foreach (var p in VectorProblems("position", tower.Cows[i].Position).Concat(VectorProblems("rotation", tower.Cows[i].Rotation)))
            {
                yield return $"cows[{i}]: {p}";
            }
        }
        for (int i = 0; i < tower.Probes.Count; i++)
        {
            foreach (var p in VectorProblems("position", tower.Probes[i].Position).Concat(SizeProblems(tower.Probes[i].Size)))
            {
                yield return $"probes[{i}]: {p}";
            }
        }
        if (tower.Collider != null)
        {
            foreach (var p in VectorProblems("center", tower.Collider.Center).Concat(SizeProblems(tower.Collider.Size)))
            {
                yield return $"collider: {p}";
            }
        }
        for (int i = 0; i < tower.Visuals.Count; i++)
        {
            foreach (var p in VisualProblems(tower.Visuals[i]))
            {
                yield return $"visuals[{i}]: {p}";
            }
        }
    }

    private static IEnumerable<string> PieceProblems(PieceData piece)
    {
        foreach (var p in VectorProblems("position", piece.Position).Concat(VectorProblems("rotation", piece.Rotation)).Concat(SizeProblems(piece.Size)))
        {
            yield return p;
        }
        // A weight of 0 passes because TowerPiece turns it into 1 when the material is set.
        // IsFinite is needed as well, since NaN < 0 is false.
        if (!float.IsFinite(piece.WoodWeight) || piece.WoodWeight < 0 || !float.IsFinite(piece.MetalWeight) || piece.MetalWeight < 0)
        {
            yield return "weights must be 0 or more";
        }
    }

    private static IEnumerable<string> VisualProblems(VisualData visual)
    {
        if (!Enum.TryParse<MeshShape>(visual.Mesh, out _))
        {
            yield return $"mesh \"{visual.Mesh}\" is not one of {string.Join(", ", Enum.GetNames<MeshShape>())}";
        }
        foreach (var p in VectorProblems("position", visual.Position).Concat(VectorProblems("rotation", visual.Rotation))
            .Concat(SizeProblems(visual.Size)).Concat(VectorProblems("color", visual.Color)))
        {
            yield return p;
        }
    }

    private static IEnumerable<string> SizeProblems(IReadOnlyList<float> size)
    {
        foreach (var p in VectorProblems("size", size))
        {
            yield return p;
        }
        // A wrong count is already reported above, so the sign test waits for three numbers; [1,
        // 0, 1] fails it.
        if (size.Count == 3 && size.Any(v => v <= 0))
        {
            yield return "size must be above 0 on every axis";
        }
    }

    private static IEnumerable<string> VectorProblems(string key, IReadOnlyList<float> value)
    {
        // The count is tested first and excludes the other test, so a list yields at most one
        // problem here. TowerLooks.ToVector reads indexes 0 to 2 without looking at the count.
        if (value.Count != 3)
        {
            yield return $"{key} needs 3 numbers, has {value.Count}";
        }
        else if (value.Any(v => !float.IsFinite(v)))
        {
            yield return $"{key} holds a number that is not finite";
        }
    }
}

using System.Text.Json;
using Tumblewick.Game.Arena;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// A player's tower is read with the content towers' reader and rules, plus the limits of something
/// that came from outside the game (a file someone edited, a code a friend sent): a capped size and
/// nesting, only pieces and cows, everything on the pit's plate. A bad one is refused in one line.
/// </summary>
public static class PlayerTowerRules
{
    /// <summary>Bytes a tower file may have: 128 pieces written out take about 32 KB.</summary>
    public const int MostBytes = 96 * 1024;

    /// <summary>A tower file nests four deep (tower, list, piece, vector); deeper is no tower file.</summary>
    public const int MostDepth = 6;
    public const int MostCows = 16;
    public const float PlateHalf = ArenaBuilder.FloorHalf;
    public const float MostHeight = 24f;
    public const float MostPieceSize = 10f;

    /// <summary>Problems named at most, so a file of a thousand bad pieces still makes one short line.</summary>
    private const int ProblemsNamed = 3;

    private static readonly JsonSerializerOptions ReadOptions = new(TowerFileReader.Options) { MaxDepth = MostDepth };

    /// <summary>Reads a tower from outside; <paramref name="source"/> names it in the fault.</summary>
    /// <exception cref="TowerFileException">One line: the source and what is wrong.</exception>
    public static TowerFile Parse(string json, string source)
    {
        if (json.Length > MostBytes)
        {
            throw new TowerFileException($"{source}: {json.Length} bytes, more than the {MostBytes} a tower may have");
        }
        TowerFile? tower;
        try
        {
            tower = JsonSerializer.Deserialize<TowerFile>(json, ReadOptions);
        }
        catch (JsonException ex)
        {
            throw new TowerFileException($"{source}: {ex.Message.ReplaceLineEndings(" ")}");
        }
        if (tower == null)
        {
            throw new TowerFileException($"{source}: holds no tower");
        }
        var problems = Problems(tower).Take(ProblemsNamed + 1).ToList();
        if (problems.Count > 0)
        {
            string more = problems.Count > ProblemsNamed ? "; and more" : "";
            throw new TowerFileException($"{source}: {string.Join("; ", problems.Take(ProblemsNamed))}{more}");
        }
        return tower;
    }

    /// <summary>Reads a player's tower file, its size checked before a byte of it is parsed.</summary>
    /// <exception cref="TowerFileException">One line naming the file.</exception>
    public static TowerFile ReadFile(string path)
    {
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MostBytes)
            {
                throw new TowerFileException($"{path}: {length} bytes, more than the {MostBytes} a tower may have");
            }
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new TowerFileException($"{path}: {ex.Message}");
        }
    }

    /// <summary>The content towers' problems first, then the limits of a player's tower.</summary>
    public static IEnumerable<string> Problems(TowerFile tower)
    {
        // the count first: a file of thousands of pieces is refused for that, not for its thousandth piece
        if (tower.Pieces.Count > TowerFileReader.MostPieces)
        {
            yield return $"{tower.Pieces.Count} pieces, more than the {TowerFileReader.MostPieces} a tower may have";
            yield break;
        }
        if (tower.Cows.Count > MostCows)
        {
            yield return $"{tower.Cows.Count} cows, more than the {MostCows} a tower may have";
            yield break;
        }
        foreach (var p in TowerFileReader.Problems(tower).Concat(OwnProblems(tower)))
        {
            yield return p;
        }
    }

    private static IEnumerable<string> OwnProblems(TowerFile tower)
    {
        if (!PlayerTowerNames.IsValid(tower.Name))
        {
            yield return PlayerTowerNames.Rule;
        }
        if (tower.Tag != "Untagged" || tower.Collider != null || tower.Visuals.Count > 0 || tower.Daily != null || tower.Probes.Count > 0)
        {
            yield return "a player's tower holds pieces and cows only";
        }
        for (int i = 0; i < tower.Pieces.Count; i++)
        {
            var piece = tower.Pieces[i];
            if (!OnPlate(piece.Position))
            {
                yield return $"pieces[{i}]: position is off the plate";
            }
            if (piece.Size.Count == 3 && piece.Size.Any(v => v > MostPieceSize))
            {
                yield return $"pieces[{i}]: size is above {MostPieceSize} on an axis";
            }
            if (piece.Name is not ("Cube" or "Grow"))
            {
                yield return $"pieces[{i}]: name is \"Cube\" or \"Grow\"";
            }
        }
        for (int i = 0; i < tower.Cows.Count; i++)
        {
            if (!OnPlate(tower.Cows[i].Position))
            {
                yield return $"cows[{i}]: position is off the plate";
            }
        }
    }

    // a malformed vector is the reader's fault to name; here only where a sound one lies
    private static bool OnPlate(IReadOnlyList<float> position) =>
        position.Count != 3 || position.Any(v => !float.IsFinite(v))
        || (MathF.Abs(position[0]) <= PlateHalf && MathF.Abs(position[2]) <= PlateHalf && position[1] >= 0f && position[1] <= MostHeight);
}

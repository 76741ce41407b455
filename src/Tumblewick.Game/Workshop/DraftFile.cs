using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

/// <summary>A draft's pieces as a tower file and back: a cow becomes its holder piece and a cow place on top.</summary>
internal static class DraftFile
{
    public static TowerFile ToFile(string name, IReadOnlyList<DraftPiece> pieces)
    {
        var blocks = new List<PieceData>();
        var cows = new List<CowPlaceData>();
        foreach (var piece in pieces)
        {
            var c = piece.Centre;
            blocks.Add(new PieceData
            {
                Position = [c.X, c.Y, c.Z],
                Rotation = [0, piece.Yaw, 0],
                Size = [piece.Item.Size.X, piece.Item.Size.Y, piece.Item.Size.Z],
                Material = piece.Item.Material,
                WoodWeight = piece.Item.WoodWeight,
                MetalWeight = piece.Item.MetalWeight,
            });
            if (piece.Item.IsCow)
            {
                cows.Add(new CowPlaceData { Position = [c.X, piece.Top, c.Z], Rotation = [0, piece.Yaw, 0], ThisCow = CowType.RandomCow });
            }
        }
        return new TowerFile { Name = name, Pieces = blocks, Cows = cows };
    }

    /// <summary>
    /// Each piece as the palette item of its size and material (a piece no item has keeps its own
    /// size as a block of its own); a holder with a cow place on it is a cow again.
    /// </summary>
    public static List<DraftPiece> FromFile(TowerFile tower)
    {
        var pieces = new List<DraftPiece>();
        foreach (var data in tower.Pieces)
        {
            var size = TowerLooks.ToVector(data.Size);
            bool cow = size == PaletteItem.HolderSize && tower.Cows.Any(c => Near(c.Position[0], data.Position[0]) && Near(c.Position[2], data.Position[2]));
            var item = PaletteItem.All.FirstOrDefault(i => i.Size == size && i.Material == data.Material && i.IsCow == cow)
                ?? new PaletteItem("Workshop/Block", size, data.Material, data.WoodWeight, data.MetalWeight, cow);
            pieces.Add(new DraftPiece(item, data.Position[0], data.Position[2], Tidy(data.Position[1] - size.Y / 2), data.Rotation[1]));
        }
        return pieces;
    }

    // a centre less half a height comes back a hair off the level it was built at (1.3 - 0.3 = 0.99999994)
    private static float Tidy(float level) => MathF.Round(level * 10000f) / 10000f;

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}

using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// The tower being built in the workshop: things placed on a grid over the plate, each resting on
/// top of whatever lies under its foot, with undo and redo of every change. It becomes a tower file
/// (and is made from one) in the content towers' format.
/// </summary>
public sealed class TowerDraft
{
    /// <summary>The grid's step: half a block, so blocks of 1 and of 0.5 both line up.</summary>
    public const float Cell = 0.5f;

    /// <summary>The farthest cell from the middle a foot may sit at: the plate less a block's margin.</summary>
    public const int MostCell = (int)((PlayerTowerRules.PlateHalf - 1f) / Cell);

    public const float QuarterTurn = 90f;
    public const float FineTurn = 15f;

    private readonly Stack<List<DraftPiece>> _undo = new();
    private readonly Stack<List<DraftPiece>> _redo = new();

    public List<DraftPiece> Pieces { get; private set; } = [];

    /// <summary>Pieces of the tower file this draft makes: a cow's holder counts, the cow does not.</summary>
    public int PieceCount => Pieces.Count;

    public bool IsFull => PieceCount >= TowerFileReader.MostPieces;

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>The grid's position of a cell index.</summary>
    public static float ToPlate(int cell) => Math.Clamp(cell, -MostCell, MostCell) * Cell;

    /// <summary>The cell nearest a point on the plate (where the pointer's ray meets it).</summary>
    public static int ToCell(float plate) => Math.Clamp((int)MathF.Round(plate / Cell), -MostCell, MostCell);

    /// <summary>Places an item with its foot's centre on the cell, on top of what lies below; false when full.</summary>
    public bool Place(PaletteItem item, int cellX, int cellZ, float yaw)
    {
        if (IsFull)
        {
            return false;
        }
        Change(pieces => pieces.Add(Rested(new DraftPiece(item, ToPlate(cellX), ToPlate(cellZ), 0f, Normalised(yaw)), pieces)));
        return true;
    }

    /// <summary>Takes a piece off; what rested on it stays where it is, as it would in the world until the test.</summary>
    public void Remove(int index)
    {
        if (index >= 0 && index < Pieces.Count)
        {
            Change(pieces => pieces.RemoveAt(index));
        }
    }

    /// <summary>Moves a piece to another cell, resting on what lies there.</summary>
    public void Move(int index, int cellX, int cellZ)
    {
        if (index >= 0 && index < Pieces.Count)
        {
            Change(pieces =>
            {
                var moved = pieces[index] with { X = ToPlate(cellX), Z = ToPlate(cellZ), Bottom = 0f };
                pieces.RemoveAt(index);
                pieces.Insert(index, Rested(moved, pieces));
            });
        }
    }

    /// <summary>Turns a piece about its own vertical axis, resting again on what then lies below.</summary>
    public void Rotate(int index, float degrees)
    {
        if (index >= 0 && index < Pieces.Count)
        {
            Change(pieces =>
            {
                var turned = pieces[index] with { Yaw = Normalised(pieces[index].Yaw + degrees), Bottom = 0f };
                pieces.RemoveAt(index);
                pieces.Insert(index, Rested(turned, pieces));
            });
        }
    }

    /// <summary>
    /// Copies every piece of the top layer (those whose foot rests at the highest level a foot rests
    /// at) onto the layer above, each resting on top of what it was copied from; as many as fit.
    /// </summary>
    public void CopyTopLayerUp()
    {
        if (Pieces.Count == 0 || IsFull)
        {
            return;
        }
        float level = Pieces.Max(p => p.Bottom);
        var layer = Pieces.Where(p => MathF.Abs(p.Bottom - level) < 0.001f).ToList();
        Change(pieces =>
        {
            foreach (var piece in layer.Take(TowerFileReader.MostPieces - pieces.Count))
            {
                pieces.Add(Rested(piece with { Bottom = 0f }, pieces));
            }
        });
    }

    public void Undo() => Swap(_undo, _redo);

    public void Redo() => Swap(_redo, _undo);

    /// <summary>The height a foot on that cell would rest at: the top of the highest thing under it.</summary>
    public float RestHeight(PaletteItem item, int cellX, int cellZ, float yaw) =>
        Rested(new DraftPiece(item, ToPlate(cellX), ToPlate(cellZ), 0f, Normalised(yaw)), Pieces).Bottom;

    public TowerFile ToTowerFile(string name) => DraftFile.ToFile(name, Pieces);

    /// <summary>Starts over from a saved tower; the history starts empty.</summary>
    public void Load(TowerFile tower)
    {
        Pieces = DraftFile.FromFile(tower);
        _undo.Clear();
        _redo.Clear();
    }

    private void Change(Action<List<DraftPiece>> change)
    {
        var next = new List<DraftPiece>(Pieces);
        change(next);
        _undo.Push(Pieces);
        _redo.Clear();
        Pieces = next;
    }

    private void Swap(Stack<List<DraftPiece>> from, Stack<List<DraftPiece>> to)
    {
        if (from.Count == 0)
        {
            return;
        }
        to.Push(Pieces);
        Pieces = from.Pop();
    }

    private static DraftPiece Rested(DraftPiece piece, IEnumerable<DraftPiece> others)
    {
        float bottom = 0f;
        foreach (var other in others)
        {
            if (piece.Overlaps(other))
            {
                bottom = MathF.Max(bottom, other.Top);
            }
        }
        return piece with { Bottom = bottom };
    }

    private static float Normalised(float yaw)
    {
        float y = yaw % 360f;
        return y < 0 ? y + 360f : y;
    }
}

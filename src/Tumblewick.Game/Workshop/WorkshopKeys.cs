namespace Tumblewick.Game.Workshop;

/// <summary>
/// The workshop's own keys, beside the game's actions: I J K L move the cursor over the grid, R and
/// F turn the piece in hand by the fine step, Z undoes, Y redoes, X removes what is under the cursor,
/// C copies the top layer up. (A and D, W and S, the wheel orbit and zoom; Q and E turn a quarter.)
/// </summary>
public static class WorkshopKeys
{
    public static void Apply(WorkshopView view, string? key)
    {
        switch (key)
        {
            case "I": view.MoveCursor(0, 1); break;
            case "K": view.MoveCursor(0, -1); break;
            case "J": view.MoveCursor(-1, 0); break;
            case "L": view.MoveCursor(1, 0); break;
            case "R": view.Turn(TowerDraft.FineTurn); break;
            case "F": view.Turn(-TowerDraft.FineTurn); break;
            case "Z": view.Undo(); break;
            case "Y": view.Redo(); break;
            case "C": view.CopyLayerUp(); break;
            case "X":
                var tool = view.Tool;
                view.Tool = WorkshopTool.Remove;
                view.UseToolAtCursor();
                view.Tool = tool;
                break;
        }
    }
}

namespace Tumblewick.Game.Vehicle;

/// <summary>The vehicle's run state that the round controller and topple checker read and write.</summary>
public sealed class MovementShared
{
    public int ShotsAvailable;
    public int ShotsUsed;
    public bool MustMove;
    public int MustMoveRounds;
}

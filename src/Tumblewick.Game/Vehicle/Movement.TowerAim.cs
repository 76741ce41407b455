using System.Numerics;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Vehicle;

// The aim put on the standing tower: when a stage's tower stands and when a drive ends.
public sealed partial class Movement
{
    /// <summary>Pieces tried, best first, for one whose strike nothing else (a bush, a barrel, a lamp) stands in front of.</summary>
    public const int TowerAimTries = 12;

    private void OnStageStarted(StageStarted started) => World.Events.Publish(new StageAimed(AimAtTower()));

    /// <summary>
    /// Turns the aim so that the shot strikes the standing tower: the piece nearest the middle
    /// height of what still stands, on the side facing the vehicle, or, when the shot's path to it
    /// meets something else first, the next such piece. True when the strike point ended on a
    /// standing piece; with no piece to aim at the aim is left as it was.
    /// </summary>
    public bool AimAtTower()
    {
        if (GunAim == null || MainCam == null || SpawnLock?.GetComponent<ProjActivation>() is not { } gun)
        {
            return false;
        }
        var pieces = TowerPiecesBestFirst(MainCam.Transform.Position);
        for (int i = 0; i < pieces.Count && i < TowerAimTries; i++)
        {
            PointAt(CentreOf(pieces[i]));
            GunAim.Follow();
            if (StrikesTower(gun))
            {
                return true;
            }
        }
        if (pieces.Count > 0)
        {
            PointAt(CentreOf(pieces[0]));
            GunAim.Follow();
        }
        return false;
    }

    private static bool StrikesTower(ProjActivation gun) =>
        ShotPrediction.TryPredict(gun, out var strike) && strike.Struck is { } struck && IsStandingPiece(struck);

    internal static bool IsStandingPiece(GameObject obj) =>
        !obj.IsDestroyPending && obj.GetComponent<TowerPiece>() is { counted: false };

    /// <summary>
    /// The standing pieces (walls aside), ranked by how far each lies from the middle height of
    /// all of them plus how much further from the eye than the nearest one it stands.
    /// </summary>
    private List<GameObject> TowerPiecesBestFirst(Vector3 eye)
    {
        _towerPieces.Clear();
        _towerRanks.Clear();
        float heights = 0f, nearest = float.MaxValue;
        foreach (var block in CheckingBlocks.PiecesOf(World))
        {
            if (block != null && IsStandingPiece(block) && block.GetComponent<TowerPiece>() is { isWall: false })
            {
                _towerPieces.Add(block);
                var c = CentreOf(block);
                heights += c.Y;
                nearest = Math.Min(nearest, Flat(c - eye));
            }
        }
        if (_towerPieces.Count == 0)
        {
            return _towerPieces;
        }
        float middle = heights / _towerPieces.Count;
        foreach (var piece in _towerPieces)
        {
            var c = CentreOf(piece);
            _towerRanks.Add(MathF.Abs(c.Y - middle) + (Flat(c - eye) - nearest));
        }
        SortByRank();
        return _towerPieces;
    }

    // an insertion sort over both lists: a tower has tens of pieces and this runs a few times a stage
    private void SortByRank()
    {
        for (int i = 1; i < _towerPieces.Count; i++)
        {
            for (int j = i; j > 0 && _towerRanks[j] < _towerRanks[j - 1]; j--)
            {
                (_towerRanks[j], _towerRanks[j - 1]) = (_towerRanks[j - 1], _towerRanks[j]);
                (_towerPieces[j], _towerPieces[j - 1]) = (_towerPieces[j - 1], _towerPieces[j]);
            }
        }
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private static Vector3 CentreOf(GameObject piece) =>
        piece.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : piece.Transform.Position;
}

/*
 * Runs two staggered chains over the standing metal pieces once the periodic check finds
 * MetalAwayOn set. ZapAway and ZapAwayWait take turns every ZapStep, scoring a piece and taking it
 * off BlocksToCheck, while ZapDestroy and WaitDestroy follow on their own timer and destroy the
 * objects. Each chain has its own list, because the first walks by index and the second consumes
 * from the front.
 */
using System.Numerics;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

// The Zapper: metal pieces zapped one by one, counted as toppled, then removed.
public sealed partial class CheckingBlocks
{
    public const float ZapStep = 0.08f;
    public const float ZapDestroyLag = 0.3f;
    public const float ZapDestroyStep = 0.075f;

    private void StartZapperIfAsked()
    {
        if (!C.MetalAwayOn)
        {
            return;
        }
        C.MetalAwayOn = false;
        _thingsToZap.Clear();
        _zappedThings.Clear();
        foreach (var obj in BlocksToCheck)
        {
            if (Exists(obj) && obj.GetComponent<TowerPiece>() is { isMetal: true })
            {
                _thingsToZap.Add(obj);
                _zappedThings.Add(obj);
            }
        }
        _zapCounter = 0;
        ZapNotToppled = 0;
        if (_thingsToZap.Count > 0)
        {
            ZapAway();
        }
    }

    /// <summary>Zaps the next metal piece: a puff, and it counts as toppled unless it already was.</summary>
    public void ZapAway()
    {
        if (_zapCounter < _thingsToZap.Count && Exists(_thingsToZap[_zapCounter]))
        {
            ZapOne(_thingsToZap[_zapCounter]);
        }
        Invoke(ZapAwayWait, ZapStep);
    }

    private void ZapOne(GameObject obj)
    {
        var centre = CentreOf(obj);
        if (Setup.ZapPoof != null)
        {
            World.Instantiate(Setup.ZapPoof, centre, Quaternion.Identity);
        }
        // The piece must leave the list before it is destroyed: ExamineAllPieces returns false on
        // a missing piece, and CheckNow would then stop before DecideStage.
        BlocksToCheck.Remove(obj);
        // A piece that CountToppled has already counted carries countDestroyed, so it is removed
        // without scoring twice.
        if (obj.GetComponent<TowerPiece>() is { countDestroyed: false } piece)
        {
            int score = PieceScore(piece, Profile.WhichSheep);
            PopUpNumberSystem.NewNumber(World, centre, true, score);
            // TrackPerfectStage adds this to the shot's own topples: with 10 blocks and a share of
            // 0.8, 3 zapped and 5 toppled reach the 8 needed.
            ZapNotToppled += 1;
            Profile.BlocksSinceRunStart += 1;
            C.NumOfBlocksToppled += 1;
            C.BlocksToppledSoFar += 1;
            Profile.GMMetalToppled += 1;
            Profile.GMBlocksToppled += 1;
            Profile.GMMTop1Run += 1;
            Profile.GMBTop1Run += 1;
            _memory?.Runs.NewBestScore(score);
            _toppleBar?.Counter();
        }
    }

    public void ZapAwayWait()
    {
        _zapCounter += 1;
        // True once per run, so one removal chain starts, about 0.38 s after the first zap.
        if (_zapCounter == 1)
        {
            Invoke(ZapDestroy, ZapDestroyLag);
        }
        if (_zapCounter < _thingsToZap.Count)
        {
            ZapAway();
        }
    }

    /// <summary>Removes zapped pieces one by one, trailing the puffs.</summary>
    public void ZapDestroy()
    {
        if (_zappedThings.Count == 0)
        {
            return;
        }
        Destroy(_zappedThings[0]);
        _zappedThings.RemoveAt(0);
        Invoke(WaitDestroy, ZapDestroyStep);
    }

    public void WaitDestroy() => ZapDestroy();
}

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
        ThingsToZap.Clear();
        ZappedThings.Clear();
        foreach (var obj in BlocksToCheck)
        {
            if (Exists(obj) && obj.GetComponent<TowerPiece>() is { isMetal: true })
            {
                ThingsToZap.Add(obj);
                ZappedThings.Add(obj);
            }
        }
        ZapCounter = 0;
        ZapNotToppled = 0;
        if (ThingsToZap.Count > 0)
        {
            ZapAway();
        }
    }

    /// <summary>Zaps the next metal piece: a puff, and it counts as toppled unless it already was.</summary>
    public void ZapAway()
    {
        if (ZapCounter < ThingsToZap.Count && Exists(ThingsToZap[ZapCounter]))
        {
            ZapOne(ThingsToZap[ZapCounter]);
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
        BlocksToCheck.Remove(obj);
        if (obj.GetComponent<TowerPiece>() is { countDestroyed: false } piece)
        {
            int score = PieceScore(piece, Profile.WhichSheep);
            PopUpNumberSystem.NewNumber(World, centre, true, score);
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
        ZapCounter += 1;
        if (ZapCounter == 1)
        {
            Invoke(ZapDestroy, ZapDestroyLag);
        }
        if (ZapCounter < ThingsToZap.Count)
        {
            ZapAway();
        }
    }

    /// <summary>Removes zapped pieces one by one, trailing the puffs.</summary>
    public void ZapDestroy()
    {
        if (ZappedThings.Count == 0)
        {
            return;
        }
        Destroy(ZappedThings[0]);
        ZappedThings.RemoveAt(0);
        Invoke(WaitDestroy, ZapDestroyStep);
    }

    public void WaitDestroy() => ZapDestroy();
}

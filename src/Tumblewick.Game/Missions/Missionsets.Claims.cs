using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

// The claim and skip buttons of the three mission slots, and what a skip costs.
public sealed partial class Missionsets
{
    /// <summary>Most stars a skip may bring and still play its own sound (the fifth makes a rank).</summary>
    public const int SkipSoundStarLimit = 4;

    // claim buttons of the end screen's rows, called before the front end's handler of the same name
    public void ClaimMission1() => ClaimIfReady(0);
    public void ClaimMission2() => ClaimIfReady(1);
    public void ClaimMission3() => ClaimIfReady(2);

    // skip buttons, called before the front end's SkipMission1 … 3
    public void SkipClaimMission1() => SkipClaim(0, ref _shared.Mish1SSed);
    public void SkipClaimMission2() => SkipClaim(1, ref _shared.Mish2SSed);
    public void SkipClaimMission3() => SkipClaim(2, ref _shared.Mish3SSed);

    /// <summary>The gold a skip of <paramref name="slot"/> costs now.</summary>
    public int SkipPrice(int slot) =>
        _memory.CurrentMissionBonus * PriceValues.Of(World).skipmissioncost * _slots.Get("StarsByMis", slot);

    private bool ReadyToClickAgain => World.Record<GUIMasterShared>().ReadyToClickAgain;

    private void ClaimIfReady(int slot)
    {
        if (ReadyToClickAgain)
        {
            Claim(slot);
        }
    }

    /// <summary>Pays gold for an unfinished mission's stars, in one write with the claim; without the gold nothing happens.</summary>
    private void SkipClaim(int slot, ref bool skipPaid)
    {
        if (!ReadyToClickAgain)
        {
            return;
        }
        bool ownSound = _memory.CurrentStars + _slots.Get("StarsByMis", slot) <= SkipSoundStarLimit;
        skipPaid |= _profile.Wallet.TrySpend(Currency.Gold, SkipPrice(slot), () =>
        {
            if (ownSound)
            {
                SoundMusic.PlayEffect(World, EffectType.SkipStar);
            }
            Claim(slot);
        });
    }
}

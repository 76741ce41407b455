using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Missions;

/// <summary>
/// Picks the next mission from the current league's catalogue in the league's shuffled order,
/// passing over types already in a slot or that make no sense for the player now.
/// </summary>
internal sealed class MissionDraw(GameMemoryShared memory, GameMemory profile, MissionsetsShared shared, GameLog log)
{
    /// <summary>Passes over the whole order before the draw gives up on finding an acceptable entry.</summary>
    private const int MaxPasses = 8;

    private static readonly HashSet<MissionTypes> NeverDrawn = [MissionTypes.BallPouchUsed, MissionTypes.FacebookUsed];

    private static readonly HashSet<MissionTypes> OncePerLeague =
        [MissionTypes.SheepShot, MissionTypes.LampShot, MissionTypes.SkipMission, MissionTypes.TractorHit];

    private static readonly int[] PointsPerMultiplier = [1000, 1200, 1400, 1600];

    public (MissionStat Entry, int Target) Next(int slot)
    {
        var league = shared.Catalogue!.League(memory.CurrentLeague);
        shared.SCurrentMissionLeague = league;
        shared.MishL = Enumerable.Range(0, league.Count).Select(i => ProfileFields.LeagueOrder(memory, i)).ToList();
        var candidate = EntryAt(league, memory.MissionCount);
        for (var tries = 0; candidate == null || IsRefused(candidate.Mis); tries++)
        {
            if (tries >= league.Count * MaxPasses)
            {
                log.Error($"mission draw for slot {slot + 1} found nothing acceptable; taking catalogue entry 0");
                candidate = league[0];
                break;
            }
            memory.MissionCount++;
            if (memory.MissionCount >= league.Count)
            {
                profile.Leagues.ShuffleLeague(LeagueNumber());
            }
            candidate = EntryAt(league, memory.MissionCount);
        }
        return (candidate, TargetFor(candidate));
    }

    /// <summary>Moves the draw on by one, reshuffling when the order is used up.</summary>
    public void AdvanceCount()
    {
        var length = shared.Catalogue!.League(memory.CurrentLeague).Count;
        memory.MissionCount++;
        if (memory.MissionCount >= length)
        {
            profile.Leagues.ShuffleLeague(LeagueNumber());
        }
        profile.Writer.SetInt(ProfileKeys.MissionCount, memory.MissionCount);
    }

    private int LeagueNumber() => memory.CurrentLeague is >= 1 and <= 4 ? memory.CurrentLeague : 1;

    /// <summary>The entry the snapshot order names at <paramref name="position"/>; a broken order value names none.</summary>
    private MissionStat? EntryAt(IReadOnlyList<MissionStat> league, int position)
    {
        var index = position >= 0 && position < shared.MishL.Count ? shared.MishL[position] : -1;
        if (index >= 0 && index < league.Count)
        {
            return league[index];
        }
        log.Error($"league order position {position} holds {index}, outside the catalogue of {league.Count}");
        return null;
    }

    private bool IsRefused(MissionTypes type)
    {
        if (type == memory.Mission1Type || type == memory.Mission2Type || type == memory.Mission3Type || NeverDrawn.Contains(type))
        {
            return true;
        }
        if (OncePerLeague.Contains(type))
        {
            return TimesGiven(type) > 0;
        }
        return type switch
        {
            MissionTypes.CharacterBuy => memory.GMCharBought > 0,
            MissionTypes.BuyWagon => memory.GMBuyWagon > 0,
            MissionTypes.CashCowUpgrade => UpgradeDone(memory.CashCowUpgradeLevel),
            MissionTypes.RockCowUpgrade => UpgradeDone(memory.RocketCowUpgradeLevel),
            MissionTypes.BombCowUpgrade => UpgradeDone(memory.ExplosionCowUpgradeLevel),
            _ => false,
        };
    }

    /// <summary>Upgrade missions ask for a level the league expects; one already past it is no challenge.</summary>
    private bool UpgradeDone(int level) => memory.CurrentLeague switch
    {
        2 => level > 0,
        3 => level > 2,
        4 => level > 3,
        _ => false,
    };

    private int TargetFor(MissionStat entry)
    {
        if (entry.Mis == MissionTypes.PointsScored)
        {
            return memory.CurrentMissionBonus * PointsPerMultiplier[LeagueNumber() - 1];
        }
        var given = entry.Mis == MissionTypes.BuyWagon ? 0 : TimesGiven(entry.Mis);
        return entry.TargetAfter(given);
    }

    private int TimesGiven(MissionTypes type) =>
        MissionTypeTable.Find(type) is { } info ? ProfileFields.GetInt(memory, info.TimesGivenKey) : 0;
}

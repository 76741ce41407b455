using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Profile;

/// <summary>
/// Stars, rank and league. Five stars make a rank, ranks 5, 15 and 30 open leagues 2, 3 and 4,
/// and each league walks its own shuffled order of mission catalogue entries.
/// </summary>
public sealed class Leagues(GameMemoryShared memory, ProfileWriter writer, AchievementQueue achievements, RandomSource random)
{
    public const int TopRank = 50;

    /// <summary>Catalogue size of leagues 1…4: the length of each league's mission order.</summary>
    public static readonly int[] CatalogueSizes = [14, 28, 35, 37];

    private static readonly int[] RatingRanks = [3, 6, 9, 12, 15];

    public void StarAdvance(int stars) => writer.SetInt(ProfileKeys.CurrentStars, memory.CurrentStars += stars);

    /// <summary>One rank up (to 50 at most), with the league step at ranks 5, 15 and 30.</summary>
    public void MissionAdvance()
    {
        // the rank step changes many keys; a crash must not leave a league without its order
        using (writer.Group())
        {
            if (memory.CurrentMissionBonus < TopRank)
            {
                RankUp();
            }
            if (RatingRanks.Contains(memory.CurrentMissionBonus))
            {
                writer.SetInt(ProfileKeys.HasShownRate, memory.HasShownRate = 0);
            }
        }
    }

    public void LeagueAdvance(int League)
    {
        using (writer.Group())
        {
            memory.CurrentLeague = League;
            ResetEnCounter();
            writer.SetInt(ProfileKeys.CurrentLeague, League);
            if (League is >= 2 and <= 4)
            {
                ShuffleLeague(League);
            }
        }
    }

    public void ResetEnCounter()
    {
        using (writer.Group())
        {
            foreach (string key in StoredKeys.TimesGiven)
            {
                ProfileFields.SetInt(memory, key, 0);
                writer.SetInt(key, 0);
            }
        }
    }

    public void shuffleLeague1() => ShuffleLeague(1);

    /// <summary>
    /// A fresh uniform order of the league's catalogue in its first N positions, the rest left as
    /// they are, and the draw restarted. Stored as one group: half an order is not a permutation.
    /// </summary>
    public void ShuffleLeague(int league)
    {
        if (league < 1 || league > CatalogueSizes.Length)
        {
            return;
        }
        int size = CatalogueSizes[league - 1];
        using (writer.Group())
        {
            writer.SetInt(ProfileKeys.MissionCount, memory.MissionCount = 0);
            var pool = Enumerable.Range(0, size).ToList();
            for (int position = 0; position < size; position++)
            {
                int pick = random.Range(0, pool.Count);
                ProfileFields.SetLeagueOrder(memory, position, pool[pick]);
                pool.RemoveAt(pick);
                writer.SetInt(StoredKeys.LeagueOrderKey(position), ProfileFields.LeagueOrder(memory, position));
            }
        }
    }


    private void RankUp()
    {
        memory.CurrentMissionBonus++;
        memory.CurrentMissionLvl++;
        int newLeague = Array.IndexOf([0, 5, 15, 30], memory.CurrentMissionLvl) + 1;
        if (newLeague >= 2)
        {
            achievements.AppendFlagged(LeagueAchievement(newLeague));
            LeagueAdvance(newLeague);
        }
        else if (memory.CurrentMissionLvl == TopRank)
        {
            achievements.AppendFlagged(achievements.Ids.TopRank);
        }
        writer.SetInt(ProfileKeys.CurrentMissionLvl, memory.CurrentMissionLvl);
        writer.SetInt(ProfileKeys.CurrentMissionBonus, memory.CurrentMissionBonus);
    }

    private string LeagueAchievement(int league) => league switch
    {
        2 => achievements.Ids.League2,
        3 => achievements.Ids.League3,
        _ => achievements.Ids.League4,
    };
}

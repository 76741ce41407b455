using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>Checks on catalogue entries, so a bad file is refused at start instead of hanging a draw.</summary>
internal static class MissionCatalogueRules
{
    /// <summary>Types the draw accepts whenever no slot holds them; a league needs four so a draw always ends.</summary>
    private static readonly HashSet<MissionTypes> SometimesRefused =
    [
        MissionTypes.BallPouchUsed, MissionTypes.FacebookUsed, MissionTypes.SheepShot, MissionTypes.LampShot,
        MissionTypes.SkipMission, MissionTypes.TractorHit, MissionTypes.CharacterBuy, MissionTypes.BuyWagon,
        MissionTypes.CashCowUpgrade, MissionTypes.RockCowUpgrade, MissionTypes.BombCowUpgrade,
    ];

    public static MissionStat Check(MissionCatalogue.EntryFile entry, string path, int index)
    {
        string Where(string what) => $"entry {index}: {what}";
        if (!Enum.TryParse<MissionTypes>(entry.Mis, ignoreCase: false, out var type) || !Enum.IsDefined(type)
            || int.TryParse(entry.Mis, out _))
        {
            throw new MissionCatalogueException(path, Where($"unknown mission type \"{entry.Mis}\""));
        }
        if (type == MissionTypes.Null)
        {
            throw new MissionCatalogueException(path, Where("Null is no mission"));
        }
        if (entry.StarsGiven is not (1 or 2))
        {
            throw new MissionCatalogueException(path, Where($"StarsGiven {entry.StarsGiven}, must be 1 or 2"));
        }
        if (type != MissionTypes.PointsScored && entry.AmountNeeded < 1)
        {
            throw new MissionCatalogueException(path, Where($"AmountNeeded {entry.AmountNeeded}, must be at least 1"));
        }
        if (entry.Increment < 0 || entry.MaxLevel < 0)
        {
            throw new MissionCatalogueException(path, Where("Increment and MaxLevel must not be negative"));
        }
        return new MissionStat(type, entry.AmountNeeded, entry.StarsGiven, entry.Increment, entry.MaxLevel);
    }

    /// <summary>Three slots can hold three types, so a fourth always-acceptable type keeps the draw from looping.</summary>
    public static void CheckDrawable(IReadOnlyList<MissionStat> league, string path)
    {
        var alwaysAccepted = league.Select(e => e.Mis).Where(t => !SometimesRefused.Contains(t)).Distinct().Count();
        if (alwaysAccepted < 4)
        {
            throw new MissionCatalogueException(path, $"only {alwaysAccepted} types that are never refused; a draw needs at least 4");
        }
    }
}

using System.Reflection;
using Tumblewick.Platform.Preferences;
using static Tumblewick.Game.Profile.ProfileKeys;

namespace Tumblewick.Game.Profile;

/// <summary>
/// The save format: every stored key with the value a first start writes, and the fixed key orders
/// the saves walk. Keys are a file format; renaming one loses players' progress.
/// </summary>
public static class StoredKeys
{
    /// <summary>Positions of the league mission order, "L4M0" … "L4M40".</summary>
    public const int LeagueOrderLength = 41;

    // ---- keys without a profile field (the profile's own keys are in ProfileKeys) ----
    public const string AchievementQueue = "AndAchiementList";
    public const string AchievementsUnread = "ReadAchievementsOnce";
    public const string AchievementsUnlockedOn = "AchievementsUnlockedOn";
    public const string PiggyCooldownEnd = "SaveDatePiggy";
    /// <summary>Piggy banks paid for and not yet broken: each is offered until it is.</summary>
    public const string PiggiesWaiting = "PiggiesWaiting";
    public const string AimGuideOff = "AimGuideOff";
    public const string Language = "CurrentLanguage";
    public const string Friends = "FriendsStored";
    public const string GameStarts = "AmountOfGameStarts";
    public const string SessionsSinceShop = "AmountOfSessionsSinceShop";
    public const string SessionsSinceSheep = "AmountOfSessionsSinceSheep";
    public const string SessionsSinceWagon = "AmountOfSessionsSinceWagon";
    public const string SessionsSinceFriends = "AmountOfSessionsSinceFriends";
    public const string NewVersionNotice = "ContentPatch3";
    public const string RatingDeclined = "ShowNoRate";
    public const string MissionsFirstStart = "FirstStartUp";
    /// <summary>Written by a progress reset: the fresh start says so once.</summary>
    public const string ProgressResetNotice = "ProgressResetNotice";
    /// <summary>When the progress was last reset: the kept run history counts from here.</summary>
    public const string ProgressResetOn = "ProgressResetOn";

    /// <summary>The times-given counters in the order the mission save walks them.</summary>
    public static readonly string[] TimesGiven =
    [
        SMT, SBT, SWT, SM1T, SB1T, SW1T, SCDT, SCRT, SCBT, SPT, SCS, SC1S, SCD1T, SCR1T,
        SCB1T, SRC, SGC, SPS, SAD, SSF, SGU, SMAU, SPSU, SBPU, SSS, SDO, SCB, SLS, SSM,
        SCCU, SRCU, SBCU, SOSW, SDO1R, SPUA, SPU1A, SPUPS, SPUGP, SPUP1S, SPUG1P, SCD, SFU,
        SRCP, SCRS, STSO, SBW,
    ];

    /// <summary>The lifetime counters the statistics save compares and writes, in its order.</summary>
    public static readonly string[] LifetimeStats =
    [
        GMRockCowSheep, GMRockCowPlayer, GMPickupAll, GMPickupGP, GMPickupPS, GMPowerAmmoUsed, GMOneShot,
        GMDailyComp, GMWoodToppled, GMMetalToppled, GMBlocksToppled, GMRoundsCompleted, GMPointsScore,
        GMGoldCollected, GMGoldUsed, GMGemsUsed, GMGemsFound, GMMetalAwayUsed, GMBallPouchUsed,
        GMAmountDriven, GMShotsFired, GMCowsShot, GMDefCow, GMRockCow, GMBombCow, GMPig, GMCharBought,
        GMBuyWagon, GMDrivenOver, GMLampHit, GMSheepHit, GMTractor,
    ];

    /// <summary>One-run counters that have a stored key (written once, at first start).</summary>
    public static readonly string[] StoredOneRunStats = [GMDrivenOver1Run, GMPickup1Run, GMPickupPS1Run, GMPickupGP1Run];

    /// <summary>Keys with a field that a first start leaves absent, read at every start all the same.</summary>
    public static readonly string[] NotWrittenAtFirstStart =
    [
        BallPouch, PowerAmmo, GMBaconPig, CurrentScore, MEDEVICE, CurrentDailyDayCounter, CurrentDailyDay,
    ];

    private static readonly string[] ZeroInts =
    [
        Coins, MetalAway, AdBoughtAway,
        CashCowUpgradeLevel, RocketCowUpgradeLevel, ExplosionCowUpgradeLevel, SpeedUpgradeLevel, PiggyBankUpgradeLevel,
        TrainBought, CarBought, TankBought, JuggernautBought, JuggernautPaid, LastWagonUsed, DailyWagonSaved,
        DaisyB, CupCakeB, LambtonB, WoolskyB, ThorB, LadyB, SgtB, BlackB, FarmerB, NinjaB,
        FarmerBPaid, NinjaBPaid, Char1B, Char2B, Char3B, Char4B, Char5B, Char6B, LastCharUsed,
        PirateHatCollected, LadyHatCollected, SoldierHatCollected, AllTokensCollected,
        AmountOfBacon, DailyBaconPig, Bacon1Taken, Bacon2Taken, Bacon3Taken, GMBaconTaken,
        BestScore, SaveScoreToFB, LongestGame, TotalRounds, HasCounted100k, HasCountedLongest,
        VHFBLiked, TWFBLiked, GottenVHLGold, GottenTWLGold, HasFaceBookAllowed, HasFacebookGold,
        CurrentStars, MissionCount,
        MissionStartPoint1, MissionStartPoint2, MissionStartPoint3, MissionProgress1, MissionProgress2, MissionProgress3,
        MissionComplete1, MissionComplete2, MissionComplete3,
        DailyLvl, DailyCompleted, GamesPlayedCount, HasShownRate, AndroidIsSignedIn,
        SessionsSinceShop, SessionsSinceSheep, SessionsSinceWagon, SessionsSinceFriends,
    ];

    private static readonly PrefEntry[] OtherFirstStartValues =
    [
        PrefEntry.Int(FileExists, 1),
        PrefEntry.Int(Gems, 10),
        PrefEntry.Int(GoldDoubleBought, 1),
        PrefEntry.String(BaconID1, ""), PrefEntry.String(BaconID2, ""), PrefEntry.String(BaconID3, ""),
        PrefEntry.String(SentBaconTo, "0"),
        PrefEntry.Int(CurrentRound, 1),
        PrefEntry.String(MEID, "0"), PrefEntry.String(MENAME, "me"), PrefEntry.String(Firstname, "none"),
        PrefEntry.String(MePICLink, ""),
        PrefEntry.Int(CurrentMissionLvl, 1), PrefEntry.Int(CurrentMissionBonus, 1), PrefEntry.Int(CurrentLeague, 1),
        PrefEntry.String(MST1, "ShotsFired"), PrefEntry.String(MST2, "BlocksToppled"), PrefEntry.String(MST3, "PointsScored"),
        PrefEntry.String(MST4, "CharacterBuy"), PrefEntry.String(MST5, "CharacterBuy"), PrefEntry.String(MST6, "CharacterBuy"),
        PrefEntry.Int(MissionANeeded1, 2), PrefEntry.Int(MissionANeeded2, 8), PrefEntry.Int(MissionANeeded3, 30),
        PrefEntry.Int(StarsByMis1, 2), PrefEntry.Int(StarsByMis2, 2), PrefEntry.Int(StarsByMis3, 1),
        PrefEntry.Int(ShowRewardVid, 1),
        PrefEntry.Int(SOUNDSTATE, 1), PrefEntry.Int(PUSHNOTIFICATION, 1), PrefEntry.Float(SavedSensitivity, 1f),
        PrefEntry.Int(TUTORIALENABLED, 1), PrefEntry.Int(TutorialLevels, 1), PrefEntry.Int(TuTReset, 1),
        PrefEntry.String(AchievementQueue, ""),
    ];

    /// <summary>Mission slot names a first start stores, used again when a stored name is not a mission type.</summary>
    public static readonly string[] FirstStartMissionNames = ["ShotsFired", "BlocksToppled", "PointsScored", "CharacterBuy", "CharacterBuy", "CharacterBuy"];

    public static string LeagueOrderKey(int position) => "L4M" + position.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every value a first start writes, with the league order still in index order.</summary>
    public static List<PrefEntry> FirstStartTable()
    {
        var table = new List<PrefEntry>(OtherFirstStartValues);
        table.AddRange(ZeroInts.Concat(TimesGiven).Concat(LifetimeStats).Concat(StoredOneRunStats).Select(key => PrefEntry.Int(key, 0)));
        for (int k = 0; k < LeagueOrderLength; k++)
        {
            table.Add(PrefEntry.Int(LeagueOrderKey(k), k));
        }
        return table;
    }

    /// <summary>Every stored key the load reads back into its field (where there is one).</summary>
    public static IEnumerable<string> LoadedKeys() => FirstStartTable().Select(e => e.Key).Concat(NotWrittenAtFirstStart);

    /// <summary>Every key the game stores: the profile's fields' keys and the keys above.</summary>
    public static IEnumerable<string> All() =>
        KeysOf(typeof(ProfileKeys)).Concat(KeysOf(typeof(StoredKeys))).Concat(LoadedKeys()).Distinct(StringComparer.Ordinal);

    private static IEnumerable<string> KeysOf(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}

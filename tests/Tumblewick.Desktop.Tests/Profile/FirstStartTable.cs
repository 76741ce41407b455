/*
 * Builds the expected first-start rows once, when the type is first used, and shares them as one
 * array. Build joins two sources: a list of full triples for the keys that carry their own kind
 * and value, and a list of bare key names that all become an int of 0. ProfileKillTests walks the
 * rows and asks only whether each key exists, so there a missing key fails and a differing value
 * does not. The league order keys (L4M0 and up) are not listed here; that test checks them as a
 * permutation.
 */
namespace Tumblewick.Desktop.Tests.Profile;

/// <summary>
/// What a first start must leave in prefs.db, typed out from the save-format table (not taken
/// from the game's code): key, kind and value as stored. The league order is checked apart.
/// </summary>
internal static class FirstStartTable
{
    /// <summary>
    /// readonly fixes the reference only: the elements can still be overwritten, and each test that
    /// reads the table sees the same array, so treat it as read-only.
    /// </summary>
    public static readonly (string Key, string Kind, object Value)[] Rows = Build();

    private static (string, string, object)[] Build()
    {
        // The values are boxed as object, so the literal's type matters: 0L boxes a long, and a
        // boxed long never equals a boxed int of the same number. Here "int" goes with a long,
        // "float" with a double and "string" with a string; keep to that when adding a row.
        var rows = new List<(string, string, object)>
        {
            ("FileExists", "int", 1L), ("Coins", "int", 0L), ("BugsDetected", "int", 10L), ("MetalAway", "int", 0L),
            ("GoldDoubleBought", "int", 1L), ("AdBoughtAway", "int", 0L),
            ("BaconID1", "string", ""), ("BaconID2", "string", ""), ("BaconID3", "string", ""), ("SentBaconTo", "string", "0"),
            ("GMBaconTaken", "int", 0L), ("BestScore", "int", 0L), ("SaveScoreToFB", "int", 0L), ("CurrentRound", "int", 1L),
            ("LongestGame", "int", 0L), ("TotalRounds", "int", 0L), ("HasCounted100k", "int", 0L), ("HasCountedLongest", "int", 0L),
            ("VHFBLiked", "int", 0L), ("TWFBLiked", "int", 0L), ("GottenVHLGold", "int", 0L), ("GottenTWLGold", "int", 0L),
            ("HasFaceBookAllowed", "int", 0L), ("HasFacebookGold", "int", 0L),
            ("MEID", "string", "0"), ("MENAME", "string", "me"), ("Firstname", "string", "none"), ("MePICLink", "string", ""),
            ("CurrentMissionLvl", "int", 1L), ("CurrentMissionBonus", "int", 1L), ("CurrentStars", "int", 0L),
            ("CurrentLeague", "int", 1L), ("MissionCount", "int", 0L),
            ("MST1", "string", "ShotsFired"), ("MST2", "string", "BlocksToppled"), ("MST3", "string", "PointsScored"),
            ("MissionANeeded1", "int", 2L), ("MissionANeeded2", "int", 8L), ("MissionANeeded3", "int", 30L),
            ("StarsByMis1", "int", 2L), ("StarsByMis2", "int", 2L), ("StarsByMis3", "int", 1L),
            ("MST4", "string", "CharacterBuy"), ("MST5", "string", "CharacterBuy"), ("MST6", "string", "CharacterBuy"),
            ("DailyLvl", "int", 0L), ("DailyCompleted", "int", 0L), ("ShowRewardVid", "int", 1L),
            ("GamesPlayedCount", "int", 0L), ("HasShownRate", "int", 0L), ("SOUNDSTATE", "int", 1L), ("PUSHNOTIFICATION", "int", 1L),
            ("SavedSensitivity", "float", 1.0), ("TUTORIALENABLED", "int", 1L), ("TutorialLevels", "int", 1L), ("TuTReset", "int", 1L),
            ("AndAchiementList", "string", ""), ("AndroidIsSignedIn", "int", 0L),
        };
        // Only the names stand here, as kind and value are the same for the whole list. Some zero
        // keys, such as Coins and BestScore, are in the list above instead, so look in both before
        // adding one: nothing removes duplicates, and a repeated key would become a second row.
        string[] zeroFamilies =
        [
            "CashCowUpgradeLevel", "RocketCowUpgradeLevel", "ExplosionCowUpgradeLevel", "SpeedUpgradeLevel", "PiggyBankUpgradeLevel",
            "TrainBought", "CarBought", "TankBought", "JugganautBought", "JugganautPaid", "LastWagonUsed", "DailyWagonSaved",
            "DaisyB", "CupCakeB", "LambtonB", "WoolskyB", "ThorB", "LadyB", "SgtB", "BlackB", "FarmerB", "NinjaB", "FarmerBPaid", "NinjaBPaid",
            "Char1B", "Char2B", "Char3B", "Char4B", "Char5B", "Char6B", "LastCharUsed",
            "PirateHatCollected", "LadyHatCollected", "SoldierHatCollected", "AllTokensCollected",
            "AmountOfBacon", "DailyBaconPig", "Bacon1Taken", "Bacon2Taken", "Bacon3Taken",
            "MissionStartPoint1", "MissionStartPoint2", "MissionStartPoint3", "MissionProgress1", "MissionProgress2", "MissionProgress3",
            "MissionComplete1", "MissionComplete2", "MissionComplete3",
            "AmountOfSessionsSinceShop", "AmountOfSessionsSinceSheep", "AmountOfSessionsSinceWagon", "AmountOfSessionsSinceFriends",
            // the 46 times-given counters
            "SMT", "SBT", "SWT", "SM1T", "SB1T", "SW1T", "SCDT", "SCRT", "SCBT", "SPT", "SCS", "SC1S", "SCD1T", "SCR1T", "SCB1T",
            "SRC", "SGC", "SPS", "SAD", "SSF", "SGU", "SMAU", "SPSU", "SBPU", "SSS", "SDO", "SCB", "SLS", "SSM", "SCCU", "SRCU",
            "SBCU", "SOSW", "SDO1R", "SPUA", "SPU1A", "SPUPS", "SPUGP", "SPUP1S", "SPUG1P", "SCD", "SFU", "SRCP", "SCRS", "STSO", "SBW",
            // statistics
            "GMWoodToppled", "GMMetalToppled", "GMBlocksToppled", "GMShotsFired", "GMAmoutDriven", "GMCowsShot", "GMDefCow",
            "GMRockCow", "GMBombCow", "GMPig", "GMSheepHit", "GMLampHit", "GMTractor", "GMDrivenOver", "GMPickupAll", "GMPickupPS",
            "GMPickupGP", "GMRockCowPlayer", "GMRockCowSheep", "GMOneShot", "GMDailyComp", "GMGoldCollected", "GMGoldUsed",
            "GMMetalAwayUsed", "GMPowerAmmoUsed", "GMBallPouchUsed", "GMCharBought", "GMBuyWagon", "GMBugsFound", "GMBugsFixed",
            "GMRoundsCompleted", "GMPointsScore", "GMDrivenOver1Run", "GMPickup1Run", "GMPickupPS1Run", "GMPickupGP1Run",
        ];
        // "TrainBought" becomes ("TrainBought", "int", 0L). The cast to object is needed: without
        // it the lambda yields tuples ending in long, and a sequence of those does not convert to
        // the list's element type.
        rows.AddRange(zeroFamilies.Select(key => (key, "int", (object)0L)));
        // Copies the list into a new array in the same order: the full triples first, then the
        // zero keys.
        return [.. rows];
    }
}

/*
 * Guards the key names under which a profile is saved, by comparing the tables in StoredKeys with
 * ProfileFields and with a list written out here. No world is started and no store is read; the
 * tests look at the tables alone. Together they demand that loaded keys have a field to go into,
 * apart from five listed exceptions, that the first start writes no key twice, and that the full
 * set of keys stays as spelt. Adding, dropping or respelling a key therefore needs a matching
 * change here.
 */
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Tests.Profile;

public sealed class StoredKeysTests
{
    // A key misspelt in the table would be written but never read back into its field.
    [Fact]
    public void Every_loaded_key_but_the_front_end_ones_has_a_field_of_its_name()
    {
        // The comparison below goes by sequence, so these five must stand in the order in which
        // LoadedKeys yields them. Giving one of them a field, or no longer loading it, means
        // taking it out of this list.
        string[] withoutField =
        [
            "AndAchiementList", "AmountOfSessionsSinceShop", "AmountOfSessionsSinceSheep", "AmountOfSessionsSinceWagon",
            "AmountOfSessionsSinceFriends",
        ];

        Assert.Equal(withoutField, StoredKeys.LoadedKeys().Where(key => !ProfileFields.Has(key)));
    }

    [Fact]
    public void No_key_is_written_twice_at_first_start()
    {
        // The keys are gathered into a list once, so both counts below come from the same pass
        // over the table.
        var keys = StoredKeys.FirstStartTable().Select(e => e.Key).ToList();

        // One repeated key would make the distinct count smaller by 1. The ordinal comparer treats
        // keys that differ only in case as different, so such a pair does not count as a repeat.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    // Players' saves hold these keys: a field or constant renamed in code must leave every one as it is spelt here.
    [Fact]
    public void The_key_tables_hold_exactly_the_keys_saves_hold()
    {
        // Odd spellings such as AndAchiementList, GMAmoutDriven and JugganautBought are the names
        // in the saves; a tidied spelling would look for a key that existing saves lack. A key can
        // also differ from the name used in code: BugsDetected holds the gem balance. The numbered
        // keys L4M0 to L4M40 are 41 separate entries.
        string[] saved =
        [
            "AchievementsUnlockedOn", "AdBoughtAway", "AimGuideOff", "AllTokensCollected", "AmountOfBacon",
            "AmountOfGameStarts", "AmountOfSessionsSinceFriends", "AmountOfSessionsSinceSheep",
            "AmountOfSessionsSinceShop", "AmountOfSessionsSinceWagon", "AndAchiementList", "AndroidIsSignedIn",
            "Bacon1Taken", "Bacon2Taken", "Bacon3Taken", "BaconID1", "BaconID2", "BaconID3", "BallPouch", "BestScore",
            "BlackB", "BugsDetected", "CarBought", "CashCowUpgradeLevel", "Char1B", "Char2B", "Char3B", "Char4B",
            "Char5B", "Char6B", "Coins", "ContentPatch3", "CupCakeB", "CurrentDailyDay", "CurrentDailyDayCounter",
            "CurrentLanguage", "CurrentLeague", "CurrentMissionBonus", "CurrentMissionLvl", "CurrentRound",
            "CurrentScore", "CurrentStars", "DailyBaconPig", "DailyCompleted", "DailyLvl", "DailyWagonSaved",
            "DaisyB", "ExplosionCowUpgradeLevel", "FarmerB", "FarmerBPaid", "FileExists", "Firstname", "FirstStartUp",
            "FriendsStored", "GamesPlayedCount", "GMAmoutDriven", "GMBaconPig", "GMBaconTaken", "GMBallPouchUsed",
            "GMBlocksToppled", "GMBombCow", "GMBugsFixed", "GMBugsFound", "GMBuyWagon", "GMCharBought", "GMCowsShot",
            "GMDailyComp", "GMDefCow", "GMDrivenOver", "GMDrivenOver1Run", "GMGoldCollected", "GMGoldUsed",
            "GMLampHit", "GMMetalAwayUsed", "GMMetalToppled", "GMOneShot", "GMPickup1Run", "GMPickupAll",
            "GMPickupGP", "GMPickupGP1Run", "GMPickupPS", "GMPickupPS1Run", "GMPig", "GMPointsScore",
            "GMPowerAmmoUsed", "GMRockCow", "GMRockCowPlayer", "GMRockCowSheep", "GMRoundsCompleted", "GMSheepHit",
            "GMShotsFired", "GMTractor", "GMWoodToppled", "GoldDoubleBought", "GottenTWLGold", "GottenVHLGold",
            "HasCounted100k", "HasCountedLongest", "HasFaceBookAllowed", "HasFacebookGold", "HasShownRate",
            "JugganautBought", "JugganautPaid", "L4M0", "L4M1", "L4M10", "L4M11", "L4M12", "L4M13", "L4M14", "L4M15",
            "L4M16", "L4M17", "L4M18", "L4M19", "L4M2", "L4M20", "L4M21", "L4M22", "L4M23", "L4M24", "L4M25", "L4M26",
            "L4M27", "L4M28", "L4M29", "L4M3", "L4M30", "L4M31", "L4M32", "L4M33", "L4M34", "L4M35", "L4M36", "L4M37",
            "L4M38", "L4M39", "L4M4", "L4M40", "L4M5", "L4M6", "L4M7", "L4M8", "L4M9", "LadyB", "LadyHatCollected",
            "LambtonB", "LastCharUsed", "LastWagonUsed", "LongestGame", "MEDEVICE", "MEID", "MENAME", "MePICLink",
            "MetalAway", "MissionANeeded1", "MissionANeeded2", "MissionANeeded3", "MissionComplete1",
            "MissionComplete2", "MissionComplete3", "MissionCount", "MissionProgress1", "MissionProgress2",
            "MissionProgress3", "MissionStartPoint1", "MissionStartPoint2", "MissionStartPoint3", "MST1", "MST2",
            "MST3", "MST4", "MST5", "MST6", "NinjaB", "NinjaBPaid", "PiggiesWaiting", "PiggyBankUpgradeLevel", "PirateHatCollected",
            "PowerAmmo", "ProgressResetNotice", "ProgressResetOn", "PUSHNOTIFICATION", "ReadAchievementsOnce", "RocketCowUpgradeLevel", "SAD", "SaveDatePiggy",
            "SavedSensitivity", "SaveScoreToFB", "SB1T", "SBCU", "SBPU", "SBT", "SBW", "SC1S", "SCB", "SCB1T", "SCBT",
            "SCCU", "SCD", "SCD1T", "SCDT", "SCR1T", "SCRS", "SCRT", "SCS", "SDO", "SDO1R", "SentBaconTo", "SFU",
            "SGC", "SgtB", "SGU", "ShowNoRate", "ShowRewardVid", "SLS", "SM1T", "SMAU", "SMT", "SoldierHatCollected",
            "SOSW", "SOUNDSTATE", "SpeedUpgradeLevel", "SPS", "SPSU", "SPT", "SPU1A", "SPUA", "SPUG1P", "SPUGP",
            "SPUP1S", "SPUPS", "SRC", "SRCP", "SRCU", "SSF", "SSM", "SSS", "StarsByMis1", "StarsByMis2",
            "StarsByMis3", "STSO", "SW1T", "SWT", "TankBought", "ThorB", "TotalRounds", "TrainBought",
            "TUTORIALENABLED", "TutorialLevels", "TuTReset", "TWFBLiked", "VHFBLiked", "WoolskyB",
        ];

        // Both sides are sorted alike, so the order in which the list is written does not matter.
        // Sorting keeps repeats, so a key that stands twice on one side only fails the test just
        // as a missing one does.
        Assert.Equal(saved.Order(StringComparer.Ordinal), StoredKeys.All().Order(StringComparer.Ordinal));
    }
}

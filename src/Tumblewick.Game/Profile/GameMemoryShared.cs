namespace Tumblewick.Game.Profile;

/// <summary>
/// The player's profile as every part of the game reads it: one per world. A field and the stored
/// key of the same name hold the same value; <see cref="GameMemory"/> loads them at start and its
/// operations write each change through.
/// </summary>
public sealed class GameMemoryShared
{
    // ---- wallet and inventory ----
    public int Coins;
    public int Gems;
    public int BallPouch;
    public int PowerAmmo;
    public int MetalAway;
    public int GoldDoubleBought = 1;
    public int AdBoughtAway;
    public int CashCowUpgradeLevel, RocketCowUpgradeLevel, ExplosionCowUpgradeLevel, SpeedUpgradeLevel, PiggyBankUpgradeLevel;
    public int TrainBought, CarBought, TankBought, JuggernautBought, JuggernautPaid;
    public int LastWagonUsed;
    public int DailyWagonSaved;
    public int DaisyB, CupCakeB, LambtonB, WoolskyB, ThorB, LadyB, SgtB, BlackB, FarmerB, NinjaB, FarmerBPaid, NinjaBPaid;

    // only read once at start, to carry an old profile's sheep over
    public int Char1B, Char2B, Char3B, Char4B, Char5B, Char6B;
    public int LastCharUsed;
    public string WhichSheep = "";
    public int PirateHatCollected, LadyHatCollected, SoldierHatCollected, AllTokensCollected;
    public int SPirateTokenMax, SSoldierTokenMax, SLadyTokenMax;
    public int AmountOfBacon, DailyBaconPig, Bacon1Taken, Bacon2Taken, Bacon3Taken;
    public string BaconID1 = "", BaconID2 = "", BaconID3 = "", SentBaconTo = "";

    // ---- scores and rounds ----
    // CurrentRound is the run's one stage counter, from 0; everything else derives from it
    public int BestScore, CurrentScore, CurrentRound, LongestGame, TotalRounds, CurrentNumOfBalls;

    /// <summary>The stage as the player counts it, from 1.</summary>
    public int StageNumber => CurrentRound + 1;
    public int SaveScoreToFB, HasCounted100k, HasCountedLongest;

    // run counters: never stored, zeroed when a run starts
    public int CoinsSinceGameStarted, CoinsInCurrentRound, CowCoinsInCurrentRound, CowsSinceRunStart, BlocksSinceRunStart;
    public int SuppliesNeeded = 1;
    public int DistanceDrivenStart, GemsSinceRunStart;

    // ---- progression ----
    public int CurrentMissionLvl = 1;
    public int CurrentMissionBonus = 1;
    public int CurrentStars;
    public int CurrentLeague = 1;
    public int MissionCount;
    public int L4M0, L4M1, L4M2, L4M3, L4M4, L4M5, L4M6, L4M7, L4M8, L4M9, L4M10, L4M11, L4M12, L4M13, L4M14, L4M15,
        L4M16, L4M17, L4M18, L4M19, L4M20, L4M21, L4M22, L4M23, L4M24, L4M25, L4M26, L4M27, L4M28, L4M29, L4M30, L4M31,
        L4M32, L4M33, L4M34, L4M35, L4M36, L4M37, L4M38, L4M39, L4M40;
    public MissionTypes Mission1Type, Mission2Type, Mission3Type, Mission4Type, Mission5Type, Mission6Type;
    public int MissionANeeded1, MissionANeeded2, MissionANeeded3;
    public int MissionStartPoint1, MissionStartPoint2, MissionStartPoint3;
    public int MissionProgress1, MissionProgress2, MissionProgress3;
    public int StarsByMis1, StarsByMis2, StarsByMis3;
    public int MissionComplete1, MissionComplete2, MissionComplete3;
    public string MST1 = "", MST2 = "", MST3 = "", MST4 = "", MST5 = "", MST6 = "";
    public int[] MSComp = new int[3];

    // times each mission type was given in the current league
    public int SMT, SBT, SWT, SM1T, SB1T, SW1T, SCDT, SCRT, SCBT, SPT, SCS, SC1S, SCD1T, SCR1T, SCB1T, SRC, SGC, SPS,
        SAD, SSF, SGU, SMAU, SPSU, SBPU, SSS, SDO, SCB, SLS, SSM, SCCU, SRCU, SBCU, SOSW, SDO1R, SPUA, SPU1A, SPUPS,
        SPUGP, SPUP1S, SPUG1P, SCD, SFU, SRCP, SCRS, STSO, SBW;

    // ---- daily calendar ----
    public int CurrentDailyDay, CurrentDailyDayCounter, DailyLvl, DailyCompleted;
    public double DailyDayCounterDecimal;
    public DateTime CurrentDay;
    public bool DailyRewardGiven, PlayDailyAgain, PlayDailyAgainWin, IsConnectedTime;
    public int ShowRewardVid = 1;

    // ---- statistics: lifetime counters ----
    public int GMWoodToppled, GMMetalToppled, GMBlocksToppled, GMShotsFired, GMAmountDriven, GMCowsShot, GMDefCow,
        GMRockCow, GMBombCow, GMPig, GMSheepHit, GMLampHit, GMTractor, GMDrivenOver, GMPickupAll, GMPickupPS, GMPickupGP,
        GMRockCowPlayer, GMRockCowSheep, GMOneShot, GMDailyComp, GMGoldCollected, GMGoldUsed, GMMetalAwayUsed,
        GMPowerAmmoUsed, GMBallPouchUsed, GMCharBought, GMBuyWagon, GMGemsFound, GMGemsUsed, GMBaconTaken, GMBaconPig,
        GMRoundsCompleted, GMPointsScore;

    // ---- statistics: one-run counters ----
    public int GMMTop1Run, GMWTop1Run, GMBTop1Run, GMCow1Run, GMDefCow1Run, GMRockCow1Run, GMBombCow1Run,
        GMDrivenOver1Run, GMPickup1Run, GMPickupPS1Run, GMPickupGP1Run, GMPig1Run;
    public int GamesPlayedCount, HasShownRate;

    // ---- settings and tutorial ----

    /// <summary>1 = music and sound on; anything else silences the game.</summary>
    public int SOUNDSTATE = 1;
    public int PUSHNOTIFICATION = 1;
    public int TUTORIALENABLED = 1;
    public int TutorialLevels = 1;
    public int TuTReset = 1;
    public float SavedSensitivity = 1f;
    public int PowerShotDelay = 3;
    public int MetalZapDelay = 3;

    // ---- social identity and gifts ----
    public string MEID = "", MENAME = "", MEDEVICE = "0", Firstname = "", MePICLink = "";
    public int HasFaceBookAllowed, HasFacebookGold, VHFBLiked, TWFBLiked, GottenVHLGold, GottenTWLGold;

    // ---- achievements and first start ----
    public int AndroidIsSignedIn;
    public int FileExists;
}

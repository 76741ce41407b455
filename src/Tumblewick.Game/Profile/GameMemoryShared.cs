namespace Tumblewick.Game.Profile;

/// <summary>The player's profile as every part of the game reads it: one per world.</summary>
public sealed class GameMemoryShared
{
    /// <summary>1 = music and sound on; anything else silences the game.</summary>
    public int SOUNDSTATE = 1;

    // read by the round controller and the topple checker
    public int CurrentRound = 0;
    public int TutorialLevels = 1;
    public int TUTORIALENABLED = 1;
    public string? WhichSheep;
    public int PiggyBankUpgradeLevel = 0;
    public int CurrentMissionBonus = 1;
    public int GoldDoubleBought = 1;
    public int LastWagonUsed = 0;
    public int PowerShotDelay = 3;
    public int MetalZapDelay = 3;
    public int AndroidIsSignedIn = 0;
}

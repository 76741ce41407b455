using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>The topple checker's shared state: the pieces of the tower, the counts and the run's end.</summary>
public sealed class CheckingBlocksShared
{
    /// <summary>The distance driven when the run (or the last stage cleared while driving) began: a stage cleared with it unchanged was cleared standing still.</summary>
    public int AmountDrivenMountainAchievmentCheck = 0;
    public int NumOfBlocks = 0;
    public int NumOfBlocksToppled = 0;
    public bool checks;
    public float ShareRequired = 0.8f;
    public float ToppledShare = 0f;
    public int MetalToppledSoFar;
    public int WoodToppledSoFar;
    public int BlocksToppledSoFar;
    public bool oneShotWin;
    public bool ComboStarted = false;
    public bool MetalAwayOn;
    public float EndGameTimer;
    public bool EndGameCheck;
    public int ToppleCountThisShot;
    public bool PigOn;
    public bool celebration = false;
    public bool LastShotFired;
    public bool LastShotFiredCheck;
    public bool DailyWon;
    public int PerfectStageCounter;
    public float ThreeRoundTimer;
    public bool WoolskyWin;
}

using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Daily;

/// <summary>
/// On the root of every daily tower: the shots its daily run grants with each of the day's
/// vehicles. <see cref="BallAmount"/> is kept with the others but nothing reads it.
/// </summary>
public sealed class DailyModuleInfo : Component
{
    public int BallAmount;
    public int BallAmoutOL;
    public int BallAmoutFE;
    public int BallAmountRB = 3;
    public int BallAmountBH = 3;
    public int BallAmountJ = 3;

    /// <summary>The shots granted with the day's vehicle; 3 for a value that is no vehicle.</summary>
    public int ShotsFor(int wagon) => wagon switch
    {
        (int)WagonChosenDaily.oldlucky => BallAmoutOL,
        (int)WagonChosenDaily.farmland => BallAmoutFE,
        (int)WagonChosenDaily.redbandit => BallAmountRB,
        (int)WagonChosenDaily.zeroruzirod => BallAmountBH,
        (int)WagonChosenDaily.juggernaut => BallAmountJ,
        _ => 3,
    };
}

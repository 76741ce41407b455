using Tumblewick.Game.Towers;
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

    /// <summary>Shots for a vehicle value that is none of the five.</summary>
    public const int DefaultShots = 3;

    /// <summary>The shots a daily tower grants with the day's vehicle; <see cref="DefaultShots"/> for a value that is no vehicle.</summary>
    public static int ShotsFor(DailyShotsData shots, int wagon) => wagon switch
    {
        (int)WagonChosenDaily.oldlucky => shots.BallAmoutOL,
        (int)WagonChosenDaily.farmland => shots.BallAmoutFE,
        (int)WagonChosenDaily.redbandit => shots.BallAmountRB,
        (int)WagonChosenDaily.zeroruzirod => shots.BallAmountBH,
        (int)WagonChosenDaily.juggernaut => shots.BallAmountJ,
        _ => DefaultShots,
    };
}

namespace Tumblewick.Game.Daily;

/// <summary>The day's vehicle; the value is the vehicle index <c>WagonChosen.SetWagon</c> takes.</summary>
public enum WagonChosenDaily
{
    oldlucky = 0,
    farmland = 1,
    redbandit = 2,
    zeroruzirod = 3,
    juggernaut = 4,
}

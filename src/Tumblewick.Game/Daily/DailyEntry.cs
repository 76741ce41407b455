namespace Tumblewick.Game.Daily;

/// <summary>One day of the daily catalogue: its tower (1 to 100) and its vehicle.</summary>
public sealed record DailyEntry
{
    public int ModuleChosenForThisDay { get; init; }
    public int WagonChosenToPlay { get; init; }
}

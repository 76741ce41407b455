namespace Tumblewick.Game.Reminders;

/// <summary>How many times the game has started, and the start count at the last visit of each area.</summary>
public sealed class ReminderScriptShared
{
    public int AmountOfGameStarts = 0;
    public int AmountOfSessionsSinceShop = 0;
    public int AmountOfSessionsSinceSheep = 0;
    public int AmountOfSessionsSinceWagon = 0;
    public int AmountOfSessionsSinceFriends = 0;
}

namespace Tumblewick.Game.RunWorlds;

/// <summary>The two ways into a run: the briefing's (a stage run, the tutorial, a player's tower) and the daily panel's.</summary>
public enum RunKind
{
    Normal,
    Daily,
}

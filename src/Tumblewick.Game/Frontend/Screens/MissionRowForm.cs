namespace Tumblewick.Game.Frontend.Screens;

/// <summary>Where a mission row is shown; the end screen's rows carry the claim and skip buttons.</summary>
public enum MissionRowForm
{
    Briefing,
    Pause,
    EndGame,
}

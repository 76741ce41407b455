namespace Tumblewick.Game.Round;

/// <summary>Where the player is, as play reads it: is a game on, is an end screen up, may the run pause.</summary>
public sealed class PlayStateShared
{
    public bool CurrentlyIngame = false;
    public bool CurrentlyEndGameMenu = false;
    public bool CanPauseInGame = false;

    /// <summary>A screen that stops time (the pause screen, the lost daily) is up: a window coming back keeps it stopped.</summary>
    public bool TimeHeldByScreen = false;
}

namespace Tumblewick.Game.Frontend;

/// <summary>The front end's flags that the run reads: is a game on, is an end screen up, may it pause.</summary>
public sealed class GUIMasterShared
{
    public bool CurrentlyIngame = false;
    public bool CurrentlyEndGameMenu = false;
    public bool CanPauseInGame = false;
}

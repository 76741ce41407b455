namespace Tumblewick.Game.Frontend;

/// <summary>The front end's flags that the run reads: is a game on, is an end screen up, may it pause.</summary>
public sealed class GUIMasterShared
{
    public bool CurrentlyIngame = false;
    public bool CurrentlyEndGameMenu = false;
    public bool CanPauseInGame = false;

    /// <summary>Drag sensitivity of the vehicle, reloaded from the store at every run start.</summary>
    public float CurrentSensitivity = 1f;

    /// <summary>One claim or skip press is taken per end-screen row opening.</summary>
    public bool ReadyToClickAgain = false;

    /// <summary>Turning speed of the main-menu turntable, set by the current vehicle.</summary>
    public float Speed = 0f;

    /// <summary>The last menu hidden with <c>DisableMenu</c>; the piggy-bank flow shows it again.</summary>
    public int LastMenuDisabled = 0;

    /// <summary>A menu-driven connectivity check is running.</summary>
    public bool CurrentlyTestingConnection = false;

    /// <summary>The reward panel shows a piggy bought in the shop; the shop comes back after it.</summary>
    public bool IsShopPiggy = false;
}

namespace Tumblewick.Game.Frontend;

/// <summary>The front end's own flags; where the player is, as play reads it, is <see cref="Round.PlayStateShared"/>.</summary>
public sealed class GUIMasterShared
{
    /// <summary>Drag sensitivity of the vehicle, reloaded from the store at every run start.</summary>
    public float CurrentSensitivity = 1f;

    /// <summary>One claim or skip press is taken per end-screen row opening.</summary>
    public bool ReadyToClickAgain = false;

    /// <summary>The last menu hidden with <c>DisableMenu</c>; the piggy-bank flow shows it again.</summary>
    public int LastMenuDisabled = 0;

    /// <summary>A menu-driven connectivity check is running.</summary>
    public bool CurrentlyTestingConnection = false;

    /// <summary>The reward panel shows a piggy bought in the shop; the shop comes back after it.</summary>
    public bool IsShopPiggy = false;
}

namespace Tumblewick.Game.Profile.Startup;

/// <summary>The connectivity flag every online feature reads.</summary>
public sealed class LoadsShared
{
    /// <summary>The game web server answered (or the date was read).</summary>
    public bool HasInternet = false;

    /// <summary>The start-up date read was triggered; it happens once per launch.</summary>
    public bool WasSet = false;
}

namespace Tumblewick.Game.Online;

/// <summary>
/// The player's best runs on their way to the server's proof, as the host keeps them: friends see a
/// score only once the server has played its run. Absent (tests, replays) nothing is being checked.
/// </summary>
public interface IRunProofs
{
    /// <summary>The score of a run sent (or waiting to be sent) for proof and not yet proven; 0 when none.</summary>
    int BeingChecked { get; }
}

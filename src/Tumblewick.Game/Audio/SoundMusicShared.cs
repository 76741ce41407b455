namespace Tumblewick.Game.Audio;

/// <summary>
/// The sound effects' shared numbers: the start pitches of the drive and shot sources, the points
/// pitch step, and the request that stops a music fade. The sources and clips belong to
/// <see cref="SoundMusic"/>, the world's service. One per world.
/// </summary>
public sealed class SoundMusicShared
{
    public float SPitchTuneAmount;
    public float SPitch2 = 1f;
    public float SPitch3 = 1f;

    /// <summary>Set to end a running music fade at its next step.</summary>
    public bool StopPlayNow;
}

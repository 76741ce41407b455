namespace Tumblewick.Platform.Audio;

/// <summary>The mixer's own read position and filter memory for one source.</summary>
internal sealed class MixerVoice
{
    public double Cursor;
    public int Serial = -1;
    public float FilterState;
}

namespace Tumblewick.Game.Audio;

/// <summary>
/// What the sound reads from parts of the game that own the value. Each owner wires its reader
/// once, in one line (<c>world.Record&lt;SoundMusicReads&gt;().CurrentlyIngame = () =&gt; ...</c>);
/// an unwired reader gives the neutral value named below. One per world.
/// </summary>
public sealed class SoundMusicReads
{
    /// <summary>A run is on (the front end's <c>CurrentlyIngame</c>). Unwired: no run.</summary>
    public Func<bool>? CurrentlyIngame;

    /// <summary>Blocks the current shot has toppled so far (the topple checker's count). Unwired: 0.</summary>
    public Func<int>? ToppleCountThisShot;

    /// <summary>The vehicle on show (the vehicle garage's <c>CurWagonSelected</c>). Unwired: 0, the wagon.</summary>
    public Func<int>? CurWagonSelected;

    /// <summary>The vehicle is being driven left or right (the vehicle controller). Unwired: not driving.</summary>
    public Func<bool>? IsDriving;

    internal bool RunIsOn => CurrentlyIngame?.Invoke() ?? false;
    internal int ToppledThisShot => ToppleCountThisShot?.Invoke() ?? 0;
    internal int Vehicle => CurWagonSelected?.Invoke() ?? 0;
    internal bool Driving => IsDriving?.Invoke() ?? false;
}

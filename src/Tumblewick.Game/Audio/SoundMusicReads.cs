using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>What the sound reads from the records of the parts of the game that own the value.</summary>
internal static class SoundMusicReads
{
    /// <summary>A run is on (the front end's <c>CurrentlyIngame</c>).</summary>
    public static bool RunIsOn(World world) => world.Record<PlayStateShared>().CurrentlyIngame;

    /// <summary>Blocks the current shot has toppled so far (the topple checker's count).</summary>
    public static int ToppledThisShot(World world) => world.Record<CheckingBlocksShared>().ToppleCountThisShot;

    /// <summary>The vehicle on show (the vehicle garage's <c>CurWagonSelected</c>).</summary>
    public static int Vehicle(World world) => world.Record<WagonChosenShared>().CurWagonSelected;

    /// <summary>The vehicle is being driven left or right (the vehicle controller's drive flags).</summary>
    public static bool Driving(World world) => world.Record<MovementShared>() is { } m && (m.Right || m.Left);
}

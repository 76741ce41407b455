using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Garages;

/// <summary>
/// The sheep on the main menu's turntable. The turntable itself (<c>MenuStage</c>) builds what is
/// shown; these operations tell it which sheep.
/// </summary>
public static class MenuChar
{
    public const int NoSheep = -1;

    /// <summary>Sheep <paramref name="CH"/> rides the menu's vehicle.</summary>
    public static void AlterMenuChar(World world, int CH) => world.Events.Publish(new MenuSheepShown(CH));
}

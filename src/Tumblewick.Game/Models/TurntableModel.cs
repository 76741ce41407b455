using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// The main menu's turntable: an iron base under a red platter with white cross stripes (so its
/// turning shows). 3.2 across, 0.3 high. Turn "Platter" about its local y; put the vehicle on
/// "Mount", which turns with it.
/// </summary>
public static class TurntableModel
{
    public const string Name = "Turntable";
    public const string Platter = "Platter";
    public const string Mount = "Mount";

    public static GameObject Build(World world, Transform? parent = null) => ModelKit.Build(world, Name, parent, Fill);

    private static void Fill(ModelParts table)
    {
        var p = table.Palette;
        table.Tube("Base", p.Iron, new Vector3(0f, 0.08f, 0f), new Vector3(3.2f, 0.16f, 3.2f));
        table.Tube("Rim", p.Yellow, new Vector3(0f, 0.18f, 0f), new Vector3(3.1f, 0.05f, 3.1f));
        var platter = table.Pivot(Platter, new Vector3(0f, 0.2f, 0f));
        platter.Tube("Disc", p.Red, new Vector3(0f, 0.05f, 0f), new Vector3(2.9f, 0.1f, 2.9f));
        platter.Box("Stripe", p.White, new Vector3(0f, 0.1f, 0f), new Vector3(2.7f, 0.012f, 0.16f));
        platter.Box("Stripe", p.White, new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.012f, 2.7f));
        platter.Pivot(Mount, new Vector3(0f, 0.1f, 0f));
    }
}

/*
 * Tells whether a given sheep is the selected one by comparing its name with WhichSheep in the
 * world's shared memory record, read anew at each call.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Perks;

/// <summary>The selected sheep's profile name, which every perk tests.</summary>
public static class Sheep
{
    /// <summary>
    /// The comparison is exact, so spelling and case must equal the stored name.
    /// </summary>
    public const string Fluffy = "Fluffy";
    public const string Daisy = "Daisy";
    public const string CupCake = "CupCake";
    public const string Lambton = "Lambton";
    public const string Woolsky = "Woolsky";
    public const string Thor = "Thor";
    public const string Lady = "Lady";
    public const string Sgt = "Sgt";
    public const string Black = "Black";
    public const string Abralamb = "Abralamb";
    public const string Shadowhoof = "Shadowhoof";

    public static bool Is(World world, string sheep) => world.Record<GameMemoryShared>().WhichSheep == sheep;
}

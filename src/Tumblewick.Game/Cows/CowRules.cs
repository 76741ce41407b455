using System.Numerics;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>What every cow asks of the round and gives to the profile when it goes off.</summary>
public static class CowRules
{
    public const string CowTag = "Cow";
    public const string ShotTag = "Proj";

    /// <summary>A contact slower than this only counts from a shot or another cow.</summary>
    public const float KnockSpeed = 2f;

    public const int FluffyBonus = 2;
    public const float GoldShownAbove = 1.5f;

    public static bool LevelPlaying(World world) => world.Record<PlacementShared>().LevelPlaying;

    public static bool FloorStill(World world) => !world.Record<PlacementShared>().FloorMoving;

    /// <summary>Play is live, no reset runs and the floor stands still: a knock counts.</summary>
    public static bool PlayLive(World world)
    {
        var p = world.Record<PlacementShared>();
        return p.LevelPlaying && !p.Resetting && !p.FloorMoving;
    }

    public static bool IsShot(Collision collision) => collision.GameObject.CompareTag(ShotTag);

    public static bool IsCow(Collision collision) => collision.GameObject.CompareTag(CowTag);

    public static bool IsHard(Collision collision) => collision.RelativeVelocity.Length() > KnockSpeed;

    /// <summary>The gold of a cash cow, rocket cow or gold-bearing object at the profile's upgrade level.</summary>
    public static int CowGold(World world)
    {
        var prices = PriceValues.Of(world);
        int gold = prices.CowGoldStart + world.Record<GameMemoryShared>().CashCowUpgradeLevel * prices.CowGoldPerLevel;
        return Sheep.Is(world, Sheep.Fluffy) ? gold + FluffyBonus : gold;
    }

    /// <summary>
    /// Collects a cow's gold for the stage (the stage clear pays it through the wallet) and shows
    /// it, multiplied as the wallet will, above the cow at <paramref name="at"/>.
    /// </summary>
    public static int PayCowGold(World world, Vector3 at)
    {
        int gold = CowGold(world);
        var profile = world.Record<GameMemoryShared>();
        RunGold.AddCowGold(world, gold);
        PopUpNumberSystem.GoldNumber(world, at + Vector3.UnitY * GoldShownAbove, gold * profile.GoldDoubleBought);
        return gold;
    }

    /// <summary>The counters every cow that goes off bumps; the kind's own two come on top.</summary>
    public static GameMemoryShared CountCowShot(World world)
    {
        var m = world.Record<GameMemoryShared>();
        m.CowsSinceRunStart += 1;
        m.GMCowsShot += 1;
        m.GMCow1Run += 1;
        return m;
    }

    public static void Shake(World world) => world.Record<CameraControlShared>().Shake = true;
}

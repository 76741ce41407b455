/*
 * Builds the game's models in a headless world and checks what can be judged without a screen:
 * errors, primitive counts, sizes, part names and materials. MakeBuilders fills one static table
 * from names to build delegates, and AllModels hands its keys to the theory that builds each
 * entry. xUnit makes a new instance per test case, so each case gets its own World and disposes it
 * afterwards. The table is shared between cases, which works because its delegates take the world
 * as an argument.
 */
using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Models;

public sealed class ModelBuildTests : IDisposable
{
    private readonly World _world = new();

    /// <summary>
    /// The rows carry only the key, and the test looks the delegate up in Builders by that name.
    /// </summary>
    public static TheoryData<string> AllModels => new(Builders.Keys);

    public static TheoryData<CowKind> Cows => new(Enum.GetValues<CowKind>());

    private static readonly Dictionary<string, Func<World, GameObject>> Builders = MakeBuilders();

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(AllModels))]
    public void Every_model_builds_headless_and_lives_through_frames(string model)
    {
        var root = Builders[model](_world);
        // Errors are counted by the world, so the count is read only after the build and two
        // frames have run.
        _world.Step(1f / 60f);
        _world.Step(1f / 60f);

        Assert.Equal(0, _world.ErrorCount);
        Assert.True(ModelBounds.Primitives(root) > 0);
    }

    [Fact]
    public void Templates_make_fresh_copies_where_they_are_asked_for()
    {
        // The position is off the origin, so a copy left at zero would fail the check.
        var at = new Vector3(3f, 0f, -2f);

        var first = _world.Instantiate(ProjectileModels.Template(ProjectileKind.Ball), at, Quaternion.Identity);
        var second = _world.Instantiate(CowModels.Template(CowKind.Bomb), at, Quaternion.Identity);

        Assert.Equal(at, first.Transform.Position);
        Assert.NotNull(VehicleParts.Find(second.Transform, CowModels.Fuse));
        Assert.True(ModelBounds.Primitives(first) > 0);
    }

    [Fact]
    public void Each_world_paints_with_its_own_materials()
    {
        using var other = new World();

        // a tint given in one world (a test, a benchmark) must not show in another
        Assert.Same(ModelPalette.Of(_world).Wood, ModelPalette.Of(_world).Wood);
        // The line above shows that one world returns the same material twice; without it, a
        // palette that made new materials on each read would pass here too.
        Assert.NotSame(ModelPalette.Of(_world).Wood, ModelPalette.Of(other).Wood);
    }

    [Theory]
    [MemberData(nameof(Cows))]
    public void Cows_and_piggies_fit_a_tower_module(CowKind kind)
    {
        var size = ModelBounds.Measure(CowModels.Build(_world, kind)).Size;

        Assert.InRange(size.X, 0.3f, 1.3f);
        Assert.InRange(size.Z, 0.5f, 1.3f);
    }

    [Theory]
    [InlineData(CowKind.Cash)]
    [InlineData(CowKind.Rocket)]
    [InlineData(CowKind.Bomb)]
    [InlineData(CowKind.Balloon)]
    public void Every_cow_carries_a_figure_named_Cow(CowKind kind)
    {
        var cow = CowModels.Build(_world, kind);

        Assert.NotNull(VehicleParts.Find(cow.Transform, "Cow"));
    }

    [Fact]
    public void No_two_sheep_look_alike()
    {
        // Look turns each sheep into one string of part names and materials, so two sheep
        // differing only in size or position would count as alike.
        var looks = Enumerable.Range(0, SheepModel.Count).Select(i => Look(SheepModel.Build(_world, i))).ToList();

        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    /// <summary>
    /// One index lies below the range and one above it; the second row relies on both lists having
    /// at most 11 entries.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void A_stale_index_builds_the_first_sheep_and_vehicle(int index)
    {
        Assert.Equal(SheepModel.NameOf(0), SheepModel.Build(_world, index).Name);
        Assert.Equal(VehicleModels.NameOf(0), VehicleModels.Build(_world, index).Name);
    }

    /// <summary>What a model shows: its parts by name and material, in build order.</summary>
    private static string Look(GameObject root) => string.Join(",",
        root.GetComponentsInChildren<Platform.Rendering.MeshRenderer>().Select(r => $"{r.GameObject.Name}:{r.Material}"));

    private static Dictionary<string, Func<World, GameObject>> MakeBuilders()
    {
        var builders = new Dictionary<string, Func<World, GameObject>>();
        for (int i = 0; i < VehicleModels.Count; i++)
        {
            // A for loop has one variable for all its passes, so without this copy each delegate
            // would see i at its final value, Count.
            int index = i;
            builders[$"vehicle {VehicleModels.NameOf(index)}"] = w => VehicleModels.Build(w, index);
        }
        for (int i = 0; i < SheepModel.Count; i++)
        {
            int index = i;
            builders[$"sheep {SheepModel.NameOf(index)}"] = w => SheepModel.Build(w, index);
        }
        foreach (var kind in Enum.GetValues<CowKind>())
        {
            builders[$"cow {kind}"] = w => CowModels.Build(w, kind);
        }
        foreach (var kind in Enum.GetValues<ProjectileKind>())
        {
            builders[$"shot {kind}"] = w => ProjectileModels.Build(w, kind);
        }
        foreach (var kind in Enum.GetValues<PickupKind>())
        {
            builders[$"pickup {kind}"] = w => PickupModels.Build(w, kind);
        }
        builders["turntable"] = w => TurntableModel.Build(w);
        return builders;
    }
}

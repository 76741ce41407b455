/*
 * Checks that faulty scene setups are reported by name. The first test calls Validate directly on
 * hand-made setups, with no component involved; the second adds components with incomplete setups
 * to a world and reads its log.
 */
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Round;

/// <summary>The scene's setup of the round controller and the topple checker is checked when they wake.</summary>
public class SetupTests
{
    private static readonly Material Wood = new("wood", Color.White), Metal = new("metal", Color.White);

    /// <summary>
    /// No materials at all is accepted and so are two, but a single one is a fault. The last value
    /// is the start of the expected message, or null for a valid setup.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0, null)]
    [InlineData(true, 0, 0, null)]
    [InlineData(false, 2, 0, "Floor")]
    [InlineData(true, 1, 0, "MaterialChoices")]
    [InlineData(true, 2, -1, "CountingLevels")]
    public void The_round_setup_names_what_is_wrong(bool anchored, int materials, int countingLevels, string? problem)
    {
        using var world = new World();
        var floor = anchored ? world.CreateObject("Floor") : null;
        var setup = new PlacementSetup
        {
            Floor = floor,
            queTest = anchored ? world.CreateObject("queTest") : null,
            MaterialChoices = new[] { Wood, Metal }.Take(materials).ToList(),
            CountingLevels = countingLevels,
        };

        var found = setup.Validate().ToList();

        if (problem == null)
        {
            Assert.Empty(found);
        }
        else
        {
            // Looks for one matching problem and tolerates others, since the unanchored row leaves
            // out queTest as well as the floor.
            Assert.Contains(found, p => p.StartsWith(problem, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_bad_setup_is_logged_when_the_component_wakes_and_the_game_goes_on()
    {
        using var world = new World();
        var central = world.CreateObject("central");
        central.AddComponent(new Placement { Setup = new PlacementSetup() });
        central.AddComponent(new CheckingBlocks { Setup = new CheckingBlocksSetup { NoticeMat = Wood } });

        // The components wake within this frame, so the log must be read after it.
        world.Frames(1);

        // Two faulty components give two errors in total, one for each of the messages looked for
        // below.
        Assert.Equal(2, world.ErrorCount);
        Assert.Contains(world.Log.Recent, l => l.Contains("round setup: Floor", StringComparison.Ordinal));
        Assert.Contains(world.Log.Recent, l => l.Contains("topple checker setup: NoticeMat", StringComparison.Ordinal));
    }
}

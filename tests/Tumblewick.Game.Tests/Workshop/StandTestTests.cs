/*
 * Runs StandTest on towers known to stand or fall and checks its verdict together with the pieces
 * it names. Toppled and Moved hold indices into the tower's piece list, so the expected numbers
 * depend on the order in which WorkshopTowers builds its pieces.
 */
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>The workshop's test: ten seconds of physics, untouched, say whether a tower stands.</summary>
public sealed class StandTestTests
{
    [Theory]
    [InlineData("VE_Arch")]
    [InlineData("H_Fortress")]
    [InlineData("C_Arch")]
    public void A_content_tower_stands_as_it_does_in_a_run(string name)
    {
        var library = TowerLibrary.Load(ContentLocator.Find()!);

        var result = StandTest.Run(library.Files[name]);

        Assert.True(result.Stands, $"{name}: pieces {string.Join(", ", result.Toppled)} toppled");
    }

    [Fact]
    public void A_player_s_gate_stands_and_an_overhang_falls_naming_the_pieces_that_moved()
    {
        var gate = StandTest.Run(WorkshopTowers.Gate());
        Assert.True(gate.Stands);
        // Stricter than standing: no piece of the gate may even be reported as moved.
        Assert.Empty(gate.Moved);

        var falling = StandTest.Run(WorkshopTowers.Overhang());

        Assert.False(falling.Stands);
        Assert.Contains(1, falling.Toppled);
        Assert.Contains(1, falling.Moved);
    }

    [Fact]
    public void A_cow_that_tips_its_holder_over_is_reported_where_the_tower_stands_without_it()
    {
        // The same tower without its cow is the control; only if it stands can the later fall be
        // put down to the cow.
        var bare = StandTest.Run(WorkshopTowers.CowLever(withCow: false));
        Assert.True(bare.Stands, $"without the cow pieces {string.Join(", ", bare.Toppled)} toppled");

        var withCow = StandTest.Run(WorkshopTowers.CowLever());

        Assert.False(withCow.Stands);
        Assert.Contains(2, withCow.Toppled);
    }
}

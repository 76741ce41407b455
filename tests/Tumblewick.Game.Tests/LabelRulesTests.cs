using System.Reflection;
using System.Reflection.Emit;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Tests;

/// <summary>
/// A label that follows a value through its owner's change message is reached only by that owner
/// and the screen that builds it: any other code that names it could write its text by hand and
/// leave it behind the value.
/// </summary>
public class LabelRulesTests
{
    [Theory]
    [InlineData(typeof(HudScreen), nameof(HudScreen.ScoreLabelInGame), typeof(RunController))]
    [InlineData(typeof(HudScreen), nameof(HudScreen.GoldLabelInGame), typeof(RunController))]
    [InlineData(typeof(HudScreen), nameof(HudScreen.ShotsLeftLabel), typeof(RunController))]
    [InlineData(typeof(ShopScreen), nameof(ShopScreen.MetalZappersOwned), typeof(ShopController))]
    [InlineData(typeof(ShopScreen), nameof(ShopScreen.PowerShotsOwned), typeof(ShopController))]
    [InlineData(typeof(ShopScreen), nameof(ShopScreen.Coins), typeof(ShopController))]
    [InlineData(typeof(ShopScreen), nameof(ShopScreen.Gems), typeof(ShopController))]
    [InlineData(typeof(StoreScreen), nameof(StoreScreen.Gems), typeof(ShopController))]
    [InlineData(typeof(StockPanel), nameof(StockPanel.Coins), typeof(ShopController))]
    public void Only_the_owner_reaches_a_label_that_follows_its_value(Type screen, string label, Type owner)
    {
        var getter = screen.GetProperty(label)!.GetMethod!;
        var others = typeof(GameMemoryShared).Assembly.GetTypes()
            .Where(type => !Within(type, owner) && !Within(type, screen))
            .SelectMany(IlReferences.BodiesOf)
            .Where(body => IlReferences.Of(body).Any(r => (r.Code == OpCodes.Call || r.Code == OpCodes.Callvirt) && r.Member == getter))
            .Select(body => $"{body.DeclaringType!.FullName}.{body.Name}");
        Assert.Empty(others);
    }

    // the owner's lambdas and routines compile into types nested in it
    private static bool Within(Type type, Type outer) =>
        type == outer || (type.DeclaringType is { } declaring && Within(declaring, outer));
}

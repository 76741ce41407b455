using System.Reflection;
using System.Reflection.Emit;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests;

/// <summary>
/// A run value with an owner changes only through the owner's operations: the shots in hand
/// through <see cref="ShotBudget"/>, the stage through <see cref="StageCounter"/>.
/// </summary>
public class OwnerRulesTests
{
    [Theory]
    [InlineData(typeof(MovementShared), nameof(MovementShared.ShotsAvailable), typeof(ShotBudget))]
    [InlineData(typeof(GameMemoryShared), nameof(GameMemoryShared.CurrentRound), typeof(StageCounter))]
    public void Only_the_owner_writes_its_value(Type record, string field, Type owner)
    {
        var value = record.GetField(field)!;
        var writers = typeof(GameMemoryShared).Assembly.GetTypes()
            .Where(type => type != owner)
            .SelectMany(IlReferences.BodiesOf)
            .Where(body => IlReferences.Of(body).Any(r => r.Code == OpCodes.Stfld && r.Member == value || r.Code == OpCodes.Ldflda && r.Member == value))
            .Select(body => $"{body.DeclaringType!.FullName}.{body.Name}");
        Assert.Empty(writers);
    }
}

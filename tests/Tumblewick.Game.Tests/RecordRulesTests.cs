/*
 * Finds the records by reflection, as the classes in the game's assembly whose names end in
 * "Shared", and makes a test case of each. A new record is therefore covered as soon as it carries
 * that ending.
 */
using System.Reflection;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests;

/// <summary>
/// A record (<c>FooShared</c>, reached as <c>World.Record&lt;FooShared&gt;()</c>) holds plain data:
/// no delegates or events, which belong on the world's channel, and no components, which others
/// reach as world services.
/// </summary>
public class RecordRulesTests
{
    public static TheoryData<string> Records()
    {
        var data = new TheoryData<string>();
        foreach (var type in typeof(GameMemoryShared).Assembly.GetTypes().Where(t => t.IsClass && t.Name.EndsWith("Shared", StringComparison.Ordinal)))
        {
            // The case carries the full name, and the test looks the type up again in the same
            // assembly.
            data.Add(type.FullName!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_holds_no_delegate_event_or_component(string recordName)
    {
        var type = typeof(GameMemoryShared).Assembly.GetType(recordName)!;
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Assert.Empty(type.GetEvents(all));
        // Private instance fields count too, so a delegate can't be hidden behind a plain
        // property.
        var offending = type.GetFields(all).Select(f => (f.Name, f.FieldType))
            .Concat(type.GetProperties(all).Select(p => (p.Name, p.PropertyType)))
            .Where(m => !IsPlain(m.Item2))
            .Select(m => m.Name);
        Assert.Empty(offending);
    }

    private static bool IsPlain(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            return false;
        }
        // Looks inside an array or a generic type's first argument, and again inside that:
        // List<Action[]> leads to Action[], then to Action, and is refused.
        var element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments().FirstOrDefault() : null;
        return element == null || IsPlain(element);
    }
}

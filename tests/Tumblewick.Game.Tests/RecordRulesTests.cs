/*
 * Walks the declared types of the game assembly's Shared classes by reflection and collects the
 * path of each delegate, event, component or scene object it reaches. Records supplies the type
 * names for the first test; the second runs the same walk over fixtures with known answers, which
 * shows that an empty result means something. Walk lists the members of one type and WalkMember
 * judges each member's type, going back to Walk for the game's own types. No record is created.
 */
using System.Collections;
using System.Reflection;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests;

/// <summary>
/// A record (<c>FooShared</c>, reached as <c>World.Record&lt;FooShared&gt;()</c>) holds plain data,
/// at every depth: no delegates or events, which belong on the world's channel, and no components,
/// scene objects or transforms, which belong to the component that owns them and are reached through
/// it as a world service. Nested classes, structs and the elements of collections are looked into.
/// </summary>
public class RecordRulesTests
{
    /// <summary>
    /// Private members count too, since a record could hide a scene object in one; static members
    /// are left out.
    /// </summary>
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static TheoryData<string> Records()
    {
        var data = new TheoryData<string>();
        foreach (var type in typeof(GameMemoryShared).Assembly.GetTypes().Where(t => t.IsClass && t.Name.EndsWith("Shared", StringComparison.Ordinal)))
        {
            // The full name is what Assembly.GetType needs to find the type again, nested classes
            // included.
            data.Add(type.FullName!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_holds_only_plain_data_at_every_depth(string recordName)
    {
        var type = typeof(GameMemoryShared).Assembly.GetType(recordName)!;
        var offending = new List<string>();
        Walk(type, type.Name, new HashSet<Type>(), offending);
        Assert.True(offending.Count == 0, "not plain data: " + string.Join(", ", offending));
    }

    /// <summary>
    /// In a path, [] stands for an element and {} for an argument of a two-argument collection.
    /// PlainFixture holds itself through Children, so its row also proves that the walk ends. Both
    /// lists are sorted because reflection promises no member order.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlainFixture), new string[0])]
    [InlineData(typeof(NestedFixture), new[] { "NestedFixture.Inner.Owner", "NestedFixture.Rows[].Built", "NestedFixture.ByName{}.Node", "NestedFixture.Inner.Changed (event)" })]
    public void The_walk_finds_what_hides_in_nested_types_and_collections(Type fixture, string[] expected)
    {
        var offending = new List<string>();
        Walk(fixture, fixture.Name, new HashSet<Type>(), offending);
        Assert.Equal(expected.Order(), offending.Order());
    }

    /// <summary>
    /// The set holds the types on the way down to this one, not all types met so far. Meeting one
    /// again means a cycle and stops there; removing it at the end lets a sibling member of the
    /// same type be walked and reported under its own path.
    /// </summary>
    private static void Walk(Type type, string path, HashSet<Type> seen, List<string> offending)
    {
        if (!seen.Add(type))
        {
            return;
        }
        offending.AddRange(type.GetEvents(All).Select(e => $"{path}.{e.Name} (event)"));
        // Fields with '<' in their name back auto-properties, which are added below under their
        // readable names. The field behind an event is dropped because the line above has reported
        // it, so Changed appears once, as an event, and not again as a delegate.
        var members = type.GetFields(All).Where(f => !f.Name.Contains('<') && type.GetEvent(f.Name, All) == null).Select(f => (f.Name, Type: f.FieldType))
            .Concat(type.GetProperties(All).Where(p => p.GetIndexParameters().Length == 0 && IsAutoProperty(p)).Select(p => (p.Name, Type: p.PropertyType)));
        foreach (var (name, memberType) in members)
        {
            WalkMember(memberType, $"{path}.{name}", seen, offending);
        }
        seen.Remove(type);
    }

    private static void WalkMember(Type type, string path, HashSet<Type> seen, List<string> offending)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Must come before the namespace check: Component and GameObject are Tumblewick types too
        // and would be walked into instead of reported.
        if (IsSceneThing(type))
        {
            offending.Add(path);
            return;
        }
        if (type.IsArray)
        {
            WalkMember(type.GetElementType()!, path + "[]", seen, offending);
            return;
        }
        // A collection is judged by its type arguments, not its own members. A string is a
        // sequence of characters as well, but counts as a plain value.
        if (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string))
        {
            var suffix = type.IsGenericType && type.GetGenericArguments().Length == 2 ? "{}" : "[]";
            foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
            {
                // Key and value share one path: for ByName the string key adds nothing and
                // NodeFixture gives NestedFixture.ByName{}.Node.
                WalkMember(argument, path + suffix, seen, offending);
            }
            return;
        }
        // Enums and types from elsewhere, such as int or Vector3, end the walk as plain data.
        if (IsOurs(type) && !type.IsEnum)
        {
            Walk(type, path, seen, offending);
        }
    }

    private static bool IsSceneThing(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type)
        || type == typeof(GameObject) || type == typeof(Transform) || type == typeof(Template);

    private static bool IsOurs(Type type) => type.Namespace?.StartsWith("Tumblewick", StringComparison.Ordinal) == true;

    // a computed property reads other members, which the walk sees anyway
    private static bool IsAutoProperty(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", All) != null;

    // fixtures: only their shapes are read
#pragma warning disable CS0649
    private sealed class PlainFixture
    {
        public int Score;
        public string Name = "";
        public List<int[]> Rows = [];
        public Dictionary<string, PlainFixture> Children = [];
        public System.Numerics.Vector3 Where;
    }

    /// <summary>
    /// Hides one offender behind a nested class, a list element and a dictionary value that is a
    /// struct. The field names are part of the expected paths, so renaming one means changing the
    /// theory's row.
    /// </summary>
    private sealed class NestedFixture
    {
        public InnerFixture Inner = new();
        public List<RowFixture> Rows = [];
        public Dictionary<string, NodeFixture> ByName = [];
    }

    private sealed class InnerFixture
    {
        public Component? Owner;
        public event Action? Changed;
        public void Raise() => Changed?.Invoke();
    }

    private sealed class RowFixture
    {
        public int Count;
        public Func<GameObject>? Built;
    }

    private struct NodeFixture
    {
        public GameObject? Node;
    }
#pragma warning restore CS0649
}

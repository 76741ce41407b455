using System.Reflection;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Tests;

/// <summary>
/// The folders of play never name a front-end type: they publish messages on the world's channel
/// and the screens listen. A name counts wherever the compiled code holds it: a base type, a field,
/// a property, a parameter or return, a local, or anything a method body uses.
/// </summary>
public class LayerRulesTests
{
    private const string Frontend = "Tumblewick.Game.Frontend";

    public static TheoryData<string> PlayFolders() => new(["Round", "Vehicle", "Shots", "Cows", "Towers", "Perks", "Plow", "Pickups", "Critters", "Rewards"]);

    [Theory]
    [MemberData(nameof(PlayFolders))]
    public void A_play_folder_names_no_front_end_type(string folder)
    {
        string space = "Tumblewick.Game." + folder;
        var offending = typeof(GameMemoryShared).Assembly.GetTypes()
            .Where(t => t.Namespace == space || t.Namespace?.StartsWith(space + ".", StringComparison.Ordinal) == true)
            .SelectMany(t => Names(t).Where(IsFrontend).Select(n => $"{t.FullName} -> {n.FullName}"))
            .Distinct()
            .ToList();
        Assert.True(offending.Count == 0, string.Join("\n", offending));
    }

    private static bool IsFrontend(Type type) =>
        type.Namespace == Frontend || type.Namespace?.StartsWith(Frontend + ".", StringComparison.Ordinal) == true;

    private static IEnumerable<Type> Names(Type type)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var named = new List<Type>();
        if (type.BaseType != null)
        {
            named.Add(type.BaseType);
        }
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(own).Select(f => f.FieldType));
        named.AddRange(type.GetProperties(own).Select(p => p.PropertyType));
        foreach (var body in IlReferences.BodiesOf(type))
        {
            named.AddRange(body.GetParameters().Select(p => p.ParameterType));
            if (body is MethodInfo method)
            {
                named.Add(method.ReturnType);
            }
            named.AddRange(body.GetMethodBody()?.LocalVariables.Select(l => l.LocalType) ?? []);
            named.AddRange(IlReferences.Of(body).Select(r => r.Member switch
            {
                Type t => t,
                MemberInfo m => m.DeclaringType,
            }).OfType<Type>());
        }
        return named.SelectMany(Unwrap);
    }

    // an array, a by-ref or a generic names its element and arguments too
    private static IEnumerable<Type> Unwrap(Type type)
    {
        yield return type;
        if (type.HasElementType)
        {
            foreach (var inner in Unwrap(type.GetElementType()!))
            {
                yield return inner;
            }
        }
        if (type.IsGenericType)
        {
            foreach (var inner in type.GetGenericArguments().SelectMany(Unwrap))
            {
                yield return inner;
            }
        }
    }
}

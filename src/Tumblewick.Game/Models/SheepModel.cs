using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>
/// The eleven sheep characters, by their character index (Fluffy 0 … Ninja 10): a round woolly body
/// of clustered puffs, a dark face and legs, and each one's own wool colour or headgear. About
/// 1.05 long, 0.8 wide, 1.0 high without the hat (up to 1.25 with it); facing +z, standing on y = 0. Named parts:
/// "Head" (the face and whatever it wears) with "HatPoint" on the crown.
/// </summary>
public static class SheepModel
{
    public const string Head = "Head";
    public const string HatPoint = "HatPoint";

    private static readonly (string Name, Func<ModelPalette, Material> Wool, Action<ModelParts> Wear)[] Looks =
    [
        ("Fluffy", p => p.Wool, SheepAccessories.Fluffy),
        ("Daisy", p => p.Wool, SheepAccessories.Daisy),
        ("CupCake", p => p.PinkWool, SheepAccessories.CupCake),
        ("Lambton", p => p.CreamWool, SheepAccessories.Lambton),
        ("Woolsky", p => p.GreyWool, SheepAccessories.Woolsky),
        ("Viking", p => p.Wool, SheepAccessories.Viking),
        ("Lady", p => p.Wool, SheepAccessories.Lady),
        ("Soldier", p => p.Wool, SheepAccessories.Soldier),
        ("Pirate", p => p.Wool, SheepAccessories.Pirate),
        ("Farmer", p => p.Wool, SheepAccessories.Farmer),
        ("Ninja", p => p.CharcoalWool, SheepAccessories.Ninja),
    ];

    private static readonly (Vector3 At, float Size)[] Puffs =
    [
        (new(0f, 0.55f, 0f), 0.62f), (new(-0.2f, 0.6f, 0.12f), 0.42f), (new(0.2f, 0.6f, 0.12f), 0.42f),
        (new(-0.2f, 0.58f, -0.15f), 0.42f), (new(0.2f, 0.58f, -0.15f), 0.42f), (new(0f, 0.78f, -0.05f), 0.4f),
        (new(0f, 0.5f, -0.3f), 0.38f),
    ];

    public static int Count => Looks.Length;

    /// <summary>The character's name; an index out of range names Fluffy, as it builds Fluffy.</summary>
    public static string NameOf(int character) => Looks[Clamp(character)].Name;

    public static GameObject Build(World world, int character, Transform? parent = null)
    {
        int index = Clamp(character);
        return ModelKit.Build(world, Looks[index].Name, parent, parts => Fill(parts, index));
    }

    public static Template Template(int character)
    {
        int index = Clamp(character);
        return ModelKit.Template(Looks[index].Name, parts => Fill(parts, index));
    }

    private static void Fill(ModelParts sheep, int index)
    {
        var (_, woolOf, wear) = Looks[index];
        var p = sheep.Palette;
        var wool = woolOf(p);
        foreach (var (at, size) in Puffs)
        {
            sheep.Ball("Wool", wool, at, size);
        }
        sheep.Mirrored(side =>
        {
            foreach (float z in new[] { 0.15f, -0.15f })
            {
                sheep.Tube("Leg", p.SheepFace, new Vector3(side * 0.14f, 0.15f, z), new Vector3(0.09f, 0.3f, 0.09f));
            }
        });
        var head = AddHead(sheep, wool);
        wear(head);
    }

    private static ModelParts AddHead(ModelParts sheep, Material wool)
    {
        var p = sheep.Palette;
        var head = sheep.Pivot(Head, new Vector3(0f, 0.72f, 0.36f));
        head.Ball("Face", p.SheepFace, Vector3.Zero, new Vector3(0.3f, 0.34f, 0.32f));
        head.Ball("Fringe", wool, new Vector3(0f, 0.17f, -0.03f), 0.22f);
        head.Mirrored(side =>
        {
            head.Ball("Ear", p.SheepFace, new Vector3(side * 0.17f, 0.08f, -0.03f), new Vector3(0.16f, 0.07f, 0.1f));
            head.Ball("Eye", p.EyeWhite, new Vector3(side * 0.07f, 0.06f, 0.13f), 0.08f);
            head.Ball("Pupil", p.Pupil, new Vector3(side * 0.07f, 0.06f, 0.165f), 0.04f);
        });
        head.Pivot(HatPoint, new Vector3(0f, 0.24f, -0.02f));
        return head;
    }

    // a stale stored index must not crash the garage
    private static int Clamp(int character) => character >= 0 && character < Looks.Length ? character : 0;
}

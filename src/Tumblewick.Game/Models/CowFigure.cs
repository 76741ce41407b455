using System.Numerics;

namespace Tumblewick.Game.Models;

/// <summary>
/// The cow every cow model is built around: a patched box body with a pink snout, little horns and
/// dark hooves, facing +z. About 1.1 long (snout to tail), 0.6 wide (ears), 1.05 high (horn tips). Its root is named "Cow",
/// the name the tower's cow places test to tell cow parts from blocks.
/// </summary>
internal static class CowFigure
{
    public const string Name = "Cow";

    public static ModelParts Add(ModelParts owner, Vector3 position)
    {
        var cow = owner.Pivot(Name, position);
        var p = cow.Palette;
        cow.Box("Body", p.CowHide, new Vector3(0f, 0.55f, -0.05f), new Vector3(0.5f, 0.42f, 0.7f));
        cow.Box("Head", p.CowHide, new Vector3(0f, 0.78f, 0.38f), new Vector3(0.36f, 0.36f, 0.34f));
        cow.Box("Snout", p.Snout, new Vector3(0f, 0.7f, 0.58f), new Vector3(0.3f, 0.2f, 0.12f));
        cow.Ball("Udder", p.Snout, new Vector3(0f, 0.34f, -0.15f), new Vector3(0.2f, 0.12f, 0.2f));
        cow.Stick("Tail", p.Hoof, new Vector3(0f, 0.7f, -0.4f), new Vector3(0f, 0.4f, -0.47f), 0.04f);
        cow.Mirrored(side =>
        {
            cow.Ball("Eye", p.Pupil, new Vector3(side * 0.1f, 0.87f, 0.55f), 0.07f);
            cow.Box("Ear", p.Snout, new Vector3(side * 0.24f, 0.88f, 0.34f), new Vector3(0.14f, 0.06f, 0.08f));
            cow.Cone("Horn", p.Horn, new Vector3(side * 0.12f, 1.01f, 0.36f), new Vector3(0.07f, 0.12f, 0.07f));
            foreach (float z in new[] { 0.2f, -0.28f })
            {
                cow.Box("Leg", p.CowHide, new Vector3(side * 0.16f, 0.21f, z), new Vector3(0.12f, 0.34f, 0.12f));
                cow.Box("Hoof", p.Hoof, new Vector3(side * 0.16f, 0.04f, z), new Vector3(0.13f, 0.08f, 0.13f));
            }
        });
        return cow;
    }
}

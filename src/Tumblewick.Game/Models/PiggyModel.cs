using System.Numerics;

namespace Tumblewick.Game.Models;

/// <summary>
/// The piggy bank that may stand in a tower: round and pink with a coin slot on its back, or all
/// gold. About 0.8 long, 0.6 wide, 0.75 high. Its body parts hang under "Pig", so a material swap
/// (pink to gold) reaches every skin part.
/// </summary>
internal static class PiggyModel
{
    public const string Pig = "Pig";

    public static void Fill(ModelParts root, bool golden)
    {
        var p = root.Palette;
        var skin = golden ? p.Gold : p.PigSkin;
        var snout = golden ? p.Gold : p.PigSnout;
        var pig = root.Pivot(Pig, Vector3.Zero);
        pig.Ball("Body", skin, new Vector3(0f, 0.42f, 0f), new Vector3(0.58f, 0.52f, 0.74f));
        pig.Tube("Snout", snout, new Vector3(0f, 0.44f, 0.38f), new Vector3(0.22f, 0.1f, 0.2f), ModelParts.AlongZ);
        pig.Ball("Tail", snout, new Vector3(0f, 0.5f, -0.38f), 0.1f);
        pig.Mirrored(side =>
        {
            pig.Ball("Eye", p.Pupil, new Vector3(side * 0.12f, 0.55f, 0.3f), 0.06f);
            pig.Ball("Nostril", p.Hoof, new Vector3(side * 0.045f, 0.45f, 0.43f), 0.04f);
            pig.Cone("Ear", skin, new Vector3(side * 0.15f, 0.7f, 0.18f), new Vector3(0.13f, 0.14f, 0.06f), new Vector3(-15f, 0f, side * -20f));
            foreach (float z in new[] { 0.17f, -0.17f })
            {
                pig.Tube("Leg", skin, new Vector3(side * 0.15f, 0.1f, z), new Vector3(0.12f, 0.2f, 0.12f));
            }
        });
        pig.Box("Coin slot", p.Black, new Vector3(0f, 0.68f, -0.04f), new Vector3(0.05f, 0.02f, 0.2f));
    }
}

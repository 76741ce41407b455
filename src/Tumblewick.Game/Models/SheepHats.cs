using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>The four hats an arena sheep may wear (straw, the lady's, the pirate's, the viking's), each under its own pivot, all hidden.</summary>
public static class SheepHats
{
    private static readonly Action<ModelParts>[] Wear = [SheepAccessories.Farmer, SheepAccessories.Lady, SheepAccessories.Pirate, SheepAccessories.Viking];

    /// <summary>Built on a sheep's "Head" (the accessories are placed from the face's centre).</summary>
    public static GameObject[] Build(World world, Transform head)
    {
        var parts = new ModelParts(head.GameObject);
        var hats = new GameObject[Wear.Length];
        for (int i = 0; i < Wear.Length; i++)
        {
            var hat = parts.Pivot("Hat" + i, System.Numerics.Vector3.Zero);
            Wear[i](hat);
            hat.Owner.SetActive(false);
            hats[i] = hat.Owner;
        }
        return hats;
    }
}

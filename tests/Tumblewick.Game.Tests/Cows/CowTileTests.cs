using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Cows;

public class CowTileTests
{
    [Theory]
    // a fresh tile shows the last entry (0, 0); each shot shows the entry of the lives left
    [InlineData(1, 0.5f, 0f)]
    [InlineData(3, 0.5f, 0.5f)]
    [InlineData(5, 0.5f, 0.5f)]   // past the third hit the tile keeps its last stage
    public void Each_shot_turns_the_tile_one_stage_on(int shots, float x, float y)
    {
        using var yard = new CowYard();
        var tile = yard.World.CreateObject("Tile");
        tile.Transform.Position = CowYard.Yard;
        tile.AddComponent<BoxCollider>();
        tile.AddComponent<MeshRenderer>().Material = new Material("Tile", Color.White);
        var cowTile = tile.AddComponent<CowTile>();
        yard.Seconds(0.05f);

        for (int i = 0; i < shots; i++)
        {
            var ball = yard.Throw(CowYard.Yard);
            yard.Seconds(0.3f);
            Platform.Core.Component.Destroy(ball);
        }

        Assert.Equal(Math.Max(0, 3 - shots), cowTile.life);
        Assert.Equal(new Vector2(x, y), tile.GetComponent<MeshRenderer>()!.Material!.TextureOffset);
    }
}

using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Garages;

/// <summary>Puts the selected sheep on the vehicle's seat, and stores the choice.</summary>
public sealed class CharacterSelect : Component
{
    // scene-set
    public Template[] CharacterList = [];

    /// <summary>The sheep object riding the vehicle, or null.</summary>
    public GameObject? SheepOnBoard;

    protected override void Awake() => World.SetService(this);

    /// <summary>
    /// Sheep <paramref name="W"/> rides the current vehicle and becomes the profile's choice. Any
    /// number is stored (as the profile's selector does); only a known sheep is put on board.
    /// </summary>
    public static void SetChar(World world, int W)
    {
        PutOnBoard(world, W);
        world.GetService<GameMemory>()?.Unlocks.SelectChar(W);
    }

    /// <summary>Sheep <paramref name="W"/> on the current vehicle's seat, replacing the one there; nothing is stored.</summary>
    public static void PutOnBoard(World world, int W)
    {
        world.Record<CharacterSelectShared>().CCSNUM = W;
        world.GetService<CharacterSelect>()?.Board(W);
    }

    private void Board(int W)
    {
        if (SheepOnBoard != null)
        {
            World.Destroy(SheepOnBoard);
            SheepOnBoard = null;
        }
        var seatObject = WagonChosen.SeatOf(World);
        if (seatObject == null || W < 0 || W >= CharacterList.Length)
        {
            return;
        }
        var seat = seatObject.Transform;
        var sheep = World.Instantiate(CharacterList[W], seat.Position, seat.Rotation, seat);
        // our sheep stand upright facing the seat's forward; the seat sets the riding scale
        sheep.Transform.LocalPosition = Vector3.Zero;
        sheep.Transform.LocalRotation = Quaternion.Identity;
        sheep.Transform.LocalScale = new Vector3(VehicleParts.SheepScale);
        SheepOnBoard = sheep;
    }
}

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

    private CharacterSelectShared S => World.Record<CharacterSelectShared>();

    protected override void Awake()
    {
        S.CLS = CharacterList;
        S.CH = World.Record<WagonChosenShared>().CurCharHold;
    }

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
        var s = world.Record<CharacterSelectShared>();
        s.CCSNUM = W;
        s.CH = world.Record<WagonChosenShared>().CurCharHold;
        if (s.CCS != null)
        {
            world.Destroy(s.CCS);
            s.CCS = null;
        }
        if (s.CH == null || W < 0 || W >= s.CLS.Length)
        {
            return;
        }
        var seat = s.CH.Transform;
        var sheep = world.Instantiate(s.CLS[W], seat.Position, seat.Rotation, seat);
        // our sheep stand upright facing the seat's forward; the seat sets the riding scale
        sheep.Transform.LocalPosition = Vector3.Zero;
        sheep.Transform.LocalRotation = Quaternion.Identity;
        sheep.Transform.LocalScale = new Vector3(VehicleParts.SheepScale);
        s.CCS = sheep;
    }
}

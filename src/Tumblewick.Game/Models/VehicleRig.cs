using System.Numerics;

namespace Tumblewick.Game.Models;

/// <summary>
/// Where a vehicle's named points go; <see cref="Add"/> makes them all in one place so every
/// vehicle offers the same hierarchy: Gun (yaw) › GunPitch (pitch) › Muzzle, a SheepSeat and a Plow.
/// </summary>
internal readonly record struct VehicleRig(Vector3 Gun, float PitchHeight, float MuzzleReach, Vector3 Seat, Vector3 Plow)
{
    /// <summary>Adds the rig's points and hands back the gun's two pivots and the plow for the vehicle to dress.</summary>
    public (ModelParts Gun, ModelParts Pitch, ModelParts Plow) Add(ModelParts vehicle)
    {
        vehicle.Pivot(VehicleParts.SheepSeat, Seat);
        var plow = vehicle.Pivot(VehicleParts.Plow, Plow);
        var gun = vehicle.Pivot(VehicleParts.Gun, Gun);
        var pitch = gun.Pivot(VehicleParts.GunPitch, new Vector3(0f, PitchHeight, 0f));
        pitch.Pivot(VehicleParts.Muzzle, new Vector3(0f, 0f, MuzzleReach));
        return (gun, pitch, plow);
    }
}

using System.Numerics;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Models;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>The vehicle holder on the track with its controller and switcher, the five vehicle templates and the controls.</summary>
public static class VehicleScene
{
    public const string HolderName = "WagonHolder";

    /// <summary>Where the vehicle stands when a run begins: on the track, facing the arena's centre.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0f, -TrackPlacement.TrackRadius);

    /// <summary>Builds the vehicle holder; <paramref name="puff"/> is the round's vanish puff, which the shots reuse.</summary>
    public static void Build(World world, Template? puff, AudioClip? trainWhistle = null)
    {
        var settings = VehicleSettings.Of(world);
        var templates = Enumerable.Range(0, VehicleSettings.VehicleCount).Select(i => VehicleTemplates.For(i, settings.For(i), puff, trainWhistle)).ToArray();
        var holder = world.CreateObject(HolderName);
        holder.Transform.Position = StartPosition;
        var movement = holder.AddComponent<Movement>();
        // the sheep templates the switcher puts on every new vehicle
        holder.AddComponent(new CharacterSelect { CharacterList = [.. Enumerable.Range(0, SheepModel.Count).Select(SheepModel.Template)] });
        holder.AddComponent(new WagonChosen
        {
            WagonHolder = holder,
            Wagon1 = templates[0],
            Wagon2 = templates[1],
            Wagon3 = templates[2],
            Wagon4 = templates[3],
            Wagon5 = templates[4],
        });
        holder.AddComponent(new AimGuide { Mov = movement });
        VehicleHud.Build(world, movement);
    }
}

/*
 * Assembles both garages from their catalogues and hands back the two panels. Build runs three
 * steps for each garage: Parts makes the screen and ties it to the showroom and strip tracker,
 * Panel attaches the panel and tracker at the item in use, and Wire connects the buttons and keys.
 * Screen, showroom and tracker share one ScrollPanel and the same strip order, so a drag, an arrow
 * press and the models refer to the same items. Parts must come first, because Panel reads the
 * positions it stores in the tracker.
 */
using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Garages;

/// <summary>The two garages as built: each one's screen, showroom, panel and strip tracker.</summary>
public sealed record GarageParts(GarageScreen Screen, Showroom Room, DragSelection Tracker);

/// <summary>Builds the sheep garage and the vehicle garage: their screens on the front end's canvas, their showrooms far from the arena.</summary>
public static class GarageScene
{
    /// <summary>Where the showrooms stand: well outside the arena, so neither sees the other or the arena.</summary>
    public static readonly Vector3 SheepShowroomAt = new(400f, 0f, 0f);
    public static readonly Vector3 VehicleShowroomAt = new(400f, 0f, 120f);

    public static (SheepGarage Sheep, VehicleGarage Vehicles) Build(World world, CoreTransform canvas)
    {
        // Positions are listed by item number, not by place on the strip: sheep 0 is at 437 and
        // sheep 10 at 523.5. StripOrder supplies the sequence from end to end, starting 10, 9, 0.
        var sheepXs = SheepCatalogue.All.Select(e => e.StripX).ToArray();
        var sheep = Parts(world, canvas, "SheepPanel", "Menu/SheepGarage/Header", "Menu/SheepGarage/New Sheep",
            [.. SheepCatalogue.All.Select(e => e.NameTerm)], sheepXs, SheepCatalogue.StripOrder, new DragSelection(),
            Showroom.Build(world, "SheepShowroom", SheepShowroomAt, 2.4f, 0.6f, sheepXs, SheepCatalogue.StripOrder, (k, mount) => SheepModel.Build(world, k, mount)));
        sheep.Room.CameraOffset = new Vector3(0f, 1.45f, -4.7f);
        sheep.Room.LookOffset = new Vector3(0f, 0.3f, 0f);
        var vehicleXs = VehicleCatalogue.All.Select(e => e.StripX).ToArray();
        var vehicles = Parts(world, canvas, "WagonPanel", "Menu/VehicleGarage/Header", "Menu/VehicleGarage/New Vehicle",
            [.. VehicleCatalogue.All.Select(e => e.NameTerm)], vehicleXs, VehicleCatalogue.StripOrder, new DragSelectionTrain(),
            Showroom.Build(world, "VehicleShowroom", VehicleShowroomAt, 6f, 1.35f, vehicleXs, VehicleCatalogue.StripOrder, (k, mount) => VehicleModels.Build(world, k, mount)));
        vehicles.Room.CameraOffset = new Vector3(0f, 3.8f, -11.5f);
        vehicles.Room.LookOffset = new Vector3(0f, 0.5f, 0f);
        var memory = world.Record<GameMemoryShared>();
        var sheepPanel = Panel(sheep, new SheepGarage { Screen = sheep.Screen, Room = sheep.Room }, memory.LastCharUsed, SheepCatalogue.StripY);
        var vehiclePanel = Panel(vehicles, new VehicleGarage { Screen = vehicles.Screen, Room = vehicles.Room }, memory.LastWagonUsed, VehicleCatalogue.StripY);
        Wire(sheep, sheepPanel.Selector, sheepPanel.UnBrag);
        Wire(vehicles, vehiclePanel.Selector, vehiclePanel.UnBrag);
        return (sheepPanel, vehiclePanel);
    }

    private static GarageParts Parts(World world, CoreTransform canvas, string name, string title, string banner, string[] names,
        float[] stripXs, int[] stripOrder, DragSelection tracker, Showroom room)
    {
        var screen = GarageScreen.Build(canvas, name, title, banner, names, stripOrder);
        room.Strip = screen.Strip;
        tracker.indexes = stripXs;
        tracker.StripOrder = stripOrder;
        tracker.Strip = screen.Strip;
        return new GarageParts(screen, room, tracker);
    }

    // the panel wakes with the screen hidden; it runs its opening each time the screen is shown
    private static T Panel<T>(GarageParts parts, T panel, int inUse, float stripY) where T : Component, IGaragePanel
    {
        // A saved number outside the catalogue would break the array lookup below, so it moves to
        // the nearest valid item: with eleven sheep, 11 becomes 10 and -1 becomes 0. An empty
        // catalogue makes Clamp throw.
        inUse = Math.Clamp(inUse, 0, parts.Tracker.indexes.Length - 1);
        var screen = parts.Screen;
        screen.Panel.AddComponent(panel);
        parts.Tracker.PST = panel;
        parts.Tracker.currentWag = inUse;
        screen.Strip.GameObject.AddComponent(parts.Tracker);
        // The strip opens already centred on the item in use, matching currentWag; sheep 3 gives
        // (317, 31).
        screen.Strip.Offset = new Vector2(parts.Tracker.indexes[inUse], stripY);
        return panel;
    }

    /// <summary>
    /// Call once per garage: handlers are added, so a second call would make one arrow press step
    /// twice. Arrows and shortcuts end in the same tracker methods.
    /// </summary>
    private static void Wire(GarageParts parts, Action selector, Action unBrag)
    {
        var s = parts.Screen;
        s.ArrowLeft.Clicked += parts.Tracker.ClickArrowLeft;
        s.ArrowRight.Clicked += parts.Tracker.ClickArrowRight;
        s.MainButton.Clicked += selector;
        s.BannerOk.Clicked += unBrag;
        s.Panel.AddComponent(new GarageShortcuts { Tracker = parts.Tracker, Screen = s });
    }
}

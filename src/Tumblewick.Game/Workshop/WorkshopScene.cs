using Tumblewick.Game.Frontend;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop.Screens;
using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Workshop;

/// <summary>Builds the workshop: its screen on the front end's canvas, its 3D view on the plate, and its controller.</summary>
public static class WorkshopScene
{
    public static WorkshopController Build(World world, GameObject central, GUIMaster gui, RunController run, CoreTransform canvas, Online.Screens.FriendsScreen friends)
    {
        var screen = WorkshopScreen.Build(canvas);
        var holder = world.CreateObject("WorkshopView");
        var view = holder.AddComponent(new WorkshopView
        {
            Looks = world.GetService<TowerLibrary>()?.Looks,
            Stage = gui.Stage,
        });
        var controller = central.AddComponent(new WorkshopController { Master = gui, Screen = screen, View = view, Run = run });
        gui.MainMenu.WorkshopButton.Clicked += controller.OpenWorkshop;
        // the friends panel's body is where its own buttons sit
        var friendTowers = FriendTowersPanel.Build(friends.CloseButton.Transform.Parent!, friends.FriendsPanel.Transform);
        central.AddComponent(new FriendTowers { Screen = friendTowers, Workshop = controller, Master = gui });
        return controller;
    }
}

namespace Tumblewick.Game.Frontend;

/// <summary>Connects the daily panel's and the daily end screens' buttons to the front end's operations.</summary>
internal static class DailyWiring
{
    public static void Wire(GUIMaster gui)
    {
        gui.MainMenu.DailyButton.Clicked += gui.OpenDaily;
        var daily = gui.Daily;
        daily.CloseButton.Clicked += gui.CloseLastOpenMenu;
        daily.PlayButton.Clicked += gui.StartGameDaily;
        daily.PlayAgainButton.Clicked += gui.StartGameDaily;
        var end = gui.DailyEnd;
        end.ClaimButton.Clicked += gui.ClaimDailyReward;
        end.OneMoreShotButton.Clicked += gui.ResumeDaily;
        end.RetryButton.Clicked += gui.RetryStage;
        end.LeaveButton.Clicked += gui.GoBackToMainMenu;
    }
}

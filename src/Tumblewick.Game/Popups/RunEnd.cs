namespace Tumblewick.Game.Popups;

/// <summary>How a run that ran out of countdown ends: which front-end call takes it from here.</summary>
public enum RunEnd
{
    /// <summary>A tutorial stage was failed: it is played again (<c>GUIMaster.RetryStage</c>).</summary>
    TutorialRetry,

    /// <summary>The daily tower was not cleared (<c>GUIMaster.PlayerLostTheGameDaily</c>).</summary>
    DailyLost,

    /// <summary>A normal run is over (<c>GUIMaster.PlayerLostTheGame</c>).</summary>
    RunLost,

    /// <summary>The tutorial's last stage was cleared and its panel closed (<c>GUIMaster.PlayerLostTheGame</c>, <c>Tutorial.SucceedClick</c>).</summary>
    TutorialFinished,

    /// <summary>A player's tower was cleared: its run of one stage is over (<c>GUIMaster.PlayerLostTheGame</c>).</summary>
    TowerCleared,
}

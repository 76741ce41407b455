using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

/// <summary>
/// What both end-of-run countdown displays do while shown: count the topple checker's timer down
/// while the vehicle has no shots, draw it as a bar, and end the run when it runs out.
///
/// Things to be aware of: the topple checker puts the timer back to 4 s whenever a piece falls,
/// and hides the display when the countdown is cancelled; the run's end is raised once per showing.
/// </summary>
public abstract class EndOfRunCountdown : Component
{
    public const float PixelsPerSecond = 25.5f;

    /// <summary>The bar's fill; its width is the time left (102 pixels at the full 4 s).</summary>
    public Sprite? TimerFill;

    public int BarWidth { get; private set; }

    private bool _ended;

    protected abstract bool CanCountDown { get; set; }

    /// <summary>The tutorial as this display tells it (the two displays ask different profile fields).</summary>
    protected abstract bool InTutorial { get; }

    private CheckingBlocksShared C => World.Record<CheckingBlocksShared>();

    protected override void OnEnable()
    {
        CanCountDown = true;
        _ended = false;
    }

    protected override void FixedUpdate()
    {
        bool shareReached = C.ToppledShare >= C.ShareRequired;
        if (shareReached)
        {
            GameObject.SetActive(false);
            return;
        }
        if (C.EndGameTimer <= 0f && !_ended)
        {
            _ended = true;
            EndTheRun();
        }
        if (CanCountDown && World.Record<MovementShared>().ShotsAvailable <= 0)
        {
            C.EndGameTimer -= World.Time.DeltaTime;
        }
        BarWidth = C.EndGameTimer > 0f ? (int)(C.EndGameTimer * PixelsPerSecond) : 0;
        if (TimerFill != null)
        {
            TimerFill.Width = BarWidth;
        }
    }

    private void EndTheRun()
    {
        SoundMusic.StopEffect(World, EffectType.TicToc);
        var end = InTutorial && !World.Record<PlacementShared>().PlayTowerRun ? RunEnd.TutorialRetry
            : World.Record<PlacementShared>().PlayDaily ? RunEnd.DailyLost
            : RunEnd.RunLost;
        World.Events.Publish(new RunEnded(end));
    }

    protected GameMemoryShared Profile => World.Record<GameMemoryShared>();
}

using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tutorial;

/// <summary>
/// The first run's guide: before the first shot a chain of five cards explains the tower, then
/// driving, aiming, shooting and shots ("1/4" … "4/4"); during the five scripted stages it shows
/// the level-one card, the try-again card when a stage is lost, and the completion card at the end.
///
/// Things to be aware of: every tap and every card of the chain runs once until
/// <see cref="StartTut"/> clears the once-flags, so a double tap never skips a card; the stage
/// cards (fail, level one, success) are driven by the topple checker and the end of a run.
/// </summary>
public sealed partial class Tutorial : Component
{
    public const string LevelOneTerm = "Ingame/Tutorials/Level One Title";

    // scene-set
    public TutorialCards Cards = null!;

    private TutorialShared S => World.Record<TutorialShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    public bool FailCardShowing => Cards.G9.ActiveSelf;
    public bool LevelOneCardShowing => Cards.G9k5.ActiveSelf;
    public bool SucceedCardShowing => Cards.G10.ActiveSelf;

    /// <summary>A card of the chain or the level-one card waits for a tap.</summary>
    public bool AnyCardShowing => Cards.BG.GameObject.ActiveSelf || LevelOneCardShowing;

    /// <summary>
    /// A card is up and play waits for the player to continue: no shot, no drive. The fire key
    /// (Space, a pad's south button) continues the card instead of firing under it.
    /// </summary>
    public bool HoldsPlay => AnyCardShowing || FailCardShowing || SucceedCardShowing;

    /// <summary>The fire key under a card: the card on show continues, as its own tap or button would.</summary>
    public void ContinueCard()
    {
        if (TapShowingCard())
        {
            return;
        }
        if (FailCardShowing)
        {
            FailLevelClickSend();
        }
        else if (SucceedCardShowing)
        {
            SucceedClickSend();
        }
    }

    protected override void Awake()
    {
        World.SetService(this);
        Wire();
    }

    protected override void Start() => World.Events.Subscribe<RunEnded>(OnRunEnded);

    protected override void OnDestroy() => World.Events.Unsubscribe<RunEnded>(OnRunEnded);

    /// <summary>The normal start of a run while the tutorial is on.</summary>
    public void StartTut()
    {
        foreach (var tap in Cards.B.Values)
        {
            tap.Enabled = true;
        }
        S.TutorialLevel = 0;
        S.ClearOnceFlags();
        Cards.BG.GameObject.SetActive(true);
        Cards.AGB.Play(0);
        S.TutorialOn = true;
        Cards.G[1].SetActive(true);
        Cards.TG[1].Play(0);
        Cards.PG1.Play(0);
    }

    /// <summary>The taps, and the tween ends that move the chain on or put a card away.</summary>
    private void Wire()
    {
        foreach (int card in TutorialCards.ChainNumbers)
        {
            Cards.B[card].Clicked += () => Tap(card);
        }
        Cards.B[TutorialCards.LevelOneNumber].Clicked += LOClickAwaySend;
        Cards.FailButton.Clicked += FailLevelClickSend;
        Cards.SucceedButton.Clicked += SucceedClickSend;
        Cards.TG[6].Out.Finished += Panel6End;
        Cards.AGB.Out.Finished += ResetTut;
        Cards.AGB.Out.Finished += RemoveBG;
        Cards.TG9.Out.Finished += FailEnd;
        Cards.TG9k5.Out.Finished += LOCompleted;
        Cards.TG10.Out.Finished += SucceedEnd;
    }

    /// <summary>Whatever the run's end, the completion card goes; a lost tutorial stage shows the try-again card.</summary>
    private void OnRunEnded(RunEnded ended)
    {
        // a run on a player's tower is no tutorial stage, even while the tutorial is still to come
        if (World.Record<Round.PlacementShared>().PlayTowerRun)
        {
            return;
        }
        if (ended.End == RunEnd.TutorialRetry)
        {
            if (LevelOneCardShowing)
            {
                LOClickAway();
            }
            if (!FailCardShowing)
            {
                FailLevel();
            }
            return;
        }
        if (ended.End == RunEnd.DailyLost || ended.End == RunEnd.TutorialFinished || Memory.TUTORIALENABLED == 1)
        {
            SucceedClick();
        }
    }

    /// <summary>Taps the tap area of the card on show (the built-in player's way through the cards); false when none is.</summary>
    public bool TapShowingCard()
    {
        foreach (int n in TutorialCards.ChainNumbers)
        {
            if (Cards.G[n].ActiveSelf && !S.ClickedOnce[n] && Cards.B[n].Enabled && !IsLeaving(Cards.TG[n]))
            {
                Tap(n);
                return true;
            }
        }
        if (LevelOneCardShowing && !S.ClickedOnce[9])
        {
            LOClickAwaySend();
            return true;
        }
        return false;
    }

    /// <summary>The tap of chain card <paramref name="n"/>: 1, then 3 … 6 (five taps before the first shot: the meter and the tutorial's goal are told on cards 1 and 6).</summary>
    private void Tap(int n)
    {
        switch (n)
        {
            case 1: ClickStart(); break;
            case 3: Panel3Click(); break;
            case 4: Panel4Click(); break;
            case 5: Panel5Click(); break;
            case 6: Panel6Click(); break;
            default: break;
        }
    }

    private static bool IsLeaving(TweenPair pair) => pair.Out.Enabled;

    /// <summary>Runs a tap once: its sound, its tap area off, then the step.</summary>
    private void Clicked(int n, Action step)
    {
        if (S.ClickedOnce[n])
        {
            return;
        }
        S.ClickedOnce[n] = true;
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Cards.B[n].Enabled = false;
        step();
    }

    /// <summary>Brings a card of the chain in once.</summary>
    private void CardIn(int n, Action show)
    {
        if (S.CardOnce[n])
        {
            return;
        }
        S.CardOnce[n] = true;
        show();
    }

    /// <summary>Steps shown on the badge: driving, aiming, shooting, shots.</summary>
    public const int Steps = 4;

    private void ShowStep(int step) => Cards.Steps.SetTerm(TutorialCards.StepTerm, ("{TUTORIAL_STEP}", step + "/" + Steps));

    private static void Show(bool on, params GameObject[] objects)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(on);
        }
    }
}

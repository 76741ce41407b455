using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Tutorial;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Talk;

/// <summary>
/// The commentary sheep: the chosen sheep's portrait slides in with a speech bubble, says one
/// line that fits the moment, and slides out again. One comment at a time: a new one while a
/// comment is showing or leaving is dropped (the holder is still shown).
///
/// Things to be aware of: the lifecycle runs on the delayed calls "SendSheepAway" (2.9 s after
/// coming in) and "SheepOff" (5 s after that); <see cref="SendSheepAwayInstantly"/> cancels both.
/// </summary>
public sealed class TalkingSheep : Component
{
    public const float ShowSeconds = 2.9f;
    public const float LeaveSeconds = 5f;

    // scene-set
    public GameObject SheepHolderObj = null!;
    public Label SpeechText = null!;
    public Sprite SpeechBubble = null!;
    public GameObject[] SheepsToTalk = [];
    public TweenPair OutInTalk = null!;
    public TweenAlpha TalkDissapear = null!;
    public TweenAlpha TalkDissapearLabel = null!;
    public TweenScale TalkAppear = null!;
    public TweenScale TalkAppearLabel = null!;

    /// <summary>The character whose lists are used (the one last given to <see cref="AlterSheepTalking"/>).</summary>
    public int Character;

    private TalkingSheepShared S => World.Record<TalkingSheepShared>();

    protected override void Awake() => World.SetService(this);

    protected override void Start() => World.Events.Subscribe<RunEnded>(OnRunEnded);

    protected override void OnDestroy() => World.Events.Unsubscribe<RunEnded>(OnRunEnded);

    // a lost run takes the comment away at once; a retried tutorial stage goes on talking
    private void OnRunEnded(RunEnded ended)
    {
        if (ended.End != RunEnd.TutorialRetry)
        {
            SendSheepAwayInstantly();
        }
    }

    /// <summary>Shows only the portrait of character <paramref name="Snum"/>.</summary>
    public void AlterSheepTalking(int Snum)
    {
        Character = Snum;
        for (int i = 0; i < SheepsToTalk.Length; i++)
        {
            SheepsToTalk[i].SetActive(i == Snum);
        }
    }

    public void SendSheepIn(TalkCases TK)
    {
        SheepHolderObj.SetActive(true);
        if (S.Busy && !S.ForceSheepIn)
        {
            return;
        }
        S.ForceSheepIn = false;
        SetWords(true);
        S.SheepOut = true;
        S.SheepOn = false;
        ChooseLine(TK);
        OutInTalk.Play(0);
        TalkAppear.Restart();
        TalkAppearLabel.Restart();
        Invoke(SendSheepAway, ShowSeconds);
    }

    private void ChooseLine(TalkCases talk)
    {
        string[] lines = talk switch
        {
            TalkCases.Perk => TalkLines.Perk(Character),
            TalkCases.Piggy => [TalkLines.SheepGottenTalk],
            TalkCases.GoldGot => [TalkLines.GoldGotten],
            TalkCases.PowerGot => [TalkLines.PowerGotten],
            TalkCases.GemGot => [TalkLines.GemGotten],
            _ => TalkLines.For(Character, talk),
        };
        if (talk == TalkCases.Perk && Character == TalkLines.Ninja)
        {
            // the ninja's perk is shown, not said
            SetWords(false);
        }
        if (lines.Length > 0)
        {
            SpeechText.Term = lines[Critters.ArenaRandom.Of(World).Range(0, lines.Length)];
        }
    }

    private void SetWords(bool on)
    {
        SpeechText.GameObject.SetActive(on);
        SpeechBubble.GameObject.SetActive(on);
        SpeechText.Alpha = 1f;
        SpeechBubble.Alpha = 1f;
    }

    public void SendSheepAway()
    {
        if (S.SheepOut)
        {
            S.SheepOut = false;
            S.SheepOn = true;
            OutInTalk.Play(1);
            TalkDissapear.Restart();
            TalkDissapearLabel.Restart();
        }
        Invoke(SheepOff, LeaveSeconds);
    }

    public void SheepOff()
    {
        if (!S.SheepOn)
        {
            return;
        }
        S.SheepOn = false;
        SheepHolderObj.SetActive(false);
        foreach (var tween in new Tween[] { OutInTalk.Out, TalkDissapear, TalkDissapearLabel })
        {
            Rewind(tween);
        }
    }

    public void SendSheepAwayInstantly()
    {
        CancelInvoke(nameof(SheepOff));
        CancelInvoke(nameof(SendSheepAway));
        S.SheepOut = false;
        S.SheepOn = false;
        SheepHolderObj.SetActive(false);
        foreach (var tween in new Tween[] { OutInTalk.In, OutInTalk.Out, TalkAppear, TalkDissapear, TalkDissapearLabel })
        {
            Rewind(tween);
        }
        TalkAppear.Transform.LocalScale = TalkAppearLabel.From;
        OutInTalk.In.Sample(0f);
    }

    /// <summary>The comment sheep leaves at once (only when a comment is up).</summary>
    public void SendAwayIfBusy()
    {
        if (S.Busy)
        {
            SendSheepAwayInstantly();
        }
    }

    private static void Rewind(Tween tween)
    {
        tween.ResetToBeginning();
        tween.Enabled = false;
    }

    /// <summary>A set comment replaced by a perk: the old one goes at once, the perk's comes in.</summary>
    public void PerkComment()
    {
        SendSheepAwayInstantly();
        SendSheepIn(TalkCases.Perk);
    }
}

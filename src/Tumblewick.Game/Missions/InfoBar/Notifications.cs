using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Missions.InfoBar;

/// <summary>
/// The mission info bar: a completed mission's header slides in from the right, at most three
/// notices stacked at a time, each older one pushed 80 units down as a new one enters. Each step is
/// a delayed call that checks which others are scheduled, so slide-in, push-down and slide-out
/// never overlap; notices are never dropped, they wait in order.
/// </summary>
public sealed class Notifications : Component
{
    public const int MissionNotice = 5;
    public const float PushDistance = 80f;

    public static readonly Vector3 FromPos = new(500f, 0f, 0f);
    public static readonly Vector3 ToPos = new(-200f, 0f, 0f);

    /// <summary>Panel names by notice number; 5, 6 and 7 are the three mission panels.</summary>
    public static readonly string[] MissionPanelNames = ["Panel InfobarMission1", "Panel InfobarMission2", "Panel InfobarMission3"];

    // scene-set: the panel of each notice number (only 5, 6 and 7 exist) and the mission panels' header labels
    public GameObject?[] NoticeSigns = [];
    public Label Mis1C = null!, Mis2C = null!, Mis3C = null!;

    public List<GameObject> NoticeList = [];
    public List<GameObject> VisibleList = [];
    public List<string> LastMissionText = [];
    public bool IsNoticing;

    private MissionsetsShared Missions => World.Record<MissionsetsShared>();
    private NotificationsShared Shared => World.Record<NotificationsShared>();

    protected override void Awake()
    {
        World.SetService(this);
        World.Events.Subscribe<MissionCompleted>(OnMissionCompleted);
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<MissionCompleted>(OnMissionCompleted);

    private void OnMissionCompleted(MissionCompleted done)
    {
        AddMission(done.Slot);
        AddNoticeToQueue(MissionNotice);
    }

    /// <summary>The header of mission slot <paramref name="Mish"/> waits for the next mission panel.</summary>
    public void AddMission(int Mish)
    {
        if (Mish >= 0 && Mish < Missions.MissionTexts.Count)
        {
            LastMissionText.Add(Missions.MissionTexts[Mish]);
        }
    }

    public void AddNoticeToQueue(int NotToAdd)
    {
        if (NotToAdd == 0)
        {
            return;
        }
        int n = NotToAdd == MissionNotice ? FreeMissionPanel() : NotToAdd;
        if (n < 0 || n >= NoticeSigns.Length || NoticeSigns[n] is not { } panel)
        {
            return;
        }
        NoticeList.Add(panel);
        Shared.NotList.Add(n);
        bool moving = IsInvoking(nameof(OutNow)) || IsInvoking(nameof(WaitForPush)) || IsInvoking(nameof(ResetOne));
        if (VisibleList.Count is >= 1 and <= 3 && !moving && !IsInvoking(nameof(WaitForReset)))
        {
            PushNotices();
            return;
        }
        if (VisibleList.Count > 0 || moving)
        {
            if (NoticeList.Count == 1)
            {
                Invoke(TryAgain, 0.5f);
            }
            return;
        }
        NoticeSomething();
    }

    /// <summary>Panel 5 unless it is in use, then 6, then 7; with all three in use panel 5 again.</summary>
    private int FreeMissionPanel()
    {
        if (!IsShowing(5) && !Mis1C.Enabled)
        {
            Mis1C.Enabled = true;
            return 5;
        }
        if (IsShowing(6) || Mis2C.Enabled)
        {
            if (!IsShowing(7) && !Mis3C.Enabled)
            {
                Mis3C.Enabled = true;
                return 7;
            }
            return 5;
        }
        Mis2C.Enabled = true;
        return 6;
    }

    private bool IsShowing(int n) => n < NoticeSigns.Length && NoticeSigns[n] is { ActiveSelf: true };

    /// <summary>The oldest waiting notice slides in at the top.</summary>
    public void NoticeSomething()
    {
        if (IsNoticing || NoticeList.Count == 0)
        {
            return;
        }
        IsNoticing = true;
        var panel = NoticeList[0];
        NoticeList.RemoveAt(0);
        VisibleList.Add(panel);
        panel.SetActive(true);
        int n = Shared.NotList.Count > 0 ? Shared.NotList[0] : 0;
        if (LabelOf(n) is { } label && LastMissionText.Count > 0)
        {
            label.Term = LastMissionText[0];
            LastMissionText.RemoveAt(0);
        }
        if (Shared.NotList.Count > 0)
        {
            Shared.NotList.RemoveAt(0);
        }
        var tween = TweenOf(panel);
        tween.From = FromPos;
        tween.To = ToPos;
        tween.Restart();
        SoundMusic.PlayEffect(World, EffectType.NotificationOut);
        Invoke(OutNow, 1f);
    }

    public void TryAgain()
    {
        if (NoticeList.Count == 1 && !IsInvoking(nameof(OutNow)) && !IsInvoking(nameof(WaitForPush)) && !IsInvoking(nameof(ResetOne)))
        {
            NoticeSomething();
        }
    }

    public void WaitForPush() => NoticeSomething();

    public void OutNow()
    {
        IsNoticing = false;
        if (NoticeList.Count > 0 && VisibleList.Count <= 2 && !IsInvoking(nameof(WaitForPush)))
        {
            PushNotices();
        }
        if (VisibleList.Count > 0)
        {
            Invoke(WaitTilDeath, Shared.livetimer);
        }
    }

    /// <summary>Every panel on screen moves 80 units down to make room at the top.</summary>
    public void PushNotices()
    {
        if (IsInvoking(nameof(ResetOne)))
        {
            Invoke(WaitForReset, 1.1f);
            return;
        }
        foreach (var panel in VisibleList)
        {
            var tween = TweenOf(panel);
            var at = panel.Transform.LocalPosition;
            tween.From = at;
            tween.To = at - new Vector3(0f, PushDistance, 0f);
            tween.Restart();
        }
        Invoke(WaitForPush, 1f);
    }

    public void WaitForReset() => PushNotices();

    /// <summary>The oldest panel slides out to the right, once it has stopped moving.</summary>
    public void WaitTilDeath()
    {
        if (VisibleList.Count == 0 || IsInvoking(nameof(ResetOne)))
        {
            return;
        }
        var panel = VisibleList[0];
        var tween = TweenOf(panel);
        if (tween.Enabled)
        {
            return;
        }
        var at = panel.Transform.LocalPosition;
        tween.From = new Vector3(FromPos.X, at.Y, 0f);
        tween.To = at;
        tween.PlayReverse();
        tween.ResetToBeginning();
        SoundMusic.PlayEffect(World, EffectType.NotificationIn);
        Invoke(ResetOne, 1f);
    }

    public void ResetOne()
    {
        if (VisibleList.Count == 0)
        {
            return;
        }
        var panel = VisibleList[0];
        int index = Array.IndexOf(MissionPanelNames, panel.Name);
        if (index >= 0)
        {
            LabelOf(MissionNotice + index)!.Enabled = false;
        }
        panel.SetActive(false);
        VisibleList.RemoveAt(0);
        if (NoticeList.Count > 0 && !IsInvoking(nameof(WaitForPush)))
        {
            PushNotices();
        }
        else if (VisibleList.Count > 0)
        {
            Invoke(WaitTilDeath, 2f);
        }
    }

    private Label? LabelOf(int n) => n switch
    {
        5 => Mis1C,
        6 => Mis2C,
        7 => Mis3C,
        _ => null,
    };

    private static TweenPosition TweenOf(GameObject panel) => panel.GetComponent<TweenPosition>()!;
}

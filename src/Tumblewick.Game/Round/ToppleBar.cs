using Tumblewick.Game.Audio;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Round;

/// <summary>
/// The topple meter of the in-game HUD, on the meter's fill sprite: how many pieces are still to
/// fall this stage.
/// </summary>
public sealed class ToppleBar : Component
{
    public const float FullWidth = 204f;
    public const string SmashTerm = "Ingame/HUD/Smash X Blocks";
    public const string GetReadyTerm = "Ingame/HUD/Get Ready";
    public const string StageClearTerm = "Ingame/StageClear/Stage Clear!";

    public const float FirstPopDelay = 1f;

    // scene-set
    public Label? BlocksRemaining;
    public TweenScale? TSN;
    public Sprite? BorderSprite;
    public GameObject? FillFlash;

    private Sprite? _fill;

    private ToppleBarShared Bar => World.Record<ToppleBarShared>();

    /// <summary>The meter's scale as its pop tween has it; a meter scaled to nothing shows no fill.</summary>
    private float MeterScale => TSN?.Transform.LocalScale.X ?? 1f;

    protected override void Awake()
    {
        World.SetService(this);
        Bar.ReplaceThis = "{BLOCKS_STAGE}";
        _fill = GetComponent<Sprite>();
        if (TSN != null)
        {
            TSN.Delay = FirstPopDelay;
        }
    }

    protected override void OnEnable()
    {
        Bar.SetAsComplete = false;
        SetFillSprite(ToppleBarShared.FillSpriteNormal);
        if (Bar.Result > 0f)
        {
            BlocksRemaining.ShowCount(SmashTerm, Bar.ReplaceThis, (long)Bar.Result);
        }
        else
        {
            SetFillWidth(0f);
            BlocksRemaining.ShowTerm(GetReadyTerm);
        }
    }

    /// <summary>Recomputes the meter from the topple checker's counts.</summary>
    public void Counter()
    {
        var checker = World.Record<CheckingBlocksShared>();
        if (TSN != null)
        {
            TSN.Delay = 0f;
            TSN.Restart();
        }
        // rounded first so float noise (0.8 × 25 = 20.0000003) does not ask for one piece more
        Bar.Block = MathF.Ceiling(MathF.Round(checker.ShareRequired * checker.NumOfBlocks, 4));
        Bar.BlockT = checker.NumOfBlocksToppled;
        Bar.Result = MathF.Max(Bar.Block - Bar.BlockT, 0f);
        if (Bar.BlockT > 0f && Bar.Block != 0f)
        {
            Bar.EqualsB = MathF.Min(Bar.BlockT / Bar.Block, 1f);
            if (Bar.EqualsB >= 1f && !Bar.SetAsComplete)
            {
                MarkComplete();
            }
        }
        ShowCount();
        SetFillWidth(Bar.EqualsB * FullWidth);
    }

    private void MarkComplete()
    {
        Bar.SetAsComplete = true;
        SetFillSprite(ToppleBarShared.FillSpriteComplete);
        ShowFlash(true);
        SetBorder(ToppleBarShared.BorderComplete);
        if (!World.Record<PlayStateShared>().CurrentlyEndGameMenu && !World.Record<PlacementShared>().PlayDaily)
        {
            // the stage is won: the music steps back for the celebration
            var music = World.Record<MusicShared>();
            Music.FadeMusicAbs(World, music.SFadeDownTimer, 0f, music.SFadeDownDelay);
        }
    }

    private void ShowCount()
    {
        bool daily = World.Record<PlacementShared>().PlayDaily;
        if (Bar.SetAsComplete && !daily)
        {
            int stage = World.Record<GameMemoryShared>().StageNumber;
            BlocksRemaining.ShowTerm(StageClearTerm, "{STAGE_NUMBER}", stage.ToString());
        }
        else
        {
            BlocksRemaining.ShowCount(SmashTerm, Bar.ReplaceThis, (long)Bar.Result);
        }
    }

    /// <summary>Shows the get-ready text and drains the meter over 2 s.</summary>
    public void ResetLabel()
    {
        BlocksRemaining.ShowTerm(GetReadyTerm);
        Bar.SetAsComplete = false;
        ShowFlash(false);
        SetBorder(Color.White);
        Bar.reset = true;
    }

    /// <summary>Empties the meter at once.</summary>
    public void ResetQuickLabel()
    {
        BlocksRemaining.ShowTerm(GetReadyTerm);
        Bar.SetAsComplete = false;
        Bar.reset = false;
        Bar.EqualsB = 0f;
        Bar.Rtimer = 0f;
        Bar.Result = 0f;
        SetFillSprite(ToppleBarShared.FillSpriteNormal);
        SetFillWidth(0f);
        ShowFlash(false);
        SetBorder(Color.White);
    }

    protected override void FixedUpdate()
    {
        if (MeterScale <= 0f)
        {
            SetFillWidth(0f);
        }
        if (!Bar.reset)
        {
            return;
        }
        Bar.Rtimer += World.Time.DeltaTime * 0.5f;
        SetFillWidth(FullWidth - FullWidth * MathF.Min(Bar.Rtimer, 1f));
        if (Bar.Rtimer >= 1f)
        {
            ShowFlash(false);
            SetBorder(Color.White);
            Bar.EqualsB = 0f;
            Bar.Result = 0f;
            Bar.Rtimer = 0f;
            Bar.reset = false;
            SetFillSprite(ToppleBarShared.FillSpriteNormal);
            SetFillWidth(0f);
        }
    }

    // each shown value goes to the record first, then to its widget (a missing widget skips only that)
    private void SetFillSprite(string sprite)
    {
        Bar.FillSprite = sprite;
        _fill?.SpriteName = sprite;
    }

    private void SetFillWidth(float width)
    {
        Bar.FillWidth = width;
        _fill?.Width = width;
    }

    private void ShowFlash(bool on)
    {
        Bar.FlashShown = on;
        FillFlash?.SetActive(on);
    }

    private void SetBorder(Color color)
    {
        Bar.BorderColor = color;
        BorderSprite?.Color = color;
    }
}

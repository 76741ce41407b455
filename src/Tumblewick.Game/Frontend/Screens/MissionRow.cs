/*
 * Creates a row's widgets once under Root, then rewrites their texts, bar and visibility each time
 * Show is given a mission, so the same row can be filled again. BuildBody lays out what all three
 * forms share. BuildClaimAndSkip runs after it, for the EndGame form alone, because it hangs its
 * buttons on the two panels BuildBody made. Show follows the same split: bar and texts first, then
 * a branch on Form. Nothing here handles a click or starts a pop; callers reach the buttons, star
 * icons and tweens through the properties.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Missions;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// One mission row of the briefing, pause or end screen: stars, header and description, a
/// progress bar with its counter, and on the end screen the claim and skip buttons with the
/// pop that swaps the claimed mission for the next.
/// </summary>
public sealed class MissionRow
{
    /// <summary>
    /// Length of one pop in seconds; shrinking away and then growing back takes two of them, 0.7 in
    /// all.
    /// </summary>
    public const float PopSeconds = 0.35f;
    private const float Height = 84f;
    /// <summary>
    /// Two 30-unit stars centred at 15 and -15 just touch, and their 60 units leave 12 free above
    /// and below in the 84-unit row.
    /// </summary>
    private const float StarY = 15f;

    /// <summary>
    /// Private because the widget properties are still null at this point; Build runs the layout
    /// before it hands the row out.
    /// </summary>
    private MissionRow(MissionRowForm form, GameObject root) { Form = form; Root = root; }

    public MissionRowForm Form { get; }
    public GameObject Root { get; }
    /// <summary>
    /// Both the full bar's width in the layout and the multiplier in ShowProgress, so a progress of
    /// 1 fills the back exactly.
    /// </summary>
    public float BarFactor => Form == MissionRowForm.EndGame ? 73f : 104f;

    public GameObject IncompletePanel { get; private set; } = null!;
    public GameObject CompletePanel { get; private set; } = null!;
    public Sprite MissionProgressBar { get; private set; } = null!;
    public Label MissionProgressHeader { get; private set; } = null!;
    public Label MissionProgressDescription { get; private set; } = null!;
    public Label MissionProgressCounter { get; private set; } = null!;
    public Sprite Star1 { get; private set; } = null!;
    public Sprite Star2 { get; private set; } = null!;

    // end screen only
    public Button? Claim1StarMission { get; private set; }
    public Button? Claim2StarMission { get; private set; }
    public Button? SkipMission { get; private set; }
    public Label? PriceMissionSkip { get; private set; }
    public Sprite? ClaimStar1Mission { get; private set; }
    public Sprite? ClaimStar2Mission { get; private set; }
    public Sprite? SkipStar1Mission { get; private set; }
    public Sprite? SkipStar2Mission { get; private set; }
    public TweenScale? PopInOut { get; private set; }
    public TweenScale? PopBack { get; private set; }

    /// <summary>Rows 1 to 3 stacked downward, the first at <paramref name="top"/>.</summary>
    public static MissionRow[] BuildThree(CoreTransform parent, MissionRowForm form, float top, float step, float width) =>
        [.. Enumerable.Range(1, 3).Select(r => Build(parent, form, r, new(0f, top - (r - 1) * step), width))];

    /// <summary>
    /// The row number counts from 1 and goes only into object names; the place comes from the
    /// caller. The suffix keeps the forms apart: row 2 is Mission2Row in the briefing,
    /// Mission2RowInGame in the pause and Mission2RowGameOver on the end screen.
    /// </summary>
    public static MissionRow Build(CoreTransform parent, MissionRowForm form, int row, Vector2 position, float width)
    {
        string suffix = form switch { MissionRowForm.Pause => "InGame", MissionRowForm.EndGame => "GameOver", _ => "" };
        var root = UiKit.Group(parent, $"Mission{row}Row{suffix}", position);
        var r = new MissionRow(form, root);
        r.BuildBody(row, suffix, width);
        if (form == MissionRowForm.EndGame)
        {
            r.BuildClaimAndSkip(row, width);
        }
        return r;
    }

    private void BuildBody(int row, string suffix, float width)
    {
        var t = Root.Transform;
        var size = new Vector2(width, Height);
        // Both panels cover the same rectangle, and Show turns one on and the other off. Whatever
        // is parented to a panel comes and goes with it, while widgets on the root stay through
        // the switch.
        IncompletePanel = UiKit.Sprite(t, $"Mission{row}IncompletePanel{suffix}", Vector2.Zero, size, SpriteNames.PanelWhite).GameObject;
        CompletePanel = UiKit.Sprite(t, $"Mission{row}CompletePanel{suffix}", Vector2.Zero, size, SpriteNames.PanelGreen).GameObject;
        float left = -width / 2f;
        Star1 = UiKit.Icon(t, $"Mission{row}Star1{suffix}", new(left + 34f, StarY), 30f, SpriteNames.Star);
        Star2 = UiKit.Icon(t, $"Mission{row}Star2{suffix}", new(left + 34f, -StarY), 30f, SpriteNames.Star);
        float textX = left + 66f;
        // the count and its bar share the name's line, so the description has the row's whole
        // width up to the skip button (a long translation at the smallest text size needs it)
        float barX = Form == MissionRowForm.EndGame ? width / 2f - 250f : width / 2f - 128f;
        float counterWidth = 90f;
        // What the bar, the counter and the gaps leave of the line: width - 418 on the end screen,
        // width - 296 elsewhere. A 700-unit row gives the header 282 or 404.
        float headerWidth = barX - 6f - counterWidth - 6f - textX;
        // Stops 8 units before the end screen's buttons (left edge at width / 2 - 152) or 6 before
        // the check mark (width / 2 - 38), so moving either means changing this too.
        float descriptionEnd = Form == MissionRowForm.EndGame ? width / 2f - 160f : width / 2f - 44f;
        MissionProgressHeader = LeftText(t, $"MissionProgressHeader{row}{suffix}", new(textX, 15f), headerWidth, 26f);
        MissionProgressDescription = LeftText(t, $"MissionProgressDescription{row}{suffix}", new(textX, -17f), descriptionEnd - textX, 17f);
        // Placed by its centre, hence the shift of half a bar; the 8 extra units leave a rim of 4
        // at each end of the fill.
        UiKit.Sprite(t, "Bar back", new(barX + BarFactor / 2f, 15f), new(BarFactor + 8f, 22f), SpriteNames.ProgressBack);
        MissionProgressBar = UiKit.Sprite(t, $"MissionProgressBar{row}{suffix}", new(barX, 15f), new(BarFactor, 16f), SpriteNames.ProgressFillGreen);
        // With the left end pinned at barX, a change of Width moves only the right end; a centred
        // pivot would shrink the fill from both sides.
        MissionProgressBar.Pivot = UiAlign.Left;
        MissionProgressCounter = UiKit.Text(t, $"MissionProgressCounter{row}{suffix}", new(barX - 10f, 15f), counterWidth, 22f, UiKit.Ink);
        MissionProgressCounter.Pivot = UiAlign.Right;
        MissionProgressCounter.Alignment = TextAlign.Right;
        if (Form != MissionRowForm.EndGame)
        {
            // On CompletePanel, so the check mark needs no switching of its own; end screen rows
            // have a claim button there instead.
            UiKit.Icon(CompletePanel.Transform, "Done", new(width / 2f - 24f, -17f), 28f, SpriteNames.Check);
        }
    }

    private void BuildClaimAndSkip(int row, float width)
    {
        float x = width / 2f - 82f;
        var buttonSize = new Vector2(140f, 60f);
        // The two claim buttons share one spot, and ShowEndGameState picks between them by star
        // count.
        Claim1StarMission = UiKit.Button(CompletePanel.Transform, $"Claim1StarMission{row}", new(x, 0f), buttonSize, SpriteNames.PanelYellow, ClaimTerm, 24f);
        Claim2StarMission = UiKit.Button(CompletePanel.Transform, $"Claim2StarMission{row}", new(x, 0f), buttonSize, SpriteNames.PanelYellow, ClaimTerm, 24f);
        // Takes no caption term because it carries two lines of its own: the skip caption at 13,
        // and the gold icon with the price at -12.
        SkipMission = UiKit.Button(IncompletePanel.Transform, $"SkipMission{row}", new(x, 0f), buttonSize, SpriteNames.PanelBlue, null);
        UiKit.Term(SkipMission.Transform, "Caption", new(0f, 13f), 130f, 18f, Platform.Rendering.Color.White, SkipTerm, 2f);
        UiKit.Icon(SkipMission.Transform, "Gold", new(-38f, -12f), 24f, SpriteNames.Gold);
        PriceMissionSkip = UiKit.Text(SkipMission.Transform, $"PriceMissionSkip{row}", new(12f, -12f), 90f, 22f, UiKit.Gold, 2f);
        float left = -width / 2f;
        // These four lie over Star1 and Star2, a little larger (36 against 30), and on the root so
        // that switching panels does not hide them.
        ClaimStar1Mission = UiKit.Icon(Root.Transform, $"ClaimStar1Mission{row}", new(left + 34f, StarY), 36f, SpriteNames.Star);
        ClaimStar2Mission = UiKit.Icon(Root.Transform, $"ClaimStar2Mission{row}", new(left + 34f, -StarY), 36f, SpriteNames.Star);
        SkipStar1Mission = UiKit.Icon(Root.Transform, $"SkipStar1Mission{row}", new(left + 34f, StarY), 36f, SpriteNames.Star);
        SkipStar2Mission = UiKit.Icon(Root.Transform, $"SkipStar2Mission{row}", new(left + 34f, -StarY), 36f, SpriteNames.Star);
        // Both pops drive the scale of the same root, so they have to run one after the other:
        // PopInOut shrinks the row to a hundredth, PopBack brings it to full size.
        PopInOut = Pop(Vector3.One, new Vector3(0.01f, 0.01f, 1f));
        PopBack = Pop(new Vector3(0.01f, 0.01f, 1f), Vector3.One);
        HideClaimStars();
    }

    public const string ClaimTerm = "Menu/Endgame/Claim";
    public const string SkipTerm = "Menu/Endgame/Skip";

    /// <summary>
    /// Adds the tween disabled, so the row keeps still until a caller starts it.
    /// </summary>
    private TweenScale Pop(Vector3 from, Vector3 to)
    {
        var tween = Root.AddComponent<TweenScale>();
        tween.From = from;
        tween.To = to;
        tween.Duration = PopSeconds;
        tween.Curve = Easing.EaseInOut;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>
    /// The pivot makes the position the box's left edge and the alignment sets the text against
    /// that edge; texts of different length line up only with both.
    /// </summary>
    private static Label LeftText(CoreTransform parent, string name, Vector2 position, float width, float fontSize)
    {
        var label = UiKit.Text(parent, name, position, width, fontSize, UiKit.Ink);
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
        return label;
    }

    /// <summary>Fills the row from a slot's summary; <paramref name="skipPrice"/> is shown on the end screen.</summary>
    public void Show(MissionParameters mission, int skipPrice)
    {
        ShowProgress(mission);
        MissionProgressHeader.Term = mission.MissionHeader;
        MissionProgressDescription.Term = mission.MissionDescription;
        // The invariant culture keeps the counter in the same form on every system, such as 3/10.
        MissionProgressCounter.Text = mission.ProgressAmout.ToString(CultureInfo.InvariantCulture) + "/" + mission.AmountNeeded.ToString(CultureInfo.InvariantCulture);
        if (Form == MissionRowForm.EndGame)
        {
            ShowEndGameState(mission, skipPrice);
            return;
        }
        UiKit.Show(CompletePanel, mission.Completed);
        UiKit.Show(IncompletePanel, !mission.Completed);
        UiKit.Show(Star2, mission.StarsGiven == 2);
    }

    private void ShowProgress(MissionParameters mission)
    {
        // At 0.05 or less the fill is hidden and keeps its old width, which the next larger value
        // overwrites.
        bool shown = mission.ProgressProcent > 0.05f;
        UiKit.Show(MissionProgressBar, shown);
        if (shown)
        {
            // The cast drops the fraction: a progress of 0.5 gives 36 of 73 units on the end
            // screen and 52 of 104 elsewhere.
            MissionProgressBar.Width = (int)(mission.ProgressProcent * BarFactor);
        }
    }

    private void ShowEndGameState(MissionParameters mission, int skipPrice)
    {
        if (mission.Completed)
        {
            // Opposite tests on the same value, so one claim button shows and the other hides; any
            // count but 2 gets the one-star button.
            UiKit.Show(Claim2StarMission, mission.StarsGiven == 2);
            UiKit.Show(Claim1StarMission, mission.StarsGiven != 2);
            UiKit.Show(IncompletePanel, false);
            UiKit.Show(CompletePanel, true);
        }
        else
        {
            UiKit.Show(Star1, true);
            UiKit.Show(Star2, mission.StarsGiven == 2);
            UiKit.Show(CompletePanel, false);
            UiKit.Show(IncompletePanel, true);
        }
        // Written for completed missions too, though their skip button is hidden with its panel.
        // The label cannot be null here, since Show comes this way only for EndGame rows.
        PriceMissionSkip!.Text = skipPrice.ToString(CultureInfo.InvariantCulture);
    }

    public void HideClaimStars()
    {
        // Leaves Star1 and Star2 alone. BuildClaimAndSkip calls this last, once all four sprites
        // exist, so a new row starts without them.
        UiKit.Show(ClaimStar1Mission, false);
        UiKit.Show(ClaimStar2Mission, false);
        UiKit.Show(SkipStar1Mission, false);
        UiKit.Show(SkipStar2Mission, false);
    }
}

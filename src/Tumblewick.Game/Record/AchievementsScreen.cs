using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Record;

/// <summary>
/// The 26 achievements in a grid: picture, name and one line saying how to earn it; unlocked ones
/// bright with the day they were earned, locked ones on slate with a lock over the picture and
/// their texts still at 4.5:1 or more against it. A right-to-left language lays the grid and each
/// cell out from the right.
/// </summary>
public sealed class AchievementsScreen
{
    public const string TitleTerm = "Record/Achievements Title";
    public const string CountTerm = "Record/Achievements Count";
    public const string UnlockedOnTerm = "Record/Unlocked On";
    public const string LockedTerm = "Record/Locked";
    // two wide columns, not three: at 800x600 the 12 px text floor keeps the longest (German)
    // descriptions at a width three columns could not give them
    private const int Columns = 2;
    private const float ColumnStep = 600f;
    private const float RowStep = 41f;
    private static readonly Vector2 CellSize = new(590f, 39f);

    private readonly List<Cell> _cells = [];
    private Label _count = null!;

    public GameObject Holder { get; private set; } = null!;
    public Button StatsButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static AchievementsScreen Build(Transform canvas, IReadOnlyList<AchievementPage> pages)
    {
        var s = new AchievementsScreen { Holder = UiKit.Dialog(canvas, "RecordAchievements", Vector2.Zero, new Vector2(1220f, 680f), SpriteNames.PanelWhite, out var body) };
        UiKit.Term(body, "Title", new Vector2(-150f, 300f), 700f, 40f, UiKit.Gold, TitleTerm, 4f);
        s._count = UiKit.Text(body, "Count", new Vector2(400f, 300f), 360f, 24f, UiKit.Ink);
        for (int i = 0; i < pages.Count; i++)
        {
            s._cells.Add(Cell.Build(body, pages[i], new Vector2(-ColumnStep / 2f + (i % Columns) * ColumnStep, 254f - (i / Columns) * RowStep)));
        }
        s.StatsButton = UiKit.Button(body, "Statistics", new Vector2(-200f, -300f), new Vector2(280f, 60f), SpriteNames.PanelYellow, "Record/Button/Statistics", 24f);
        s.CloseButton = UiKit.Button(body, "Close", new Vector2(200f, -300f), new Vector2(280f, 60f), SpriteNames.PanelGreen, "Record/Button/Close", 24f);
        RightToLeftMirror.On(body.GameObject);
        s.Holder.SetActive(false);
        return s;
    }

    public void Fill(IReadOnlyDictionary<string, DateTime> unlocked)
    {
        foreach (var cell in _cells)
        {
            // A failed lookup leaves day at DateTime's default, so null is passed instead to mark
            // the cell as locked.
            cell.Show(unlocked.TryGetValue(cell.Page.Id, out var day) ? day : null);
        }
        // Counts cells whose Id is unlocked rather than the dictionary's entries, so a stored
        // identifier with no page cannot push the count above the total.
        _count.SetTerm(CountTerm, ("{COUNT}", _cells.Count(c => unlocked.ContainsKey(c.Page.Id)).ToString(CultureInfo.InvariantCulture)),
            ("{TOTAL}", _cells.Count.ToString(CultureInfo.InvariantCulture)));
    }

    private sealed record Cell(AchievementPage Page, Sprite Back, Sprite Icon, Sprite Lock, Label Name, Label Text, Label When)
    {
        // opaque: a see-through cell let the white dialog through and left grey text on grey (1.5-2.2:1)
        private static readonly Color LockedBack = new(0.16f, 0.17f, 0.21f);
        private static readonly Color LockedTint = new(0.5f, 0.5f, 0.55f);
        private static readonly Color LockedName = new(0.93f, 0.93f, 0.95f);
        private static readonly Color LockedText = new(0.8f, 0.81f, 0.86f);

        public static Cell Build(Transform body, AchievementPage page, Vector2 at)
        {
            var back = UiKit.Sprite(body, page.Key, at, CellSize, SpriteNames.PanelDark);
            var t = back.Transform;
            var icon = UiKit.Icon(t, "Icon", new Vector2(-270f, 0f), 34f, page.Icon);
            var name = UiKit.Term(t, "Name", new Vector2(-95f, 10f), 300f, 17f, Color.White, page.NameTerm, 1.5f);
            name.Alignment = TextAlign.Left;
            var text = UiKit.Term(t, "Text", new Vector2(24f, -8f), 536f, 14f, new Color(0.85f, 0.88f, 0.95f), page.DescriptionTerm);
            text.Alignment = TextAlign.Left;
            var when = UiKit.Text(t, "When", new Vector2(205f, 10f), 150f, 14f, UiKit.Gold, 1f);
            when.Alignment = TextAlign.Right;
            var lockIcon = UiKit.Icon(t, "Lock", new Vector2(-258f, -9f), 22f, SpriteNames.Lock);
            RightToLeftMirror.On(back.GameObject);
            return new Cell(page, back, icon, lockIcon, name, text, when);
        }

        public void Show(DateTime? day)
        {
            bool open = day != null;
            Back.Color = open ? new Color(0.3f, 0.45f, 0.75f) : LockedBack;
            Icon.Color = open ? Page.Tint : LockedTint;
            UiKit.Show(Lock, !open);
            Name.Color = open ? Color.White : LockedName;
            Text.Color = open ? new Color(0.9f, 0.92f, 1f) : LockedText;
            if (day is { } d)
            {
                When.SetTerm(UnlockedOnTerm, ("{DATE}", d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
            }
            else
            {
                When.Term = LockedTerm;
            }
        }
    }
}

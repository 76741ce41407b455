/*
 * Builds the achievements dialog once and recolours it each time it is filled. Build creates one
 * Cell per page and leaves the dialog hidden; Fill then matches each cell's page Id against the
 * unlock days and rewrites the colours, day texts and count. PlayerRecord wires the buttons, and
 * calls Fill before it activates Holder, since an unlock does not refresh the page by itself.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Record;

/// <summary>
/// The 26 achievements in a grid: picture, name and one line saying how to earn it; unlocked ones
/// bright with the day they were earned, locked ones dim.
/// </summary>
public sealed class AchievementsScreen
{
    public const string TitleTerm = "Record/Achievements Title";
    public const string CountTerm = "Record/Achievements Count";
    public const string UnlockedOnTerm = "Record/Unlocked On";
    public const string LockedTerm = "Record/Locked";
    /// <summary>
    /// Three cells of 390 at a pitch of 400 leave a gap of 10 between columns.
    /// </summary>
    private const int Columns = 3;

    private readonly List<Cell> _cells = [];
    private Label _count = null!;

    public GameObject Holder { get; private set; } = null!;
    public Button StatsButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static AchievementsScreen Build(Transform canvas, IReadOnlyList<AchievementPage> pages)
    {
        var s = new AchievementsScreen { Holder = UiKit.Dialog(canvas, "RecordAchievements", Vector2.Zero, new Vector2(1220f, 680f), SpriteNames.PanelWhite, out var body) };
        UiKit.Term(body, "Title", new Vector2(-150f, 300f), 700f, 40f, UiKit.Gold, TitleTerm, 4f);
        // Made without a term because the text needs its numbers, which Fill supplies.
        s._count = UiKit.Text(body, "Count", new Vector2(400f, 300f), 360f, 24f, UiKit.Ink);
        for (int i = 0; i < pages.Count; i++)
        {
            // The remainder picks the column and the quotient the row: page 4 lands in column 1,
            // row 1, at (0, 182). The 26 pages take nine rows, the last at y = -224; a tenth would
            // sit at -282 and run into the buttons, whose top edge is at -270.
            s._cells.Add(Cell.Build(body, pages[i], new Vector2(-400f + (i % Columns) * 400f, 240f - (i / Columns) * 58f)));
        }
        s.StatsButton = UiKit.Button(body, "Statistics", new Vector2(-200f, -300f), new Vector2(280f, 60f), SpriteNames.PanelYellow, "Record/Button/Statistics", 24f);
        s.CloseButton = UiKit.Button(body, "Close", new Vector2(200f, -300f), new Vector2(280f, 60f), SpriteNames.PanelGreen, "Record/Button/Close", 24f);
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

    private sealed record Cell(AchievementPage Page, Sprite Back, Sprite Icon, Label Name, Label Text, Label When)
    {
        private static readonly Color LockedTint = new(0.55f, 0.55f, 0.6f, 0.45f);

        public static Cell Build(Transform body, AchievementPage page, Vector2 at)
        {
            var back = UiKit.Sprite(body, page.Key, at, new Vector2(390f, 54f), SpriteNames.PanelDark);
            var t = back.Transform;
            var icon = UiKit.Icon(t, "Icon", new Vector2(-165f, 0f), 42f, page.Icon);
            var name = UiKit.Term(t, "Name", new Vector2(-30f, 12f), 220f, 19f, Color.White, page.NameTerm, 1.5f);
            name.Alignment = TextAlign.Left;
            var text = UiKit.Term(t, "Text", new Vector2(25f, -13f), 330f, 14f, new Color(0.85f, 0.88f, 0.95f), page.DescriptionTerm);
            text.Alignment = TextAlign.Left;
            var when = UiKit.Text(t, "When", new Vector2(135f, 12f), 110f, 14f, UiKit.Gold, 1f);
            when.Alignment = TextAlign.Right;
            return new Cell(page, back, icon, name, text, when);
        }

        /// <summary>
        /// Sets every colour and the day text in both cases, so a cell can be refilled in either
        /// direction without keeping traces of its former state. A null day means locked.
        /// </summary>
        public void Show(DateTime? day)
        {
            bool open = day != null;
            Back.Color = open ? new Color(0.3f, 0.45f, 0.75f) : new Color(0.35f, 0.35f, 0.4f, 0.6f);
            Icon.Color = open ? Page.Tint : LockedTint;
            Name.Color = open ? Color.White : new Color(1f, 1f, 1f, 0.5f);
            Text.Color = open ? new Color(0.9f, 0.92f, 1f) : new Color(0.85f, 0.85f, 0.9f, 0.45f);
            if (day is { } d)
            {
                // The invariant culture keeps the date in the same form under any system language.
                When.SetTerm(UnlockedOnTerm, ("{DATE}", d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
            }
            else
            {
                When.Term = LockedTerm;
            }
        }
    }
}

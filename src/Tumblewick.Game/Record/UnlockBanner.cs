/*
 * Presents queued achievement pages one at a time on a single reused strip. DesktopAchievements
 * calls Show, which only queues the page; Update does the rest, taking the next page once the
 * current one's time is up and hiding the strip when the queue is empty. Showing, _hideAt and
 * _heldBack carry the state from frame to frame, and the reward panel check has to come first so
 * that no page is started or expired behind it.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Record;

/// <summary>
/// A short strip at the top of the screen, over play and menus alike, for each achievement unlocked
/// for the first time; several wait their turn. While a reward panel is up the strip waits too, its
/// time kept: it would sit over the panel's title.
/// </summary>
public sealed class UnlockBanner : Component
{
    public const string CanvasName = "UnlockBannerUI";
    public const string HeaderTerm = "Record/Unlocked";
    public const float ShowSeconds = 3.2f;

    private readonly Queue<AchievementPage> _waiting = new();
    private float _hideAt = -1f;
    private bool _heldBack;
    private Frontend.RewardsController? _rewards;

    // scene-set
    public GameObject? Strip;
    public Sprite? Icon;
    public Label? NameLabel;

    public AchievementPage? Showing { get; private set; }

    public static UnlockBanner Build(World world)
    {
        var root = world.CreateObject(CanvasName);
        root.AddComponent(new UiCanvas { SortOrder = 85 });
        var panel = UiKit.Panel(root.Transform, "UnlockBanner", new Vector2(0f, 282f), new Vector2(600f, 100f), SpriteNames.PanelDark);
        panel.Anchor = UiAlign.Top;
        var holder = UiKit.HolderOf(panel);
        UiKit.AnchorChildren(holder, UiAlign.Top);
        var icon = UiKit.Icon(panel.Transform, "Icon", new Vector2(-240f, 0f), 72f, SpriteNames.Star);
        UiKit.Term(panel.Transform, "Header", new Vector2(40f, 22f), 480f, 22f, UiKit.Gold, HeaderTerm, 2f);
        var name = UiKit.Text(panel.Transform, "Name", new Vector2(40f, -16f), 480f, 30f, Color.White, 2.5f);
        UiKit.SlideAndGrowIn(holder, new Vector2(0f, 282f));
        holder.SetActive(false);
        // The component sits on the root, so hiding the strip does not deactivate the object that
        // runs Update.
        return root.AddComponent(new UnlockBanner { Strip = holder, Icon = icon, NameLabel = name });
    }

    public void Show(AchievementPage page) => _waiting.Enqueue(page);

    protected override void Start() => _rewards = World.GetService<Frontend.RewardsController>();

    protected override void Update()
    {
        float now = World.Time.UnscaledNow;
        if (_rewards?.IsShowing == true)
        {
            Strip?.SetActive(false);
            // Moving the deadline by each frame's length keeps the remaining time constant: a page
            // due to hide at 13.2 and held from 11 to 13 hides at about 15.2.
            _hideAt += World.Time.UnscaledDeltaTime;
            // Remembered only when a page was up, so an idle strip is not switched on once the
            // reward panel closes.
            _heldBack = Showing != null;
            return;
        }
        if (_heldBack)
        {
            _heldBack = false;
            Strip?.SetActive(true);
        }
        if (Showing != null && now < _hideAt)
        {
            return;
        }
        Showing = null;
        if (!_waiting.TryDequeue(out var next))
        {
            Strip?.SetActive(false);
            return;
        }
        Showing = next;
        _hideAt = now + ShowSeconds;
        if (Icon != null)
        {
            Icon.SpriteName = next.Icon;
            Icon.Color = next.Tint;
        }
        if (NameLabel != null)
        {
            NameLabel.Term = next.NameTerm;
        }
        // When one page directly follows another the strip is still active, so it is switched off
        // first to make the next call a real activation.
        Strip?.SetActive(false);
        Strip?.SetActive(true);
    }
}

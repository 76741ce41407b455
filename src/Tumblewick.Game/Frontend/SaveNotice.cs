using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// A strip at the top of the screen, over every menu and the run, shown once the store stops
/// saving: the player must not play on believing their progress is kept.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string CanvasName = "SaveNoticeUI";
    public const string Term = "Notices/Progress Not Saved";

    // scene-set
    public GameObject? Strip;
    public Label? Text;

    public static SaveNotice Build(World world)
    {
        var root = world.CreateObject(CanvasName);
        root.AddComponent(new UiCanvas { SortOrder = 90 });
        var strip = UiKit.Sprite(root.Transform, "NotSavedStrip", new Vector2(0f, 335f), new Vector2(1240f, 44f), SpriteNames.PanelRed);
        strip.Anchor = UiAlign.Top;
        var text = UiKit.Term(strip.Transform, "NotSavedText", Vector2.Zero, 1200f, 20f, Color.White, Term, 2f);
        strip.GameObject.SetActive(false);
        return root.AddComponent(new SaveNotice { Strip = strip.GameObject, Text = text });
    }

    protected override void Awake() => World.Events.Subscribe<SavingStopped>(Show);

    protected override void OnDestroy() => World.Events.Unsubscribe<SavingStopped>(Show);

    private void Show(SavingStopped stopped)
    {
        Text?.SetTerm(Term, ("{REASON}", stopped.Reason));
        Strip?.SetActive(true);
    }
}

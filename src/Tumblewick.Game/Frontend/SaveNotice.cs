using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// A strip at the top of the screen, over every menu and the run, shown while the store is not
/// saving (the player must not play on believing their progress is kept) and after a start that
/// had to restore the profile from its copy or begin afresh.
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

    public const string RestoredTerm = "Notices/Profile Restored";
    public const string FreshTerm = "Notices/Profile Started Afresh";

    protected override void Awake()
    {
        World.Events.Subscribe<SavingStopped>(Show);
        World.Events.Subscribe<SavingResumed>(Hide);
        World.Events.Subscribe<ProfileRecovered>(Show);
    }

    public const string ResetTerm = "Notices/Progress Reset";

    // a progress reset rebuilt the game from an empty store: the first frames say it was asked for
    protected override void Start()
    {
        // a notice up in the world before (saving stopped, a restored profile) stays up in this one
        if (Carry.Notice is { } carried)
        {
            Show(carried.Term, carried.Reason);
        }
        if (World.Prefs.GetInt(Profile.StoredKeys.ProgressResetNotice) == 1)
        {
            World.Prefs.DeleteKey(Profile.StoredKeys.ProgressResetNotice);
            Show(ResetTerm, "");
        }
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<SavingStopped>(Show);
        World.Events.Unsubscribe<SavingResumed>(Hide);
        World.Events.Unsubscribe<ProfileRecovered>(Show);
    }

    private void Show(SavingStopped stopped) => Show(Term, stopped.Reason);

    // the strip stays until saving stops again or the game ends: a restore is news the player must see
    private void Show(ProfileRecovered recovered) => Show(recovered.FromCopy ? RestoredTerm : FreshTerm, recovered.Detail);

    private void Hide(SavingResumed resumed)
    {
        if (Text?.Term == Term)
        {
            Strip?.SetActive(false);
            Carry.Notice = null;
        }
    }

    private void Show(string term, string reason)
    {
        Text?.SetTerm(term, ("{REASON}", reason));
        Strip?.SetActive(true);
        Carry.Notice = new RunWorlds.SavedNotice(term, reason);
    }

    private RunWorlds.SessionCarry Carry => RunWorlds.RunWorldSwitch.Of(World).Carry;
}

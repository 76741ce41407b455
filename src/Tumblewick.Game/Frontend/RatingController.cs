using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>The rating prompt's rules and routes, and the free-gold screen's likes.</summary>
public sealed class RatingController : ScreenController
{
    public const string FeedbackSubject = "Feedback for Tumblewick";
    public const string SocialAppPackage = "com.facebook.katana";

    /// <summary>The mission bonuses (the first ranks of the early leagues) at which the prompt may come.</summary>
    public static readonly int[] RatingBonuses = [3, 6, 9, 12, 15];

    // scene-set
    public RatingScreen Rating = null!;
    public FreeGoldScreen FreeGold = null!;

    /// <summary>The prompt may come once more on the quick way back to the menu (a rank-up allows it again).</summary>
    public bool CanShowRateOnce = true;

    private GameMemory _profile = null!;

    protected override IEnumerable<Menus> OwnMenus => [Menus.Rating, Menus.FreeGold];

    protected override void Awake()
    {
        base.Awake();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        UiKit.Show(Rating.RatePanelHolder, false);
        UiKit.Show(FreeGold.FreeGoldPanel, false);
    }

    public void OpenRating() => OpenWithSound(Menus.Rating);

    /// <summary>The free-gold screen, while it has a page left to like; with none it does not open.</summary>
    public void OpenFreeGold()
    {
        if (Links.OffersFreeGold())
        {
            OpenWithSound(Menus.FreeGold);
        }
    }

    private void OpenWithSound(Menus menu)
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Master.MenuOpen(menu);
    }

    public override void OpenMenu(Menus menu)
    {
        if (menu == Menus.Rating)
        {
            OpenRatingScreen();
        }
        else
        {
            OpenFreeGoldScreen();
        }
    }

    public override void CloseMenu(Menus menu)
    {
        if (menu == Menus.Rating)
        {
            UiKit.Show(Rating.RatePanelHolder, false);
            Master.OpenBackGroundMenu();
            SetMainCamera(true);
        }
        else
        {
            UiKit.Show(FreeGold.FreeGoldPanel, false);
            Master.OpenBackGroundMenu();
        }
    }

    public override GameObject? ScreenOf(Menus menu) => menu == Menus.FreeGold ? FreeGold.FreeGoldPanel : null;

    private void OpenRatingScreen()
    {
        UiKit.Show(Rating.RatePanelHolder, true);
        if (Memory.HasShownRate == 0)
        {
            _profile.Writer.SetInt(ProfileKeys.HasShownRate, Memory.HasShownRate = 1);
        }
        SetMainCamera(true);
    }

    /// <summary>
    /// On the way back to the menu: the prompt comes after the 20th and 40th game and at the first
    /// ranks of the early leagues, until the player rated or wrote to us.
    /// </summary>
    public void OfferRating(bool once)
    {
        if (World.Prefs.GetInt(StoredKeys.RatingDeclined) != 0 || (once && !CanShowRateOnce))
        {
            return;
        }
        if (Memory.GamesPlayedCount is 20 or 40 || (RatingBonuses.Contains(Memory.CurrentMissionBonus) && Memory.HasShownRate == 0))
        {
            CanShowRateOnce = false;
            Master.MenuOpen(Menus.Rating);
        }
    }

    /// <summary>Four or five stars: the store page where the game has one, and the prompt never comes again.</summary>
    public void WantToRate()
    {
        Master.MenuClose(Menus.Rating);
        if (Links.StorePage.Length > 0)
        {
            App.OpenUrl(Links.StorePage);
        }
        _profile.Achievements.AppendFlagged(_profile.Achievements.Ids.Rated);
        _profile.Writer.SetInt(StoredKeys.RatingDeclined, 1);
    }

    /// <summary>Fewer stars, and the player chose to write: a mail to support, and no more prompts.</summary>
    public void FeedbackInstead()
    {
        Master.MenuClose(Menus.Rating);
        App.OpenUrl(FeedbackMail(Links.SupportMail));
        _profile.Writer.SetInt(StoredKeys.RatingDeclined, 1);
    }

    public static string FeedbackMail(string address) =>
        "mailto:" + address + "?subject=" + MyEscapeURL(FeedbackSubject) + "&body=" + MyEscapeURL("");

    /// <summary>Escaped for a URL, with spaces as %20 (mail programs show a "+" as it is).</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20", StringComparison.Ordinal);

    public void LikeTumblewickOnFB() =>
        Like(ref Memory.TWFBLiked, ProfileKeys.TWFBLiked, FreeGold.PreTumblewickFBLike, FreeGold.PostTumblewickFBLike, Links.GamePageApp, Links.GamePageWeb, achievement: true);

    public void LikeVarnholtOnFB() =>
        Like(ref Memory.VHFBLiked, ProfileKeys.VHFBLiked, FreeGold.PreVarnholtFBLike, FreeGold.PostVarnholtFBLike, Links.MakerPageApp, Links.MakerPageWeb, achievement: false);

    /// <summary>
    /// A like opens the page and pays its gift once. Without a connection nothing happens: the
    /// like stays undone and the button stays. A page that would not open pays nothing either.
    /// </summary>
    private void Like(ref int liked, string key, Platform.Core.GameObject pre, Platform.Core.GameObject post, string appPage, string webPage, bool achievement)
    {
        if (liked != 0 || !World.Record<LoadsShared>().HasInternet || !LinkSettings.Opens(webPage))
        {
            return;
        }
        UiKit.Show(pre, false);
        UiKit.Show(post, true);
        liked = 1;
        _profile.Writer.SetInt(key, 1);
        if (achievement)
        {
            _profile.Achievements.AppendFlagged(_profile.Achievements.Ids.GamePageLiked);
        }
        App.OpenUrl(checkPackageAppIsPresent(SocialAppPackage) ? appPage : webPage);
        _profile.GiveLikedPageGifts();
        Master.RefreshWallet();
    }

    /// <summary>False: the game hands no page to another app, so a page always opens in the browser.</summary>
    public static bool checkPackageAppIsPresent(string package)
    {
        _ = package;
        return false;
    }

    private void OpenFreeGoldScreen()
    {
        bool maker = Memory.VHFBLiked == 1 || Memory.GottenVHLGold == 1;
        UiKit.Show(FreeGold.PreVarnholtFBLike, !maker);
        UiKit.Show(FreeGold.PostVarnholtFBLike, maker);
        bool game = Memory.TWFBLiked == 1 || Memory.GottenTWLGold == 1;
        UiKit.Show(FreeGold.PreTumblewickFBLike, !game);
        UiKit.Show(FreeGold.PostTumblewickFBLike, game);
        FreeGold.ShowRows(LinkSettings.Opens(Links.GamePageWeb), LinkSettings.Opens(Links.MakerPageWeb));
        UiKit.Show(FreeGold.FreeGoldPanel, true);
        Master.CloseBackGroundMenu();
        SetMainCamera(true);
    }

    /// <summary>Connects the rating and free-gold screens; the options screen's buttons open them.</summary>
    internal void Wire(OptionsScreen options)
    {
        options.RateButton.Clicked += OpenRating;
        options.FreeGoldButton.Clicked += OpenFreeGold;
        FreeGold.LikeTumblewickButton.Clicked += LikeTumblewickOnFB;
        FreeGold.LikeVarnholtButton.Clicked += LikeVarnholtOnFB;
        FreeGold.CloseButton.Clicked += Master.CloseLastOpenMenu;
        var rate = Rating.RatePanelHolder.AddComponent(new RateScript { Screen = Rating, Prompt = this });
        Action[] stars = [rate.StarOne, rate.StarTwo, rate.StarThree, rate.StarFour, rate.StarFive];
        for (int i = 0; i < stars.Length; i++)
        {
            Rating.Stars[i].Clicked += stars[i];
        }
        Rating.ShowSubmit.Clicked += rate.SelectRating;
        Rating.ShowSubmit.GameObject.AddComponent(new Widgets.ButtonDown { OrigSprite = SpriteNames.PanelGreen, SpriteToChangeWith = SpriteNames.PanelGreenDown });
        Rating.WriteButton.Clicked += rate.SelectedFeedback;
        Rating.CloseButton.Clicked += rate.CloseRate;
    }
}

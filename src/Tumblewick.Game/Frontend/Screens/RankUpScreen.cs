using System.Numerics;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The rank-up screen: the league shield with the new rank, the rank track with its reward icons
/// that scrolls to the player, the sheep that walks to the new rank, and a tap to go on. The track
/// is laid out in its own units (81.05 per rank) and scaled as a whole to its window.
/// </summary>
public sealed class RankUpScreen
{
    public const float TrackScale = RankUpMenu.SpringPerRank / RankUpMenu.MarkerSpacing;
    private const float ViewScale = 2.2f;
    private const float TrackShift = -140f;

    public GameObject GameRankUp { get; private set; } = null!;
    public Button TapArea { get; private set; } = null!;
    public RankUpMenu Menu { get; private set; } = null!;

    public static RankUpScreen Build(CoreTransform canvas)
    {
        var s = new RankUpScreen { GameRankUp = UiKit.Group(canvas, "GameRankUp") };
        var holder = s.GameRankUp.Transform;
        UiKit.Backdrop(holder);
        // the whole screen takes the tap that closes it (once it may close)
        s.TapArea = UiKit.HitArea(holder, "TapArea", Vector2.Zero, UiSystem.ReferenceSize * 2f);
        var body = UiKit.Panel(holder, "Panel", new(0f, 10f), new(820f, 520f), SpriteNames.PanelYellow);
        var panel = body.Transform;
        var menu = new RankUpMenu();
        UiKit.Term(panel, "Header", new(0f, 205f), 600f, 52f, Color.White, "Menu/RankUp/Header", 4f);
        menu.RankUpSprite = UiKit.Icon(panel, "RankUpSprite", new(0f, 80f), 150f, SpriteNames.League1);
        menu.RLevel = UiKit.Text(menu.RankUpSprite.Transform, "RLevel", new(0f, -4f), 130f, 64f, Color.White, 4f);
        menu.LeagueLabel = UiKit.Text(panel, "League", new(0f, -10f), 500f, 30f, Color.White, 2.5f);
        BuildTrack(panel, menu);
        menu.Tap = UiKit.Term(panel, "Tap", new(0f, -215f), 600f, 30f, Color.White, "Menu/RankUp/Tap To Continue", 2.5f).GameObject;
        menu.TPS = Pop(body.GameObject);
        // hidden before its behaviour joins, so it first wakes when the screen opens
        s.GameRankUp.SetActive(false);
        body.GameObject.AddComponent(menu);
        s.Menu = menu;
        return s;
    }

    private static void BuildTrack(CoreTransform panel, RankUpMenu menu)
    {
        var window = UiKit.Sprite(panel, "TrackWindow", new(0f, -105f), new(740f, 150f), SpriteNames.PanelDark);
        // the scroll's numbers are a smaller scale than this screen's: the whole view is enlarged
        var view = UiKit.Group(window.Transform, "TrackView");
        view.Transform.LocalScale = new Vector3(ViewScale, ViewScale, 1f);
        var scroll = UiKit.Add<ScrollPanel>(view.Transform, "SPG", Vector2.Zero, new(730f / ViewScale, 146f / ViewScale));
        menu.SPG = scroll;
        // shifted so the rank the spring scrolls to sits in the middle of the window
        var track = UiKit.Group(scroll.Transform, "Track", new(TrackShift, -RankUpMenu.SpringY));
        track.Transform.LocalScale = new Vector3(TrackScale, TrackScale, 1f);
        var t = track.Transform;
        float first = RankUpMenu.TrackX(1), last = RankUpMenu.TrackX(Profile.Leagues.TopRank);
        var line = UiKit.Sprite(t, "Line", new((first + last) / 2f, 0f), new(last - first, 24f), SpriteNames.PanelWhite);
        line.Alpha = 0.6f;
        menu.Rewards = new Sprite[RankUpMenu.RewardRanks.Length];
        for (int k = 0; k < RankUpMenu.RewardRanks.Length; k++)
        {
            int rank = RankUpMenu.RewardRanks[k];
            string icon = RankUpMenu.IsGoldenRank(rank) ? SpriteNames.Piggy : k is 3 or 12 ? SpriteNames.Sheep : k == 22 ? SpriteNames.Juggernaut : SpriteNames.Gold;
            menu.Rewards[k] = UiKit.Icon(t, $"Reward{k}", new(RankUpMenu.TrackX(rank), 75f), 115f, icon);
        }
        var marker = UiKit.Group(t, "SheepRank", new(RankUpMenu.TrackX(1), 0f));
        menu.SheepRank = marker;
        var sheep = UiKit.Group(marker.Transform, "Sheep");
        UiKit.Icon(sheep.Transform, "SheepIcon", new(0f, -60f), 140f, SpriteNames.Sheep);
        menu.SheepMoveAnim = sheep.AddComponent<Animation>();
        menu.SheepMoveAnim.AddClip(new AnimationClip(RankUpMenu.WalkClip).Position(
            new Keyframe(0f, new Vector3(-RankUpMenu.MarkerSpacing, 0f, 0f)),
            new Keyframe(1.2f, Vector3.Zero)));
        menu.SheepMoveAnim.AddClip(new AnimationClip(RankUpMenu.DanceClip, WrapMode.Loop).Scale(
            new Keyframe(0f, Vector3.One),
            new Keyframe(0.25f, new Vector3(1.15f, 0.9f, 1f)),
            new Keyframe(0.5f, Vector3.One)));
    }

    private static TweenScale Pop(GameObject panel)
    {
        var pop = panel.AddComponent<TweenScale>();
        pop.From = new Vector3(0.6f, 0.6f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.35f;
        pop.Curve = Easing.EaseOut;
        pop.IgnoreTimeScale = true;
        pop.Enabled = false;
        return pop;
    }
}

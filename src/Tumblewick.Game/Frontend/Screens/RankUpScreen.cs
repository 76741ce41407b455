using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The rank-up screen's frame: title, the new rank and a way back to the end screen.</summary>
public sealed class RankUpScreen
{
    public GameObject GameRankUp { get; private set; } = null!;
    public Label RankNumber { get; private set; } = null!;
    public Button ContinueButton { get; private set; } = null!;

    public static RankUpScreen Build(CoreTransform canvas)
    {
        var s = new RankUpScreen { GameRankUp = UiKit.Dialog(canvas, "GameRankUp", Vector2.Zero, new(520f, 380f), SpriteNames.PanelYellow, out var panel) };
        UiKit.Term(panel, "Header", new(0f, 130f), 460f, 50f, Color.White, "Menu/RankUp/Rank Up", 4f);
        var shield = UiKit.Icon(panel, "Shield", new(0f, 20f), 140f, SpriteNames.League1);
        s.RankNumber = UiKit.Text(shield.Transform, "RankNumber", Vector2.Zero, 120f, 60f, Color.White, 4f);
        s.ContinueButton = UiKit.Button(panel, "ContinueButton", new(0f, -130f), new(240f, 76f), SpriteNames.PanelGreen, "Menu/RankUp/Continue", 32f);
        return s;
    }
}

using System.Globalization;
using System.Numerics;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The league shield with the rank number on it and the star row beside it.</summary>
public sealed class RankBadge
{
    private RankBadge(Sprite league, Label rank, StarRow stars)
    {
        League = league;
        RankNumber = rank;
        Stars = stars;
    }

    public Sprite League { get; }
    public Label RankNumber { get; }
    public StarRow Stars { get; }

    public static RankBadge Build(CoreTransform parent, Vector2 position, string leagueName, string rankName, string starName)
    {
        var league = UiKit.Icon(parent, leagueName, position, 76f, SpriteNames.League1);
        var rank = UiKit.Text(league.Transform, rankName, new(0f, -2f), 70f, 30f, Color.White, 3f);
        var stars = StarRow.Build(parent, starName, position + new Vector2(160f, 0f), 38f);
        return new RankBadge(league, rank, stars);
    }

    /// <summary>Leagues 2 to 4 change the shield; league 1 keeps the one it was built with.</summary>
    public void ShowLeague(int league)
    {
        if (league is >= 2 and <= 4)
        {
            League.SpriteName = "League " + league.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowRank(int rank) => RankNumber.Text = rank.ToString(CultureInfo.InvariantCulture);
}

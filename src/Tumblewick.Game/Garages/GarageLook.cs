using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Game.Garages;

/// <summary>The display steps both garages share: markers, price, button label, wallet and the purchase banner.</summary>
internal static class GarageLook
{
    /// <summary>How hard the strip springs to a jump's target.</summary>
    public const float SpringStrength = 10f;

    public static void Hide(params object?[] parts) => Show(false, parts);

    public static void Show(bool on, params object?[] parts)
    {
        foreach (var part in parts)
        {
            switch (part)
            {
                case GameObject obj:
                    obj.SetActive(on);
                    break;
                case Component widget:
                    widget.GameObject.SetActive(on);
                    break;
            }
        }
    }

    public static void HideAll(GameObject[] objects)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(false);
        }
    }

    /// <summary>The "selected" marker of item <paramref name="k"/> shown (the others as they were).</summary>
    public static void ShowMarker(GameObject[] markers, int k)
    {
        if (k >= 0 && k < markers.Length)
        {
            markers[k].SetActive(true);
        }
    }

    public static void ShowSelectLabel(GarageScreen s, string term, bool mark)
    {
        s.SelectLabel.Term = term;
        UiKit.Show(s.SelectLabel, true);
        UiKit.Show(s.SelectMark, mark);
    }

    public static void ShowGoldPrice(GarageScreen s, int price)
    {
        s.CoinCostTxt.Text = NumberFormat.Of(s.CoinCostTxt.World, price);
        Show(true, s.CoinCost, s.CoinCostTxt, s.CoinToShow);
    }

    public static void ShowWallet(GarageScreen s, int coins) => s.CoinsLabel.Text = NumberFormat.Of(s.CoinsLabel.World, coins);

    /// <summary>The purchase banner with item <paramref name="k"/>'s line, bouncing in.</summary>
    public static void ShowBanner(GarageScreen s, int k)
    {
        HideAll(s.Banners);
        ShowMarker(s.Banners, k);
        s.NewItemBounce.ResetToBeginning();
        UiKit.Show(s.NewItemBought, true);
        s.NewItemBounce.PlayForward();
    }
}

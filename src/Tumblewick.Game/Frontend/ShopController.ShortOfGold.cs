using Tumblewick.Game.Messages;
using Tumblewick.Game.Frontend.Screens;

namespace Tumblewick.Game.Frontend;

// A price the wallet does not cover: the notice of the missing gold and the way on to the gold store.
public sealed partial class ShopController
{
    /// <summary>Says how much gold <paramref name="price"/> still needs and offers the gold store.</summary>
    public void ShowShortOfGold(int price)
    {
        int missing = NextGoal.Missing(price, Memory.Coins);
        if (missing == 0)
        {
            return;
        }
        ShortOfGold.Missing.SetTerm(ShortOfGoldNotice.MissingTerm, ("{GOLD}", Number(missing)));
        if (!Master.ListOfMenusOpened.Contains(Menus.ShortOfGold))
        {
            Master.MenuOpen(Menus.ShortOfGold);
        }
    }

    private void OnGoldShort(GoldShort shortOf) => ShowShortOfGold(shortOf.Price);

    /// <summary>
    /// The notice's gold store: a garage or a stock panel steps aside first, as the store is drawn
    /// under them; the shop stays under the store, as its own gold store button leaves it.
    /// </summary>
    public void GoToGoldStore()
    {
        Master.MenuClose(Menus.ShortOfGold);
        if (Master.ListOfMenusOpened.Count > 0 && Master.ListOfMenusOpened[^1] is Menus.Sheep or Menus.Wagon or Menus.OpenStockZapper or Menus.OpenStockPower)
        {
            Master.MenuClose(Master.ListOfMenusOpened[^1]);
        }
        OpenStore();
        OpenGoldStore();
    }

    private void WireShortOfGold()
    {
        ShortOfGold.GoldStore.Clicked += GoToGoldStore;
        ShortOfGold.NotNow.Clicked += Master.CloseLastOpenMenu;
    }
}

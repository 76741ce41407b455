using System.Globalization;
using Tumblewick.Game.Frontend.Screens;

namespace Tumblewick.Game.Frontend;

// The main menu's notice pop-ups.
public sealed partial class GUIMaster
{
    /// <summary>
    /// Closes the notice pop-ups. Closing the new-version notice while the player still holds ammo
    /// crates turns them into gems and says how many.
    /// </summary>
    public void CloseZerIzovazis()
    {
        UiKit.Show(CrateNotice.ZerIzovaziAmmoCrateToGems, false);
        if (MainMenu.ZerIzovaziNewVersion.ActiveSelf && Memory.BallPouch > 0)
        {
            UiKit.Show(CrateNotice.ZerIzovaziAmmoCrateToGems, true);
            int gems = _profile.Wallet.ConvertAmmoCrateToGems();
            CrateNotice.GemConversionZerIzovaziTxt.Text = "+" + gems.ToString(CultureInfo.InvariantCulture);
            RefreshWallet();
        }
        UiKit.Show(MainMenu.ZerIzovaziNewVersion, false);
    }
}

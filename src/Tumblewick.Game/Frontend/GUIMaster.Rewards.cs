namespace Tumblewick.Game.Frontend;

// The reward panel's openers under the front end's names.
public sealed partial class GUIMaster
{
    /// <summary>The end screen is on show (not just recorded in the history).</summary>
    public bool IsEndScreenShowing => End.GameOver.ActiveSelf;

    public void OpenPiggyBank(bool isGold) => _rewards?.OpenPiggyBank(isGold);

    public void GiftAReward(string Thing, int Amount) => _rewards?.GiftAReward(Thing, Amount);

    public void OpenVideoCrate(bool IsAmmoCrateReward) => _rewards?.OpenVideoCrate(IsAmmoCrateReward);

    public void BaconToPig() => _rewards?.BaconToPig();
}

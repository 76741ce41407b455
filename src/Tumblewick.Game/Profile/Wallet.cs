using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Profile;

/// <summary>
/// Gold, gems, power-up stocks, shop upgrade levels and bacon gifts. Every change is stored at
/// once; adding saturates at the largest int instead of wrapping. Spending goes through <see cref="TrySpend"/>, which checks the balance itself, so no
/// caller compares funds with a price.
/// </summary>
public sealed class Wallet(GameMemoryShared memory, ProfileWriter writer, AchievementQueue achievements, World world)
{
    public const int GoldAchievementAt = 100_000;
    public const int MaxBacon = 3;

    /// <summary>Gold that ignores the multiplier (gifts, rewards).</summary>
    public void FreeCoin(int Amount)
    {
        AddGold(Amount);
        CheckGoldAchievement(signedInOnly: false);
        SoundMusic.PlayEffect(world, EffectType.GoldGain);
    }

    /// <summary>Gold earned in play, doubled when the player bought the multiplier.</summary>
    public void GetCoin(int Amount) => FreeCoin(Times(Amount, memory.GoldDoubleBought));

    public void GetCoinNoSound(int Amount)
    {
        AddGold(Times(Amount, memory.GoldDoubleBought));
        CheckGoldAchievement(signedInOnly: true);
    }

    /// <summary>
    /// Takes <paramref name="amount"/> of <paramref name="currency"/> when the balance covers it and
    /// runs <paramref name="buys"/> (what the price pays for) in the same write group, so the price
    /// and the goods commit together or not at all. Returns whether it spent; a negative amount or a
    /// balance short of it spends nothing.
    /// </summary>
    public bool TrySpend(Currency currency, int amount, Action? buys = null)
    {
        if (amount < 0 || Balance(currency) < amount)
        {
            return false;
        }
        using (writer.Group())
        {
            if (currency == Currency.Gold)
            {
                UseCoin(amount);
            }
            else
            {
                FixBugs(amount);
            }
            buys?.Invoke();
        }
        return true;
    }

    /// <summary>Piggy banks paid for and not yet broken.</summary>
    public int WaitingPigs => Math.Max(0, writer.GetInt(StoredKeys.PiggiesWaiting));

    /// <summary>
    /// Buys a piggy bank: the price and the pig waiting to be broken commit together, so gold paid
    /// for a pig is never lost to a window closed or a game ended before the pig is broken.
    /// </summary>
    public bool TryBuyPig(int price) => TrySpend(Currency.Gold, price, () => writer.SetInt(StoredKeys.PiggiesWaiting, WaitingPigs + 1));

    /// <summary>Breaks a waiting pig: <paramref name="grant"/> (its loot, paid in full) and the pig's going commit together.</summary>
    public void BreakWaitingPig(Action grant)
    {
        using (writer.Group())
        {
            writer.SetInt(StoredKeys.PiggiesWaiting, WaitingPigs - 1);
            grant();
        }
    }

    /// <summary>What the player holds of <paramref name="currency"/> this moment (the stored value follows it).</summary>
    public int Balance(Currency currency) => currency == Currency.Gold ? memory.Coins : memory.Gems;

    private void UseCoin(int Amount)
    {
        memory.Coins -= Amount;
        memory.GMGoldUsed = Plus(memory.GMGoldUsed, Amount);
        writer.SetInt(ProfileKeys.Coins, memory.Coins);
        Changed();
        SoundMusic.PlayEffect(world, EffectType.UseGold);
    }

    /// <summary>Gold as stored, which is what the shop checks prices against.</summary>
    public int ReadCoin() => writer.GetInt(ProfileKeys.Coins);

    public void FoundBug(int Amount)
    {
        memory.Gems = Plus(memory.Gems, Amount);
        writer.SetInt(ProfileKeys.Gems, memory.Gems);
        Changed();
        memory.GMGemsFound = Plus(memory.GMGemsFound, Amount);
        memory.GemsSinceRunStart = Plus(memory.GemsSinceRunStart, Amount);
    }

    private void FixBugs(int Amount)
    {
        memory.Gems -= Amount;
        writer.SetInt(ProfileKeys.Gems, memory.Gems);
        Changed();
        memory.GMGemsUsed = Plus(memory.GMGemsUsed, Amount);
    }

    public void BuyBallPouch(int n) => Store(ProfileKeys.BallPouch, memory.BallPouch = Plus(memory.BallPouch, n));

    public void BuyPowerAmmo(int n)
    {
        Store(ProfileKeys.PowerAmmo, memory.PowerAmmo = Plus(memory.PowerAmmo, n));
        StockChanged();
    }

    public void BuyMetalAway(int n)
    {
        Store(ProfileKeys.MetalAway, memory.MetalAway = Plus(memory.MetalAway, n));
        StockChanged();
    }

    public void UsePowerAmmo()
    {
        Store(ProfileKeys.PowerAmmo, --memory.PowerAmmo);
        StockChanged();
    }

    public void UseMetalAway()
    {
        Store(ProfileKeys.MetalAway, --memory.MetalAway);
        StockChanged();
    }

    /// <summary>Trades every ammo crate for gems at 1.5 each, rounded half up (3 crates give 5 gems).</summary>
    public int ConvertAmmoCrateToGems()
    {
        int crates = memory.BallPouch;
        Store(ProfileKeys.BallPouch, memory.BallPouch = 0);
        int gems = (int)(crates * 1.5f + 0.5f);
        FoundBug(gems);
        return gems;
    }

    public void CashCowLevel(int lvl) => Store(ProfileKeys.CashCowUpgradeLevel, memory.CashCowUpgradeLevel = lvl);

    public void BombCowLevel(int lvl) => Store(ProfileKeys.ExplosionCowUpgradeLevel, memory.ExplosionCowUpgradeLevel = lvl);

    public void RocketCowLevel(int lvl) => Store(ProfileKeys.RocketCowUpgradeLevel, memory.RocketCowUpgradeLevel = lvl);

    public void SpeedLevel(int lvl) => Store(ProfileKeys.SpeedUpgradeLevel, memory.SpeedUpgradeLevel = lvl);

    public void PiggyLevel(int lvl) => Store(ProfileKeys.PiggyBankUpgradeLevel, memory.PiggyBankUpgradeLevel = lvl);

    public void AddBacon(int Bint) => Store(ProfileKeys.AmountOfBacon, memory.AmountOfBacon = Math.Min(MaxBacon, memory.AmountOfBacon + Bint));

    public void UseBacon()
    {
        Store(ProfileKeys.AmountOfBacon, memory.AmountOfBacon = 0);
        Store(ProfileKeys.DailyBaconPig, memory.DailyBaconPig = 1);
    }

    public void ResetBaconPig() => Store(ProfileKeys.DailyBaconPig, memory.DailyBaconPig = 0);

    /// <summary>Remembers a friend sent bacon today; the list is comma-joined and so starts with a comma.</summary>
    public void SentBacon(string BaconReciever) =>
        writer.SetString(ProfileKeys.SentBaconTo, memory.SentBaconTo = memory.SentBaconTo + "," + BaconReciever);

    public void ClearBaconSent() => writer.SetString(ProfileKeys.SentBaconTo, memory.SentBaconTo = "");

    public void SetFBBid(string S1, string S2, string S3)
    {
        writer.SetString(ProfileKeys.BaconID1, memory.BaconID1 = S1);
        writer.SetString(ProfileKeys.BaconID2, memory.BaconID2 = S2);
        writer.SetString(ProfileKeys.BaconID3, memory.BaconID3 = S3);
    }

    private void AddGold(int amount)
    {
        memory.Coins = Plus(memory.Coins, amount);
        memory.CoinsSinceGameStarted = Plus(memory.CoinsSinceGameStarted, amount);
        memory.CoinsInCurrentRound = Plus(memory.CoinsInCurrentRound, amount);
        memory.GMGoldCollected = Plus(memory.GMGoldCollected, amount);
        writer.SetInt(ProfileKeys.Coins, memory.Coins);
        Changed();
        RunGold.Changed(world);
    }

    /// <summary>
    /// Pays the cow gold the run has collected (doubled when the multiplier was bought) and
    /// empties the stage's counts; the run's gold stays what it showed.
    /// </summary>
    public void BankCowGold()
    {
        int cowGold = memory.CowCoinsInCurrentRound;
        memory.CowCoinsInCurrentRound = 0;
        GetCoinNoSound(cowGold);
        memory.CoinsInCurrentRound = 0;
    }

    // the labels that show the wallet follow it through this message
    private void Changed() => world.Events.Publish(new WalletChanged(memory.Coins, memory.Gems));

    // and the shop's stock counts through this one
    private void StockChanged() => world.Events.Publish(new PowerUpStockChanged(memory.MetalAway, memory.PowerAmmo));

    // Queued once per profile; the flag is set even when the queue is not written.
    private void CheckGoldAchievement(bool signedInOnly)
    {
        if (memory.GMGoldCollected < GoldAchievementAt || memory.HasCounted100k != 0)
        {
            return;
        }
        Store(ProfileKeys.HasCounted100k, memory.HasCounted100k = 1);
        if (signedInOnly)
        {
            achievements.AppendIfSignedIn(achievements.Ids.Gold100k);
        }
        else
        {
            achievements.Append(achievements.Ids.Gold100k);
        }
    }

    private void Store(string key, int value) => writer.SetInt(key, value);

    // a balance or count stops at the ends of an int rather than wrapping (two large gifts must not make a debt)
    private static int Plus(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static int Times(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}

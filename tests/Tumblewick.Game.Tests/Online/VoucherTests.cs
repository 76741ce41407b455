/*
 * Redeems vouchers through the game's own panel against a live server and checks the profile, the
 * stored preferences and the panel shown afterwards. Each test registers its codes on the server,
 * then calls Redeem, which types the code, sends it and steps the game until the answer has been
 * handled. Assertions after Redeem can therefore read the final state directly. One test puts a
 * wrapper between game and server to lose the first answer and prove that a retry is still
 * credited.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;

namespace Tumblewick.Game.Tests.Online;

/// <summary>Vouchers redeemed on the real server: each kind credited once, failures credit nothing.</summary>
public sealed class VoucherTests : IDisposable
{
    private readonly LiveServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Runs one whole redemption and checks what holds for success and failure alike: the timer
    /// shows as soon as the code is sent, hides once the wait ends, and the input field is left
    /// empty. It does not judge the outcome, which is up to the caller.
    /// </summary>
    private static void Redeem(OnlineGame game, string code)
    {
        var v = game.Vouchers;
        game.OnlineMenu.OpenVoucherPanel();
        v.VoucherInputField.SetText(code);
        v.VoucherSendButton();
        Assert.True(v.PurchaseTimer.ActiveSelf);
        Assert.True(game.Until(() => !v.IsWaiting));
        Assert.False(v.PurchaseTimer.ActiveSelf);
        Assert.Equal("", v.VoucherInputField.Text);
    }

    // kind, amount, the profile field it moves, the value it has after
    [Theory]
    [InlineData("Gems", 5, "BugsDetected", 5)]
    [InlineData("Zapper", 2, "MetalAway", 2)]
    [InlineData("Powershot", 3, "PowerAmmo", 3)]
    [InlineData("Rank", 20, "CurrentMissionLvl", 20)]
    [InlineData("Train", 0, "TrainBought", 1)]
    [InlineData("RedBandit", 0, "CarBought", 1)]
    [InlineData("Tank", 0, "TankBought", 1)]
    [InlineData("Jugganaut", 0, "JugganautBought", 1)]
    [InlineData("Girl", 0, "DaisyB", 1)]
    [InlineData("Cupcake", 0, "CupCakeB", 1)]
    [InlineData("Lambton", 0, "LambtonB", 1)]
    [InlineData("Woolsky", 0, "WoolskyB", 1)]
    [InlineData("Thunderfluff", 0, "ThorB", 1)]
    [InlineData("Lady", 0, "LadyB", 1)]
    [InlineData("Soldier", 0, "SgtB", 1)]
    [InlineData("Pirate", 0, "BlackB", 1)]
    [InlineData("Farmer", 0, "FarmerB", 1)]
    [InlineData("Ninja", 0, "NinjaB", 1)]
    [InlineData("Stars", 3, "CurrentStars", 3)]
    [InlineData("CashCow", 2, "CashCowUpgradeLevel", 2)]
    [InlineData("BombCow", 4, "ExplosionCowUpgradeLevel", 4)]
    [InlineData("RockCow", 1, "RocketCowUpgradeLevel", 1)]
    [InlineData("PiggyLvl", 3, "PiggyBankUpgradeLevel", 3)]
    [InlineData("SpeedLvl", 6, "SpeedUpgradeLevel", 6)]
    [InlineData("Ladyhat", 2, "LadyHatCollected", 2)]
    [InlineData("Soldierhat", 1, "SoldierHatCollected", 1)]
    [InlineData("PirateHat", 3, "PirateHatCollected", 3)]
    [InlineData("ReklameFjerner", 0, "AdBoughtAway", 1)]
    public void Each_reward_kind_is_credited_once_and_stored(string kind, int amount, string field, int after)
    {
        using var game = new OnlineGame(_server.Address);
        int before = ProfileFields.GetInt(game.Memory, field);
        // Three fields are counters that grow by the amount, so their result depends on the
        // starting value: Zapper 2 on a profile holding 1 would give 3. The other fields are set
        // outright, so Rank 20 gives 20 and Train, sent with amount 0, gives 1.
        int expected = field is "BugsDetected" or "MetalAway" or "PowerAmmo" ? before + amount : after;
        _server.AddVoucher("CODE1", kind, $"{amount}");

        // The spaces and lower case are deliberate: the code must still match CODE1 on the server.
        Redeem(game, " code1 ");
        Assert.Equal(expected, ProfileFields.GetInt(game.Memory, field));
        // The preferences must hold the new value already, without the game being closed first.
        Assert.Equal(expected, game.Prefs.GetInt(field));
        Assert.False(game.Vouchers.VoucherFailed.ActiveSelf);
        // These four kinds are credited like the rest but leave the success panel hidden.
        Assert.Equal(kind is not ("Gems" or "Zapper" or "Powershot" or "ReklameFjerner"), game.Vouchers.VoucherSuccess.ActiveSelf);

        // The same player sends the code a second time: the value must stay as it was and the
        // failure panel must show.
        Redeem(game, "CODE1");
        Assert.Equal(expected, ProfileFields.GetInt(game.Memory, field));
        Assert.True(game.Vouchers.VoucherFailed.ActiveSelf);
    }

    [Fact]
    public void Gold_is_credited_once_and_revealed_on_the_reward_panel()
    {
        using var game = new OnlineGame(_server.Address);
        int before = game.Memory.Coins;
        _server.AddVoucher("GOLD500", "Gold", "500");
        Redeem(game, "GOLD500");
        Assert.Equal(before + 500, game.Memory.Coins);
        // A voucher that pays only gold opens the reward panel, unlike the mixed voucher tested
        // further down.
        Assert.True(game.World.GetService<RewardsController>()!.IsShowing);
        Assert.True(game.World.Record<BreakPigShared>().GiftedRewardExit);
        // the panel reveals what the voucher paid; it pays nothing of its own
        game.World.Seconds(4f);
        Assert.Equal(before + 500, game.Memory.Coins);
    }

    [Fact]
    public void A_redemption_whose_answer_was_lost_is_credited_when_the_code_is_typed_again()
    {
        // The game disposes only a client it created itself, so the test owns this one. It is
        // declared before the game and is therefore disposed after it.
        using var http = new Platform.Services.HttpWebClient(TimeSpan.FromSeconds(30));
        var web = new FirstVoucherAnswerLost(http);
        using var game = new OnlineGame(_server.Address, web);
        // With a single use, the second attempt can only succeed if the server recognises it as
        // the same request and not as a new redemption.
        _server.AddVoucher("SLOW500", "Gold", "500", uses: 1);
        int before = game.Memory.Coins;

        Redeem(game, "SLOW500");
        Assert.Equal(before, game.Memory.Coins);
        // The request id outlives the failed attempt in the preferences, which lets the retry send
        // the same one.
        Assert.NotEqual("", game.Prefs.GetString(VoucherRequest.IdKey));

        Redeem(game, "SLOW500");
        Assert.Equal(before + 500, game.Memory.Coins);
        Assert.Equal(web.SentIds[0], web.SentIds[1]);
        // Once the answer has arrived the id is cleared, so a later voucher does not go out under
        // the old request.
        Assert.Equal("", game.Prefs.GetString(VoucherRequest.IdKey));
    }

    /// <summary>The first redemption reaches the server, which uses the voucher, but its answer never reaches the game.</summary>
    private sealed class FirstVoucherAnswerLost(Platform.Services.IWebClient inner) : Platform.Services.IWebClient
    {
        /// <summary>
        /// The request id of each voucher post in the order sent, the lost one included.
        /// </summary>
        public List<string> SentIds { get; } = [];

        public Platform.Services.WebRequest Post(string url, IReadOnlyDictionary<string, string> form)
        {
            var real = inner.Post(url, form);
            // Other traffic, such as scores and friends, passes through untouched.
            if (!url.EndsWith("/vouchersystem.php", StringComparison.Ordinal))
            {
                return real;
            }
            SentIds.Add(form["request"]);
            // The current post is already in the list, so the count is 1 for the first voucher
            // post, whose answer is dropped, and 2 or more for those let through.
            if (SentIds.Count > 1)
            {
                return real;
            }
            // Waits until the server has answered before reporting the loss. Otherwise the retry
            // could overtake the first post, and the voucher might not be used up yet.
            Assert.True(SpinWait.SpinUntil(() => real.IsDone, TimeSpan.FromSeconds(30)));
            var lost = new Platform.Services.WebRequest(url);
            lost.Fail("no answer within 10 s");
            return lost;
        }

        public Platform.Services.WebRequest Get(string url, Platform.Services.AnswerKind kind = Platform.Services.AnswerKind.Text) => inner.Get(url, kind);

        public Platform.Services.PingRequest Ping(string address) => inner.Ping(address);
    }

    [Fact]
    public void Several_rewards_are_all_credited_with_the_success_panel_and_no_reveal()
    {
        using var game = new OnlineGame(_server.Address);
        var (coins, gems) = (game.Memory.Coins, game.Memory.Gems);
        // Kinds and amounts are matched by position: 100 belongs to Gold and 5 to Gems.
        _server.AddVoucher("PAIR", "Gold,Gems", "100,5");
        Redeem(game, "PAIR");
        Assert.Equal((coins + 100, gems + 5), (game.Memory.Coins, game.Memory.Gems));
        Assert.True(game.Vouchers.VoucherSuccess.ActiveSelf);
        Assert.False(game.World.GetService<RewardsController>()!.IsShowing);
    }

    [Fact]
    public void A_rank_voucher_moves_the_league_and_the_level_with_fresh_missions()
    {
        using var game = new OnlineGame(_server.Address);
        _server.AddVoucher("RANK20", "Rank", "20");
        Redeem(game, "RANK20");
        // Level 20 lies in league 3, and the bonus must move with the level.
        Assert.Equal((3, 20, 20), (game.Memory.CurrentLeague, game.Memory.CurrentMissionLvl, game.Memory.CurrentMissionBonus));
    }

    [Fact]
    public void A_lower_level_changes_nothing_and_shows_no_panel()
    {
        using var game = new OnlineGame(_server.Address);
        // The profile starts above the voucher's level 2, so crediting it would be a step down.
        // The redemption counts as neither success nor failure, hence no panel at all.
        game.Memory.CashCowUpgradeLevel = 3;
        _server.AddVoucher("LOW", "CashCow", "2");
        Redeem(game, "LOW");
        Assert.Equal(3, game.Memory.CashCowUpgradeLevel);
        Assert.False(game.Vouchers.VoucherSuccess.ActiveSelf);
        Assert.False(game.Vouchers.VoucherFailed.ActiveSelf);
    }

    [Theory]
    [InlineData("NOSUCH")]
    [InlineData("OLD")]
    [InlineData("")]
    public void An_unknown_or_expired_code_shows_the_failure_panel_and_credits_nothing(string code)
    {
        using var game = new OnlineGame(_server.Address);
        // Registered in every case but typed only in the OLD one, where it had expired two days
        // before. The empty code takes the same route: Redeem expects the timer to show for it as
        // well.
        _server.AddVoucher("OLD", "Gold", "500", expires: DateTimeOffset.UtcNow.AddDays(-2));
        int coins = game.Memory.Coins;
        Redeem(game, code);
        Assert.True(game.Vouchers.VoucherFailed.ActiveSelf);
        Assert.Equal(coins, game.Memory.Coins);
        Assert.False(game.World.GetService<RewardsController>()!.IsShowing);
    }

    [Fact]
    public void From_the_options_screen_the_voucher_panel_replaces_the_options_and_back_leaves_it_first()
    {
        using var game = new OnlineGame(_server.Address);
        game.Gui.MenuOpen(Tumblewick.Game.Frontend.Menus.Options);
        game.OnlineMenu.OpenVoucherPanel();
        Assert.False(game.OptionsMenu.Options.StandardOptionsPanel.ActiveSelf);
        Assert.True(game.Vouchers.VoucherSend.ActiveSelf);
        // One step back closes only the voucher panel. The options menu beneath must still be
        // open, with its standard panel visible again.
        game.Gui.CloseLastOpenMenu();
        Assert.False(game.Vouchers.VoucherSend.ActiveSelf);
        Assert.True(game.OptionsMenu.Options.StandardOptionsPanel.ActiveSelf);
        Assert.True(game.OptionsMenu.Options.OptionsPanel.ActiveSelf);
    }
}

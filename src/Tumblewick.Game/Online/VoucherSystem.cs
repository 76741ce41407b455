/*
 * Sends a typed voucher code to the server and turns the answer into changes to the player's
 * profile. VoucherSendButton starts a redemption through VoucherReward, which posts the code with
 * a request id and leaves the VoucherReturn routine waiting for the answer. That routine resets
 * the panel, reads the kinds and amounts, and passes each pair to Grant, which uses the wallet,
 * the unlocks, RaiseTo or SetRank. IsWaiting is true from the post until the answer or error
 * arrives and blocks a second send. The GameMemory service must be registered before Awake runs.
 */
using System.Collections;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// The voucher panel: the player types a code, the server answers with rewards
/// ("Kind,Kind:Amount,Amount"), and each is granted at once and shown on the reward panel (one
/// reward) or the success panel (several). A network error or an unreadable answer shows the
/// failure panel and grants nothing.
/// </summary>
public sealed class VoucherSystem : Component
{
    public const int MaxCodeLength = 64;

    // scene-set
    public TextInput VoucherInputField = null!;
    public GameObject VoucherInputLabel = null!;
    public GameObject VoucherSend = null!;
    public GameObject? StandardOptionsPanel;
    public GameObject VoucherFailed = null!, VoucherSuccess = null!;
    public GameObject PurchaseTimer = null!;

    private GameMemory _profile = null!;
    /// <summary>
    /// Both this and the missions may be absent: they are looked up in Start and used through "?.",
    /// so a voucher still changes the profile without them.
    /// </summary>
    private RewardsController? _rewards;
    private Missionsets? _missions;

    /// <summary>A code is with the server.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>
    /// The values the running game reads. Stars, rank, ad removal and upgrade levels are written
    /// here and through the profile writer, so the two must be kept equal.
    /// </summary>
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the vouchers");
        World.SetService(this);
    }

    protected override void Start()
    {
        _rewards = World.GetService<RewardsController>();
        _missions = World.GetService<Missionsets>();
    }

    public void VoucherPanelOpen()
    {
        VoucherInputField.Clear();
        StandardOptionsPanel?.SetActive(false);
        VoucherSend.SetActive(true);
        VoucherInputLabel.SetActive(true);
    }

    /// <summary>
    /// Also hides both result panels, so an old result is not showing at the next opening. A
    /// request still out keeps running.
    /// </summary>
    public void VoucherPanelClose()
    {
        StandardOptionsPanel?.SetActive(true);
        VoucherSend.SetActive(false);
        VoucherFailed.SetActive(false);
        VoucherSuccess.SetActive(false);
    }

    public void RemoveVoucherLabel() => VoucherInputLabel.SetActive(false);

    public void VoucherSendButton()
    {
        // one code at a time: a second press while the first is out would redeem twice
        if (IsWaiting)
        {
            return;
        }
        VoucherReward(VoucherInputField.Text);
        StartPurchaseTimer();
    }

    /// <summary>
    /// Expects that no other request is out, which VoucherSendButton checks before calling.
    /// </summary>
    public void VoucherReward(string InputString)
    {
        IsWaiting = true;
        // Trimmed before the id is looked up, because VoucherRequest.For compares the code
        // exactly: "ABC " typed after a lost answer to "ABC" must find the same kept id.
        string code = InputString.Trim();
        string request = VoucherRequest.For(_profile.Writer, code);
        StartRoutine(VoucherReturn(GameServer.Post(World, ServerProtocol.Paths.RedeemVoucher, (ServerProtocol.Fields.VoucherCode, code), (ServerProtocol.Fields.RequestId, request))));
    }

    public void StartPurchaseTimer() => PurchaseTimer.SetActive(true);

    /// <summary>
    /// Besides hiding the overlay it sets CanCountDown in a shared record, so its effect reaches
    /// beyond this panel.
    /// </summary>
    public void StopPurchaseTimer()
    {
        World.Record<Popups.EndTimerNormalShared>().CanCountDown = true;
        PurchaseTimer.SetActive(false);
    }

    public void VoucherRewardFailed() => VoucherFailed.SetActive(true);

    public void CloseVoucherRewardFailed() => VoucherFailed.SetActive(false);

    public void OpenVoucherRewardSuccess() => VoucherSuccess.SetActive(true);

    public void CloseVoucherRewardSuccess() => VoucherSuccess.SetActive(false);

    private IEnumerator VoucherReturn(WebRequest request)
    {
        yield return request;
        // Runs before the answer is read: any reply from the server, even an HTTP error, clears
        // the kept id, while a timeout or lost connection keeps it for another try.
        VoucherRequest.Settle(_profile.Writer, request);
        // The panel is reset before the error check, so the failure path also lifts the overlay
        // and lets the player send again.
        IsWaiting = false;
        VoucherInputField.Clear();
        StopPurchaseTimer();
        VoucherInputLabel.SetActive(true);
        // an empty answer grants nothing; it fails like any other unreadable one rather than
        // leaving the player under the waiting overlay
        if (request.Error.Length > 0 || !request.Text.Contains(ServerProtocol.Answers.FieldSeparator))
        {
            World.Log.Info(request.Error.Length > 0 ? "voucher: err " + request.Error : "voucher: unreadable answer");
            VoucherRewardFailed();
            yield break;
        }
        // The check above guarantees a separator, so halves[1] exists. "Gold,Gems:100,5" gives the
        // kinds Gold and Gems and the amounts 100 and 5, paired by position; anything after a
        // second ":" is ignored.
        var halves = request.Text.Trim().Split(ServerProtocol.Answers.FieldSeparator);
        var kinds = halves[0].Split(ServerProtocol.Answers.ListSeparator);
        var amounts = halves[1].Split(ServerProtocol.Answers.ListSeparator);
        // Counts the kinds named in the answer, whether or not Grant knows them.
        bool several = kinds.Length > 1;
        for (int i = 0; i < kinds.Length; i++)
        {
            // a missing or unreadable amount stops the list: what came before stays granted
            if (i >= amounts.Length || !ServerAnswers.TryNumber(amounts[i].Trim(), out int amount) || amount < 0)
            {
                // Zero passes the check above, a negative amount does not. With "Gold,Gems:100"
                // the gold is granted and the loop ends at the gems, which have no amount.
                yield break;
            }
            // Grant must stay on the left of "&&": with the operands swapped, a voucher with
            // several rewards would skip the call and grant nothing.
            if (Grant(kinds[i].Trim(), amount, several) && !several)
            {
                OpenVoucherRewardSuccess();
            }
        }
        if (several)
        {
            OpenVoucherRewardSuccess();
        }
    }

    /// <summary>Grants one reward; true when it should show the success panel on its own.</summary>
    private bool Grant(string kind, int amount, bool several)
    {
        var wallet = _profile.Wallet;
        // Kinds are matched exactly, including case. The four wallet kinds return false because
        // Reveal already shows a lone reward on the reward panel, so the success panel is not
        // needed too.
        switch (kind)
        {
            case "Gold":
                wallet.FreeCoin(amount);
                Reveal(kind, amount, several);
                return false;
            case "Gems":
                wallet.FoundBug(amount);
                Reveal(kind, amount, several);
                return false;
            case "Zapper":
                wallet.BuyMetalAway(amount);
                Reveal(kind, amount, several);
                return false;
            case "Powershot":
                wallet.BuyPowerAmmo(amount);
                Reveal(kind, amount, several);
                return false;
            case "Rank":
                SetRank(amount);
                return true;
            case "Stars":
                // Sets the stars rather than adding to them: a voucher for 5 leaves exactly 5. The
                // inner assignment updates the memory record and hands the same value to the
                // writer.
                _profile.Writer.SetInt(ProfileKeys.CurrentStars, Memory.CurrentStars = amount);
                return true;
            case "ReklameFjerner":
                // A flag, so it becomes 1 whatever the amount says.
                _profile.Writer.SetInt(ProfileKeys.AdBoughtAway, Memory.AdBoughtAway = 1);
                return false;
        }
        // IndexOf gives -1 for a name not in the array, and the pattern rejects that while
        // capturing the index. For wagons and sheep the amount is not used.
        if (Array.IndexOf(Wagons, kind) is int wagon and >= 0)
        {
            _profile.Unlocks.BuyWagon(wagon + 1);
            return true;
        }
        if (Array.IndexOf(Sheep, kind) is int sheep and >= 0)
        {
            _profile.Unlocks.BuyChar(sheep + 1);
            return true;
        }
        if (Raises.TryGetValue(kind, out var raise))
        {
            return RaiseTo(raise.Key, amount, raise.Cap);
        }
        // An unknown kind grants nothing, and the caller goes on to the next one.
        return false;
    }

    /// <summary>
    /// The order matters in both arrays, as the unlock number is the index plus one: "Tank" at
    /// index 2 calls BuyWagon(3), and "Ninja" at index 9 calls BuyChar(10). Inserting or reordering
    /// names would unlock something else.
    /// </summary>
    private static readonly string[] Wagons = ["Train", "RedBandit", "Tank", "Jugganaut"];
    private static readonly string[] Sheep = ["Girl", "Cupcake", "Lambton", "Woolsky", "Thunderfluff", "Lady", "Soldier", "Pirate", "Farmer", "Ninja"];

    // an upgrade level past the shop's last would index past its price and effect tables
    private static readonly Dictionary<string, (string Key, int Cap)> Raises = new(StringComparer.Ordinal)
    {
        ["CashCow"] = (ProfileKeys.CashCowUpgradeLevel, PriceValues.UpgradeLevels),
        ["BombCow"] = (ProfileKeys.ExplosionCowUpgradeLevel, PriceValues.UpgradeLevels),
        ["RockCow"] = (ProfileKeys.RocketCowUpgradeLevel, PriceValues.UpgradeLevels),
        ["PiggyLvl"] = (ProfileKeys.PiggyBankUpgradeLevel, PriceValues.UpgradeLevels),
        ["SpeedLvl"] = (ProfileKeys.SpeedUpgradeLevel, PriceValues.UpgradeLevels),
        ["Ladyhat"] = (ProfileKeys.LadyHatCollected, int.MaxValue),
        ["Soldierhat"] = (ProfileKeys.SoldierHatCollected, int.MaxValue),
        ["PirateHat"] = (ProfileKeys.PirateHatCollected, int.MaxValue),
    };

    /// <summary>
    /// Raises a stored value to the amount and never lowers it. With 3 hats collected, a voucher
    /// for 5 leaves 5, not 8, and one for 2 changes nothing and returns false. The cap is applied
    /// before the comparison, so a player already at the cap is left alone.
    /// </summary>
    private bool RaiseTo(string key, int amount, int cap)
    {
        amount = Math.Min(amount, cap);
        if (amount <= ProfileFields.GetInt(Memory, key))
        {
            return false;
        }
        ProfileFields.SetInt(Memory, key, amount);
        _profile.Writer.SetInt(key, amount);
        return true;
    }

    private void Reveal(string kind, int amount, bool several)
    {
        // With several rewards the single success panel after the loop stands in for one reveal
        // per reward.
        if (!several)
        {
            _rewards?.GiftAReward(kind, amount);
        }
    }

    private void SetRank(int amount)
    {
        amount = Math.Clamp(amount, 1, ServerAnswers.TopRank);
        // The highest threshold is tested first, so rank 17 gives league 3 and rank 30 gives 4.
        // Ranks 1 to 4 give 0, which means no league call at all.
        int league = amount >= 30 ? 4 : amount >= 15 ? 3 : amount >= 5 ? 2 : 0;
        if (league > 0)
        {
            _profile.Leagues.LeagueAdvance(league);
        }
        for (int slot = 0; slot < 3; slot++)
        {
            _missions?.populate(slot);
        }
        // The level and the bonus both take the clamped rank, in the memory record and in the
        // profile.
        _profile.Writer.SetInt(ProfileKeys.CurrentMissionLvl, Memory.CurrentMissionLvl = amount);
        _profile.Writer.SetInt(ProfileKeys.CurrentMissionBonus, Memory.CurrentMissionBonus = amount);
    }
}

using System.Collections;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// The bacon a player receives, a service of the world: fetching up to three givers into the
/// profile's slots, taking each gift, and turning three into a golden pig on the reward panel.
/// </summary>
public sealed class BaconGifts : Component
{
    public const int BaconPigAchievementAbove = 9;

    // the taken flag of gift slot 1 to 3
    private static readonly string[] TakenKeys = ["", ProfileKeys.Bacon1Taken, ProfileKeys.Bacon2Taken, ProfileKeys.Bacon3Taken];

    // scene-set
    public Label? BaconCounter;
    public GameObject? BaconProgressPanel, BaconCollected, BaconNoYetCollected;

    private GameMemory _profile = null!;
    private RewardsController? _rewards;

    /// <summary>The givers' fetch that ran last has ended.</summary>
    public bool FetchDone { get; private set; } = true;

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the bacon");
        World.SetService(this);
    }

    protected override void Start()
    {
        _rewards = World.GetService<RewardsController>();
        ShowCounter();
    }

    public void ClaimPiggyBank()
    {
        FetchDone = false;
        StartRoutine(registera(GameServer.PostOwn(World, ServerProtocol.Paths.FetchBacon, (ServerProtocol.Fields.User, Memory.MEID))));
    }

    private IEnumerator registera(Platform.Services.WebRequest request)
    {
        yield return request;
        // Set before the error check, so a failed or empty answer also releases the waiting panel,
        // with the slots left as they were. No yield follows, so a good answer is handled before
        // other routines resume.
        FetchDone = true;
        if (request.Error.Length > 0 || string.IsNullOrEmpty(request.Text))
        {
            yield break;
        }
        var (p1, p2, p3) = ServerAnswers.ReadGivers(request.Text);
        var m = Memory;
        // An ID shorter than two characters counts as an empty slot. The profile is written only
        // if a giver arrives for an empty slot, and then all three IDs are passed together.
        if ((p1.Length > 0 && m.BaconID1.Length < 2) || (p2.Length > 0 && m.BaconID2.Length < 2) || (p3.Length > 0 && m.BaconID3.Length < 2))
        {
            _profile.Wallet.SetFBBid(p1, p2, p3);
        }
    }

    public void TakenBacon1() => Take(1);

    public void TakenBacon2() => Take(2);

    public void TakenBacon3() => Take(3);

    private void Take(int slot)
    {
        string key = TakenKeys[slot];
        // a slot is taken once: a second press on a taken slot must not count a second rasher
        if (SlotTaken(slot) || SlotGiver(slot).Length < 2)
        {
            return;
        }
        _profile.Wallet.AddBacon(1);
        SetTaken(slot, 1);
        _profile.Writer.SetInt(key, 1);
        ShowCounter();
        FeedHeldBacon();
    }

    /// <summary>
    /// Three rashers held on a day without a bacon pig become the pig now. A set taken on the day of a
    /// pig is held (one pig a day) and waits here for the next day: until it is eaten the server serves
    /// the same three gifts again and the slots stay full, so nothing new could ever be claimed.
    /// </summary>
    public bool FeedHeldBacon()
    {
        if (Memory.AmountOfBacon < 3 || Memory.DailyBaconPig != 0)
        {
            return false;
        }
        BaconToPig();
        return true;
    }

    public void BaconToPig()
    {
        BaconProgressPanel?.SetActive(false);
        BaconCollected?.SetActive(true);
        BaconNoYetCollected?.SetActive(false);
        _profile.Wallet.UseBacon();
        ShowCounter();
        Memory.GMPig += 1;
        _rewards?.BaconToPig();
        _profile.Wallet.SetFBBid("", "", "");
        for (int slot = 1; slot <= 3; slot++)
        {
            SetTaken(slot, 0);
            _profile.Writer.SetInt(TakenKeys[slot], 0);
        }
        // sent without waiting: the local slots are already empty
        GameServer.PostOwn(World, ServerProtocol.Paths.EatBacon, (ServerProtocol.Fields.User, Memory.MEID));
        _profile.Writer.SetInt(ProfileKeys.GMBaconPig, ++Memory.GMBaconPig);
        if (Memory.GMBaconPig > BaconPigAchievementAbove)
        {
            _profile.Writer.SetInt(StoredKeys.AchievementsUnread, 0);
            _profile.Achievements.Append(_profile.Achievements.Ids.BaconToPiggy);
        }
    }

    /// <summary>
    /// Slots run from 1 to 3; any other number falls through to slot 3, here as in SlotGiver and
    /// SetTaken.
    /// </summary>
    public bool SlotTaken(int slot) => slot switch { 1 => Memory.Bacon1Taken, 2 => Memory.Bacon2Taken, _ => Memory.Bacon3Taken } == 1;

    public string SlotGiver(int slot) => slot switch { 1 => Memory.BaconID1, 2 => Memory.BaconID2, _ => Memory.BaconID3 };

    private void SetTaken(int slot, int value)
    {
        switch (slot)
        {
            case 1: Memory.Bacon1Taken = value; break;
            case 2: Memory.Bacon2Taken = value; break;
            default: Memory.Bacon3Taken = value; break;
        }
    }

    private void ShowCounter()
    {
        if (BaconCounter != null)
        {
            BaconCounter.Text = Leaderboard.Number(Memory.AmountOfBacon) + " / 3";
        }
    }
}

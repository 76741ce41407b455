using System.Collections;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Online;

/// <summary>
/// The bacon claim panel: when enabled it fetches the givers, then fills the three slots with each
/// giver's name and picture (or "NO BACON YET"), and shows its okay button once every gift on offer
/// is taken.
/// </summary>
public sealed class BaconClaim : Component
{
    public const string NoBaconYet = "NO BACON YET";
    public const string FreeBacon = "FREE BACON!";

    // scene-set
    public GameObject B1 = null!, B2 = null!, B3 = null!;
    public BaconGiver BG1 = null!, BG2 = null!, BG3 = null!;
    public GameObject OkayButton = null!, LoadingP = null!;

    public Friend? BF1, BF2, BF3;

    private BaconGifts? _gifts;

    /// <summary>The picture load of each slot, so a refill replaces it rather than racing it.</summary>
    private readonly Routine?[] _pictureLoads = new Routine?[3];

    public bool IsFilled { get; private set; }

    protected override void Start() => _gifts = World.GetService<BaconGifts>();

    protected override void OnEnable()
    {
        IsFilled = false;
        LoadingP.SetActive(true);
        StartRoutine(BaconClaiming());
    }

    public void CloseIt() => GameObject.SetActive(false);

    private IEnumerator BaconClaiming()
    {
        _gifts ??= World.GetService<BaconGifts>();
        if (_gifts == null)
        {
            yield break;
        }
        _gifts.ClaimPiggyBank();
        while (!_gifts.FetchDone)
        {
            yield return null;
        }
        B1.SetActive(false);
        B2.SetActive(false);
        B3.SetActive(false);
        BF1 = Fill(BG1, 1);
        BF2 = Fill(BG2, 2);
        BF3 = Fill(BG3, 3);
        B1.SetActive(true);
        B2.SetActive(true);
        B3.SetActive(true);
        LoadingP.SetActive(false);
        IsFilled = true;
    }

    private Friend? Fill(BaconGiver slot, int n)
    {
        string giver = _gifts!.SlotGiver(n);
        bool taken = _gifts.SlotTaken(n);
        // a picture still coming for the slot's last giver must not land on its new one
        if (_pictureLoads[n - 1] is { } loading)
        {
            StopRoutine(loading);
            _pictureLoads[n - 1] = null;
        }
        if (giver.Length == 0)
        {
            slot.BName.Text = NoBaconYet;
            FriendPortrait.Show(slot.BPic, 0);
            slot.ShowWaiting();
            return null;
        }
        // a giver who is not (or no longer) on the list still gives: the gift shows as free bacon
        slot.BName.Text = FreeBacon;
        FriendPortrait.Show(slot.BPic, 0);
        slot.ShowTaken(taken);
        foreach (var friend in World.Record<FriendsScriptShared>().FriendList)
        {
            if (friend.ID == giver)
            {
                slot.BName.Text = friend.Name.ToUpperInvariant();
                // the picture the friends list downloaded, or its download, with the portrait until it comes
                FriendPortrait.StartLoad(this, ref _pictureLoads[n - 1], slot.BPic, friend);
                return friend;
            }
        }
        return null;
    }

    protected override void FixedUpdate()
    {
        if (!IsFilled || _gifts == null)
        {
            return;
        }
        var m = World.Record<Profile.GameMemoryShared>();
        bool l1 = m.BaconID1.Length >= 2, l2 = m.BaconID2.Length >= 2, l3 = m.BaconID3.Length >= 2;
        int amount = m.AmountOfBacon;
        bool done = (amount == 3 && l1 && l2 && l3) || (amount == 2 && l1 && l2 && !l3) || (amount == 1 && l1 && !l2 && !l3) || !l1;
        OkayButton.SetActive(done);
    }
}

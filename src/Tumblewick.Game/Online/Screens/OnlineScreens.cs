using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>
/// Every online screen, built in one place of the front end's drawing order: over the menus, under
/// the reward panel (the bacon pig and a voucher's gift are revealed on top of them).
/// </summary>
public sealed class OnlineScreens
{
    public FriendsScreen Friends { get; private set; } = null!;
    public BaconClaimScreen BaconClaim { get; private set; } = null!;
    public RankTrackScreen RankTrack { get; private set; } = null!;
    public VoucherScreen Voucher { get; private set; } = null!;

    /// <summary>The end screen's list, built under the end screen once it exists (<see cref="AddInGameList"/>).</summary>
    public InGameFriendsPanel? InGame { get; private set; }

    public static OnlineScreens Build(CoreTransform canvas) => new()
    {
        RankTrack = RankTrackScreen.Build(canvas),
        Friends = FriendsScreen.Build(canvas),
        BaconClaim = BaconClaimScreen.Build(canvas),
        Voucher = VoucherScreen.Build(canvas),
    };

    public void AddInGameList(GameObject endScreen) => InGame = InGameFriendsPanel.Build(endScreen.Transform);
}

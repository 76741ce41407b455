using System.Text.Json;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Online;

/// <summary>
/// The friends list and the player's identity, a service of the world. On the desktop there is no
/// social-network login: at first start the player gets a random id ("MEID"), friends are added by
/// their share code and a name of the player's choosing, kept in the profile store under
/// <see cref="StoredFriendsKey"/>, and every stored friend goes through <see cref="AddFriend"/> at start.
/// </summary>
public sealed class FriendsScript : Component
{
    public const string StoredFriendsKey = StoredKeys.Friends;
    public const int MaxFriends = 50;
    public const int MaxNameLength = 16;
    public const int MaxPictureAddressLength = 200;

    private GameMemory _profile = null!;

    private FriendsScriptShared Shared => World.Record<FriendsScriptShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the friends");
        World.SetService(this);
        EnsurePlayerId();
        foreach (var stored in Stored())
        {
            AddFriend(stored.Name, stored.Id, 0, IsPictureAddress(stored.Picture) ? stored.Picture ?? "" : "", null, null);
        }
    }

    /// <summary>Appends a friend to the shared list; the two row arguments are not kept.</summary>
    public void AddFriend(string namestring, string idstring, int scoreint, string FIMG, FriendBar? FbarOwn, FriendBarIG? FbarIGOwn)
    {
        _ = FbarOwn;
        _ = FbarIGOwn;
        Shared.FriendList.Add(new Friend { Name = namestring, ID = idstring, Score = scoreint, FaceIMG = FIMG });
        Shared.IDlist.Add(idstring);
    }

    /// <summary>
    /// Adds a friend by share code and name, with the address of a picture for them if one is
    /// given; false (nothing stored) for a code that is not one, the player's own, one already on
    /// the list, an empty name, a picture address that is not one, or a full list.
    /// </summary>
    public bool AddByCode(string typedCode, string name, string pictureAddress = "")
    {
        var id = PlayerCode.Parse(typedCode);
        name = CleanName(name);
        pictureAddress = pictureAddress.Trim();
        if (id == null || id == Memory.MEID || Shared.IDlist.Contains(id) || name.Length == 0 || !IsPictureAddress(pictureAddress) || Shared.IDlist.Count(i => i != Memory.MEID) >= MaxFriends)
        {
            return false;
        }
        AddFriend(name, id, 0, pictureAddress, null, null);
        Store();
        return true;
    }

    /// <summary>Takes a friend off the list and out of the store; the player's own row stays.</summary>
    public void Remove(string id)
    {
        if (id == Memory.MEID)
        {
            return;
        }
        Shared.FriendList.RemoveAll(f => f.ID == id);
        Shared.IDlist.RemoveAll(i => i == id);
        Store();
    }

    /// <summary>The player's own name for bacon gifts ("Firstname").</summary>
    public void SetFirstname(string name)
    {
        name = CleanName(name);
        if (name.Length > 0)
        {
            _profile.Writer.SetString(ProfileKeys.Firstname, Memory.Firstname = name);
            foreach (var own in Shared.FriendList.Where(f => f.ID == Memory.MEID))
            {
                own.Name = name;
            }
        }
    }

    /// <summary>Names are shown on other players' screens: printable, trimmed, short.</summary>
    public static string CleanName(string name)
    {
        var kept = new string([.. name.Where(IsNameCharacter)]).Trim();
        return kept.Length > MaxNameLength ? kept[..MaxNameLength] : kept;
    }

    /// <summary>Empty (the sheep's portrait), or a short http(s) address to download the picture from.</summary>
    public static bool IsPictureAddress(string? address) =>
        string.IsNullOrEmpty(address)
        || (address.Length <= MaxPictureAddressLength && address.All(IsAddressCharacter)
            && Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps));

    public static bool IsAddressCharacter(char c) => c is > ' ' and < (char)127;

    public static bool IsNameCharacter(char c) => !char.IsControl(c) && c != ',' && c != ':' && char.GetUnicodeCategory(c) is not (System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator);

    // a first start stores "0"; a player needs an id of their own before anything is posted
    private void EnsurePlayerId()
    {
        if (Memory.MEID.Length <= 2)
        {
            _profile.Writer.SetString(ProfileKeys.MEID, Memory.MEID = PlayerCode.NewId());
        }
        // the player's own row is on the list, so the leaderboards rank them among their friends
        if (!Shared.IDlist.Contains(Memory.MEID))
        {
            AddFriend(OwnName(), Memory.MEID, Memory.BestScore, "", null, null);
        }
    }

    private string OwnName() => Memory.Firstname is { Length: > 0 } name && name != "none" ? name : "ME";

    // lists stored before pictures came read with no picture
    private sealed record StoredFriend(string Id, string Name, string? Picture = null);

    private List<StoredFriend> Stored()
    {
        string text = _profile.Writer.GetString(StoredFriendsKey);
        if (text.Length == 0)
        {
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<List<StoredFriend>>(text)?.Where(f => f is { Id: not null, Name: not null } && PlayerCode.IsId(f.Id) && f.Id != Memory.MEID).DistinctBy(f => f.Id).ToList() ?? [];
        }
        catch (JsonException)
        {
            World.Log.Info("friends: the stored list does not read; starting with none");
            return [];
        }
    }

    private void Store()
    {
        var friends = Shared.FriendList.Where(f => f.ID != Memory.MEID).Select(f => new StoredFriend(f.ID, f.Name, f.FaceIMG.Length > 0 ? f.FaceIMG : null)).ToList();
        _profile.Writer.SetString(StoredFriendsKey, JsonSerializer.Serialize(friends));
    }
}

namespace Tumblewick.Game.Online;

/// <summary>The shared friends list that the leaderboards, the bacon panel and the rank track read.</summary>
public sealed class FriendsScriptShared
{
    public List<Friend> FriendList = [];
    public List<string> IDlist = [];
}

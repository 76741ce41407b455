namespace Tumblewick.Game.Online;

/// <summary>A friend's decoded picture and the address it came from.</summary>
public sealed record FriendPicture(string Address, Platform.Rendering.Picture Picture);

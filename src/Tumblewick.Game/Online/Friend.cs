namespace Tumblewick.Game.Online;

/// <summary>One friend on the shared list: plain data, the rows only point back at it.</summary>
public sealed class Friend
{
    public string Name = "";

    /// <summary>The friend's player id on the game web server.</summary>
    public string ID = "";

    public int Score;

    /// <summary>A picture address; empty on the desktop, where the sheep's portrait stands in.</summary>
    public string FaceIMG = "";

    /// <summary>The sheep the server last reported (the portrait shown for the friend).</summary>
    public int Sheep;

    public int Rank = 1;

    /// <summary>The friend's row in the menu list and in the in-game list, or null.</summary>
    public FriendBar? FbarObj;
    public FriendBarIG? FbarObjIG;
}

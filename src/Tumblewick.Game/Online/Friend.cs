namespace Tumblewick.Game.Online;

/// <summary>One friend on the shared list: plain data, the rows only point back at it.</summary>
public sealed class Friend
{
    public string Name = "";

    /// <summary>The friend's player id on the game web server.</summary>
    public string ID = "";

    public int Score;

    /// <summary>A picture address the player gave with the friend; empty for the sheep's portrait.</summary>
    public string FaceIMG = "";

    /// <summary>The sheep the server last reported (the portrait shown for the friend).</summary>
    public int Sheep;

    public int Rank = 1;

    /// <summary>The picture downloaded from <see cref="FaceIMG"/>, once it has come; never shown itself, only copied.</summary>
    public FriendPicture? Picture;
}

using System.Collections;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Online;

/// <summary>
/// A friend's picture: the desktop has no social-network photos, so it is the portrait of the sheep
/// the server reports for them, in that sheep's wool colour (an unknown sheep shows the first one).
/// A friend that carries a picture address gets that picture instead once it has downloaded and
/// decoded; anything short of that leaves the sheep's portrait.
/// </summary>
public static class FriendPortrait
{
    private static readonly Color[] Wool =
    [
        new(1f, 1f, 1f), new(1f, 0.85f, 0.9f), new(1f, 0.7f, 0.8f), new(0.95f, 0.9f, 0.7f), new(0.8f, 0.9f, 1f), new(1f, 0.8f, 0.5f),
        new(0.95f, 0.6f, 0.7f), new(0.6f, 0.8f, 0.55f), new(0.55f, 0.55f, 0.6f), new(0.9f, 0.8f, 0.55f), new(0.4f, 0.4f, 0.45f),
    ];

    public static int Models => Wool.Length;

    /// <summary>The sheep shown for a reported number: that sheep, or sheep 0 when it is none.</summary>
    public static int SheepSelect(int SheepInt) => SheepInt >= 0 && SheepInt < Wool.Length ? SheepInt : 0;

    /// <summary>The sheep's portrait, dropping any downloaded picture the sprite held.</summary>
    public static void Show(Sprite picture, int sheep)
    {
        picture.Picture = null;
        picture.SpriteName = SpriteNames.Sheep;
        picture.Color = Wool[SheepSelect(sheep)];
    }

    /// <summary>
    /// Starts <see cref="Load"/> as a routine of <paramref name="owner"/> (the list, which stays
    /// active while rows are hidden), in place of the one loading that sprite's picture before.
    /// </summary>
    public static void StartLoad(Component owner, ref Routine? loading, Sprite sprite, Friend friend)
    {
        if (loading != null)
        {
            owner.StopRoutine(loading);
        }
        loading = owner.StartRoutine(Load(owner.World, sprite, friend));
    }

    /// <summary>
    /// The friend's picture on <paramref name="sprite"/>: their address downloaded and decoded, or the
    /// sheep's portrait. A picture already shown stays while the new one loads, so a rebuild does not flicker.
    /// </summary>
    public static IEnumerator Load(World world, Sprite sprite, Friend friend)
    {
        if (friend.FaceIMG.Length == 0)
        {
            Show(sprite, friend.Sheep);
            yield break;
        }
        if (sprite.Picture == null)
        {
            ShowFriend(sprite, friend);
        }
        yield return Download(world, friend);
        ShowFriend(sprite, friend);
    }

    /// <summary>
    /// Downloads and decodes the friend's picture once: every screen that shows the friend (the
    /// friends list, the bacon slots, the rank track) then shows that one picture.
    /// </summary>
    public static IEnumerator Download(World world, Friend friend)
    {
        if (friend.FaceIMG.Length == 0 || DownloadedPicture(friend) != null)
        {
            yield break;
        }
        string address = friend.FaceIMG;
        var download = GameServer.GetPicture(world, address);
        if (download == null)
        {
            Fallback(world, friend, "not a web address");
            yield break;
        }
        yield return download;
        if (download.Error.Length > 0)
        {
            Fallback(world, friend, download.Error);
            yield break;
        }
        var decode = world.Pictures.Decode(download.Bytes);
        yield return decode;
        if (decode.Picture is not { } picture)
        {
            Fallback(world, friend, decode.Error);
            yield break;
        }
        friend.Picture = new FriendPicture(address, picture);
    }

    /// <summary>
    /// The friend's downloaded picture on <paramref name="sprite"/> (a copy of its own, as a sprite
    /// lets go of what it shows), or the sheep's portrait while none is downloaded.
    /// </summary>
    public static void ShowFriend(Sprite sprite, Friend friend) => ShowFriend(sprite, friend, friend.Sheep);

    /// <summary>As <see cref="ShowFriend(Sprite, Friend)"/>, with the portrait of <paramref name="portraitSheep"/> while no picture is there.</summary>
    public static void ShowFriend(Sprite sprite, Friend friend, int portraitSheep)
    {
        if (DownloadedPicture(friend) is not { } picture)
        {
            Show(sprite, portraitSheep);
            return;
        }
        if (sprite.Picture?.Rgba != picture.Rgba)
        {
            sprite.Picture = new Picture(picture.Width, picture.Height, picture.Rgba);
        }
        sprite.Color = Color.White;
    }

    // a picture of an address the friend no longer carries is not theirs any more
    private static Picture? DownloadedPicture(Friend friend) =>
        friend.Picture is { } downloaded && downloaded.Address == friend.FaceIMG ? downloaded.Picture : null;

    private static void Fallback(World world, Friend friend, string why) =>
        world.Log.Info($"picture of {friend.ID}: {FriendBar.Shorten(why)}; showing the sheep");
}

/*
 * Serves pictures from a local PictureServer and follows them to the sprites that show them. The
 * narrow tests go through LoadInto, which runs a single FriendPortrait.Load in a bare world; the
 * wider ones use Game, which builds the full scene against a LiveServer and checks the friends
 * list, the bacon slots and the rank track. Downloads finish in real time, so both kinds step
 * their world through Until before looking at a sprite.
 */
using Tumblewick.Desktop.Ui;
using Tumblewick.Game;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Tests.Online;

/// <summary>
/// A friend's picture address downloaded over loopback and decoded as the desktop host does: a good
/// picture becomes the row's picture, anything else leaves the sheep's portrait.
/// </summary>
public sealed class FriendPictureTests : IDisposable
{
    /// <summary>
    /// The tests recognise this picture by its width of 16 and by its first pixel, 200, 40, 40.
    /// </summary>
    private static readonly byte[] Good = PictureServer.Png(16, 12, 200, 40, 40);

    // an 8×6 red JPEG
    private static readonly byte[] GoodJpeg = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgMCAgMDAwMEAwMEBQgFBQQEBQoHBwYIDAoMDAsKCwsNDhIQDQ4RDgsLEBYQERMUFRUVDA8XGBYUGBIUFRT/2wBDAQMEBAUEBQkFBQkUDQsNFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBT/wAARCAAGAAgDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAAB//EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAHCP/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/ABQbrVf/2Q==");

    /// <summary>
    /// The bad entries fail in different ways: no bytes, bytes that are no image, a PNG missing its
    /// last 20 bytes, and a JPEG start followed by junk. The huge one declares 100,000 × 100,000
    /// pixels in a tiny body, which at four bytes a pixel would decode to 40 GB. The overweight one
    /// is a good picture padded past MaxBytes by its own length.
    /// </summary>
    private readonly PictureServer _server = new(new()
    {
        ["/good.png"] = Good,
        ["/good.jpg"] = GoodJpeg,
        ["/big.png"] = PictureServer.Png(600, 300, 10, 200, 10),
        ["/empty"] = [],
        ["/text"] = "abc"u8.ToArray(),
        ["/truncated.png"] = Good[..(Good.Length - 20)],
        ["/huge.png"] = PictureServer.PngWith(100_000, 100_000, [0x78, 0x9C, 0x03, 0x00]),
        ["/overweight.png"] = [.. Good, .. new byte[PictureHeader.MaxBytes]],
        ["/garbage.jpg"] = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x13, 0x37, 0x00, 0x99],
    });

    // Picture loads give up after a second, so the hanging and refused cases end quickly; the game
    // worlds talk to an in-process server whose first answer can take seconds on a loaded machine.
    private readonly HttpWebClient _web = new(TimeSpan.FromSeconds(1));
    private readonly HttpWebClient _gameWeb = new(TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        _web.Dispose();
        _gameWeb.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData("/empty")]
    [InlineData("/text")]
    [InlineData("/truncated.png")]
    [InlineData("/huge.png")]
    [InlineData("/overweight.png")]
    [InlineData("/garbage.jpg")]
    [InlineData("/missing.png")]
    [InlineData("/hang")]
    [InlineData("refused")]
    [InlineData("file:///etc/passwd")]
    public void A_picture_that_does_not_come_leaves_the_sheep_portrait(string path)
    {
        // A path starting with a slash is asked of the test server, "refused" is swapped for the
        // address PictureServer.Refused supplies, and anything else, such as the file address, is
        // passed on as it stands.
        string address = path == "refused" ? PictureServer.Refused() : path.StartsWith('/') ? _server.Address(path) : path;
        var sprite = LoadInto(address, sheep: 3);

        Assert.Null(sprite.Picture);
        Assert.Equal(SpriteNames.Sheep, sprite.SpriteName);
        // The colour is checked as well as the name, because sheep 3's portrait is tinted and a
        // sprite left white would not be showing it.
        Assert.NotEqual(Platform.Rendering.Color.White, sprite.Color);
    }

    [Fact]
    public void A_good_picture_is_decoded_and_a_large_one_scaled_to_a_portrait()
    {
        var jpeg = LoadInto(_server.Address("/good.jpg"), sheep: 3).Picture;
        Assert.NotNull(jpeg);
        Assert.Equal((8, 6), (jpeg.Width, jpeg.Height));
        // JPEG is lossy, so the red is checked within a range; the PNG below is lossless and is
        // compared byte for byte, with an opaque alpha.
        Assert.InRange(jpeg.Rgba[0], 180, 220);

        var small = LoadInto(_server.Address("/good.png"), sheep: 3).Picture;
        Assert.NotNull(small);
        Assert.Equal((16, 12), (small.Width, small.Height));
        Assert.Equal(new byte[] { 200, 40, 40, 255 }, small.Rgba[..4]);

        var large = LoadInto(_server.Address("/big.png"), sheep: 3).Picture;
        Assert.NotNull(large);
        // The source is 600 × 300, so the longer side comes down to ShownSide and the height to
        // half of it, keeping the 2:1 shape.
        Assert.Equal((PictureHeader.ShownSide, PictureHeader.ShownSide / 2), (large.Width, large.Height));
    }

    [Fact]
    public void A_sprite_lets_go_of_its_picture_when_it_is_replaced_or_goes()
    {
        var sprite = LoadInto(_server.Address("/good.png"), sheep: 0);
        var first = sprite.Picture!;
        // Showing a sheep's portrait replaces the downloaded picture, and that alone must release
        // it.
        FriendPortrait.Show(sprite, 0);
        Assert.True(first.IsReleased);

        var again = LoadInto(_server.Address("/good.png"), sheep: 0);
        var second = again.Picture!;
        again.World.Destroy(again.GameObject);
        // The world is stepped once after the destroy, and the release is checked only then.
        again.World.Frames(1);
        Assert.True(second.IsReleased);
    }

    [Fact]
    public void A_friend_added_with_a_picture_address_shows_that_picture_in_the_friends_list_and_keeps_it_stored()
    {
        using var gameServer = new LiveServer();
        var prefs = new MemoryPreferences();
        string friendId = PlayerCode.NewId();
        string picture = _server.Address("/good.png");
        // The first world is disposed before the second opens on the same preferences, so the
        // address read at the end can only have come from what was stored.
        using (var world = Game(gameServer, prefs))
        {
            var friends = world.GetService<FriendsScript>()!;
            Assert.True(friends.AddByCode(PlayerCode.Format(friendId), "Ada", picture));
            Assert.True(friends.AddByCode(PlayerCode.Format(PlayerCode.NewId()), "Bo"));
            world.GetService<GUIMaster>()!.MenuOpen(Menus.Friends);
            var list = world.Record<FriendsScriptShared>().FriendList;
            var ada = list.Single(f => f.ID == friendId);
            var rows = world.GetService<OnlineController>()!.Online.Friends.FriendsPanel.GetComponent<FriendList>()!;
            Assert.True(Until(world, () => rows.RowOf(ada)?.PictureObj.Picture != null), "the picture never reached the row");
            Assert.Equal(16, rows.RowOf(ada)!.PictureObj.Picture!.Width);
            // Bo was added without an address, and his row is checked once Ada's picture has
            // arrived, so an empty row here is not just a slow download.
            Assert.Null(rows.RowOf(list.Single(f => f.Name == "Bo"))!.PictureObj.Picture);
        }
        using (var again = Game(gameServer, prefs))
        {
            Assert.Equal(picture, again.Record<FriendsScriptShared>().FriendList.Single(f => f.ID == friendId).FaceIMG);
        }
    }

    [Fact]
    public void The_friends_picture_shows_in_their_bacon_slot_and_on_the_rank_track_and_a_friend_without_one_keeps_the_portrait()
    {
        using var gameServer = new LiveServer();
        string adaId = PlayerCode.NewId(), boId = PlayerCode.NewId();
        using var world = Game(gameServer, new MemoryPreferences());
        var friends = world.GetService<FriendsScript>()!;
        Assert.True(friends.AddByCode(PlayerCode.Format(adaId), "Ada", _server.Address("/good.png")));
        Assert.True(friends.AddByCode(PlayerCode.Format(boId), "Bo"));
        string me = world.Record<GameMemoryShared>().MEID;
        // Ada's bacon is posted before Bo's, and the checks below expect her in BG1 and him in
        // BG2.
        foreach (var (id, name) in new[] { (adaId, "Ada"), (boId, "Bo") })
        {
            gameServer.Post("/Bacon.php", ("user", me), ("fname", name), ("sendid", id));
        }
        var gui = world.GetService<GUIMaster>()!;
        var online = world.GetService<OnlineController>()!.Online;

        gui.MenuOpen(Menus.Friends);
        var claim = online.BaconClaim;
        claim.Panel.SetActive(true);
        // The slot being filled and its picture arriving are separate events, so the wait covers
        // both.
        Assert.True(Until(world, () => claim.Claim.IsFilled && claim.Claim.BG1.BPic.Picture != null), "the picture never reached the bacon slot");
        Assert.Equal(("ADA", 16), (claim.Claim.BG1.BName.Text, claim.Claim.BG1.BPic.Picture!.Width));
        Assert.Equal("BO", claim.Claim.BG2.BName.Text);
        Assert.Null(claim.Claim.BG2.BPic.Picture);
        Assert.Equal(SpriteNames.Sheep, claim.Claim.BG2.BPic.SpriteName);
        claim.Panel.SetActive(false);
        gui.MenuClose(Menus.Friends);

        gui.MenuOpen(Menus.Adventure);
        var track = online.RankTrack.Track;
        Assert.True(Until(world, () => track.IsPlaced), "the rank track was never placed");
        var figures = track.ShownFigures.ToList();
        Assert.Equal(2, figures.Count);
        // The figures are told apart by what they show, not by their order: one has Ada's
        // 16-pixel-wide picture, the other has none and keeps the sheep.
        Assert.Single(figures, f => f.Picture is { Width: 16 });
        Assert.Single(figures, f => f.Picture == null && f.SpriteName == SpriteNames.Sheep);
    }

    /// <summary>
    /// Returns once the load routine has ended, whether or not a picture came, so callers can check
    /// either result. The world stays alive behind the sprite, which lets a caller destroy its
    /// object and step on.
    /// </summary>
    private Sprite LoadInto(string address, int sheep)
    {
        var world = new World(new WorldOptions { Web = _web, Pictures = new RaylibPictureDecoder() });
        var sprite = world.CreateObject("Picture").AddComponent<Sprite>();
        var routine = sprite.StartRoutine(FriendPortrait.Load(world, sprite, new Friend { ID = "friend", FaceIMG = address, Sheep = sheep }));
        Assert.True(Until(world, () => !routine.IsRunning), "the picture load never ended");
        return sprite;
    }

    /// <summary>
    /// The server address and screen size are put in place before the scene is built. The tutorial
    /// is then turned off and one frame played, so callers get a game that has already started.
    /// </summary>
    private World Game(LiveServer gameServer, IPreferences prefs)
    {
        var world = new World(new WorldOptions { Seed = 5, Preferences = prefs, Web = _gameWeb, Pictures = new RaylibPictureDecoder(), ContentRoot = ContentLocator.Find() });
        world.Settings.Override(NetworkSettings.FileName, new NetworkSettings { ServerAddress = gameServer.Address });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        GameScene.Build(world);
        world.Record<GameMemoryShared>().TUTORIALENABLED = 0;
        world.Frames(1);
        return world;
    }

    /// <summary>
    /// Gives false when the limit of 20 runs out before the condition holds, so callers assert on
    /// it with a message saying what never happened.
    /// </summary>
    private static bool Until(World world, Func<bool> condition) => world.StepUntilInRealTime(condition, 20f);
}

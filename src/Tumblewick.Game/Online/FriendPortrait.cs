using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Online;

/// <summary>
/// A friend's picture: the desktop has no social-network photos, so it is the portrait of the sheep
/// the server reports for them, in that sheep's wool colour. An unknown sheep shows the first one.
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

    public static void Show(Sprite picture, int sheep)
    {
        picture.SpriteName = SpriteNames.Sheep;
        picture.Color = Wool[SheepSelect(sheep)];
    }
}

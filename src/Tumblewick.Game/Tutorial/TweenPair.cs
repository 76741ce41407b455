using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Tutorial;

/// <summary>A card's two tweens of one kind: index 0 brings it in, index 1 takes it out.</summary>
public sealed class TweenPair(Tween bringIn, Tween takeOut)
{
    public Tween In { get; } = bringIn;
    public Tween Out { get; } = takeOut;

    public Tween this[int index] => index == 0 ? In : Out;

    /// <summary>Back to its start, enabled and played forward.</summary>
    public void Play(int index) => this[index].Restart();

    public void Off(int index) => this[index].Enabled = false;

    /// <summary>Enabled and played forward from wherever it stands.</summary>
    public void Resume(int index) => this[index].PlayForward();

    /// <summary>Adds a tween that waits to be played (a new tween would start at once).</summary>
    public static T Add<T>(Tumblewick.Platform.Core.GameObject on, T tween) where T : Tween
    {
        tween.Enabled = false;
        return on.AddComponent(tween);
    }
}

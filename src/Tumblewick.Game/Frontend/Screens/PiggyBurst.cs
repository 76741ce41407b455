using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The shower of coins (or stars) when a pig breaks: each piece flies out from the pig along its
/// own spoke and fades. Play, stop and clear as a particle system would; the pig model
/// (<see cref="Tumblewick.Game.Frontend.PigModelStage"/>) cracks and bursts while it plays.
/// </summary>
public sealed class PiggyBurst
{
    private readonly GameObject _root;
    private readonly List<(TweenPosition Fly, TweenAlpha Fade)> _pieces = [];

    private PiggyBurst(GameObject root) => _root = root;

    public GameObject Root => _root;

    public bool IsPlaying => _root.ActiveSelf && _pieces.Any(p => p.Fade.Enabled);

    public static PiggyBurst Build(CoreTransform parent, string name, string sprite, int count)
    {
        var burst = new PiggyBurst(UiKit.Group(parent, name, new(0f, 30f)));
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Tau * i / count + 0.3f * (i % 3);
            float reach = 190f + 60f * (i % 4);
            var piece = UiKit.Icon(burst._root.Transform, $"Piece{i}", Vector2.Zero, 34f + 8f * (i % 3), sprite);
            var fly = piece.GameObject.AddComponent<TweenPosition>();
            fly.From = Vector3.Zero;
            fly.To = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.8f + 40f, 0f);
            fly.Duration = 0.7f + 0.05f * (i % 5);
            fly.Curve = Easing.EaseOut;
            fly.IgnoreTimeScale = true;
            fly.Enabled = false;
            var fade = piece.GameObject.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            fade.Duration = fly.Duration;
            fade.Delay = 0.25f;
            fade.IgnoreTimeScale = true;
            fade.Enabled = false;
            burst._pieces.Add((fly, fade));
        }
        UiKit.Show(burst._root, false);
        return burst;
    }

    public void Play()
    {
        UiKit.Show(_root, true);
        foreach (var (fly, fade) in _pieces)
        {
            fly.Restart();
            fade.Restart();
        }
    }

    /// <summary>Stops every piece where it is and hides the burst.</summary>
    public void StopAndClear()
    {
        foreach (var (fly, fade) in _pieces)
        {
            fly.Enabled = false;
            fade.Enabled = false;
        }
        UiKit.Show(_root, false);
    }
}

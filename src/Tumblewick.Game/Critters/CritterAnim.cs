using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Critters;

/// <summary>A bird's or squirrel's idling: a random clip now and then, with a random pause between.</summary>
public sealed class CritterAnim : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    // scene-set
    public PlatformAnimation? AnimMe;
    public string[] CritterClips = [];
    public float minimumWait = 2f;
    public float maxWait = 6f;

    public float CurWait;

    // the delayed calls' delegates, made once: a critter idles all game long
    private Action? _playAnim, _repeatAnim;

    protected override void OnEnable() => Wait(_playAnim ??= PlayAnim);

    protected override void OnDisable() => CancelInvoke();

    public void PlayAnim()
    {
        if (AnimMe == null || CritterClips.Length == 0)
        {
            return;
        }
        string clip = CritterClips[Random.Range(0, CritterClips.Length)];
        AnimMe.Play(clip);
        Invoke(_repeatAnim ??= RepeatAnim, AnimMe[clip]?.Length ?? 0f);
    }

    public void RepeatAnim() => Wait(_playAnim ??= PlayAnim);

    private void Wait(Action then)
    {
        CurWait = Random.Range(minimumWait, maxWait);
        Invoke(then, CurWait);
    }
}

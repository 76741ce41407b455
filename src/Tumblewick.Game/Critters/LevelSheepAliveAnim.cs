using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Critters;

/// <summary>
/// A sheep standing in the arena: idles through its clips, wears one of four hats one time in
/// four, cheers when asked, and gets angry (and counted) when a shot or a rocket cow hits it.
/// </summary>
public sealed class LevelSheepAliveAnim : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    public const string CheerClip = "IdleLevelSheepAnimation3";
    public const int HatChance = 25;

    // scene-set
    public PlatformAnimation? OwnAnim;
    public string[] AnimList = [];
    public ParticleEmitter? PAngryS;
    public GameObject[] Hats = [];

    // made once: the sheep idles all game long
    private Action? _playAnim;

    public string? CurAnimClip;
    public float RandomTimer;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(PlayAnim));
        OwnAnim?.Stop();
        RandomTimer = 0f;
        Invoke(_playAnim ??= PlayAnim, 2f);
        PutOnAHat();
    }

    private void PutOnAHat()
    {
        foreach (var hat in Hats)
        {
            hat.SetActive(false);
        }
        if (Hats.Length > 0 && Random.Range(0, 100) < HatChance)
        {
            Hats[Random.Range(0, Hats.Length)].SetActive(true);
        }
    }

    public void PlayAnim()
    {
        if (OwnAnim == null || AnimList.Length == 0)
        {
            return;
        }
        CurAnimClip = AnimList[Random.Range(0, AnimList.Length)];
        PlayThenIdle(CurAnimClip);
    }

    private void PlayThenIdle(string clip)
    {
        CancelInvoke(nameof(PlayAnim));
        OwnAnim?.Play(clip);
        Invoke(_playAnim ??= PlayAnim, Random.Range(2f, 5f) + (OwnAnim?[clip]?.Length ?? 0f));
    }

    public void PlayAngry() => AngryPuff.Play(PAngryS);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (AngryPuff.CountHit(World, collision))
        {
            PlayAngry();
        }
    }
}

/*
 * Counts a timer down in the fixed step and, once it is spent, plays a random clip from AnimList
 * and rearms the timer.
 */
using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Critters;

/// <summary>A sheep idling outside the arena's flock: a random clip whenever its timer runs out.</summary>
public sealed class SheepAliveAnim : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    // scene-set
    public PlatformAnimation? OwnAnim;
    public string[] AnimList = [];

    public string? CurAnimClip;
    public float RandomTimer;

    protected override void OnEnable() => OwnAnim?.Play();

    protected override void FixedUpdate()
    {
        // The timer starts at 0, so the first step already replaces the clip OnEnable started.
        RandomTimer -= World.Time.DeltaTime;
        if (RandomTimer > 0f || OwnAnim == null || AnimList.Length == 0)
        {
            return;
        }
        CurAnimClip = AnimList[Random.Range(0, AnimList.Length)];
        OwnAnim.Play(CurAnimClip);
        // Adding the clip's length keeps it from being cut short: 2 s plus a 1.5 s draw waits 3.5
        // s.
        RandomTimer = Random.Range(0.5f, 3f) + (OwnAnim[CurAnimClip]?.Length ?? 0f);
    }
}

using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Critters;

/// <summary>
/// The tractor working the field. Any knock breaks it down: it stops, smokes and ignores further
/// knocks until it is repaired 30 s later and drives on.
/// </summary>
public sealed class Tractor : Component
{
    // scene-set
    public PlatformAnimation? OwnAnim;
    public float RepairTimer = 30f;
    public ParticleEmitter? DamageSmoke;
    public TractorHit? TH1, TH2, TH3, TH4;

    public bool hit;

    public void Wreck()
    {
        if (hit)
        {
            return;
        }
        MarkParts(true);
        World.Record<GameMemoryShared>().GMTractor += 1;
        SetSpeed(0f);
        hit = true;
        DamageSmoke?.Play();
        Invoke(RepairWait, RepairTimer);
    }

    public void RepairWait()
    {
        MarkParts(false);
        hit = false;
        SetSpeed(1f);
        DamageSmoke?.Stop();
    }

    // the fourth part is never marked: it can still ask for a wreck, which is refused while broken
    private void MarkParts(bool marked)
    {
        foreach (var part in new[] { TH1, TH2, TH3 })
        {
            if (part != null)
            {
                part.Hit = marked;
            }
        }
    }

    private void SetSpeed(float speed)
    {
        foreach (var state in OwnAnim?.States ?? [])
        {
            state.Speed = speed;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!hit)
        {
            Wreck();
        }
    }
}

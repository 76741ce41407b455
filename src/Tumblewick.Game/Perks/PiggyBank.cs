using Tumblewick.Game.Cows;
using Tumblewick.Game.Models;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Perks;

/// <summary>
/// The piggy that may stand in a tower. Broken in play (or by a shot with the floor still), it
/// counts as a piggy of the run, opened on the reward panel at the end.
/// </summary>
public sealed class PiggyBank : Component
{
    public const float SettleSeconds = 2f;

    // scene-set
    public GameObject? Particl;
    public Material? GoldMat;
    public GameObject? GoldPigO;
    public ExplodeScript? PiggyBomb;

    // run-time
    public bool ImHit;

    private Talk.TalkingSheep? _talk;
    public bool firsthit;

    protected override void Start()
    {
        _talk = World.GetService<Talk.TalkingSheep>();
        Invoke(hitWait, SettleSeconds);
        if (Sheep.Is(World, Sheep.Black))
        {
            Gild();
        }
    }

    // the skin parts hang under the mesh object; the eyes, nostrils and slot keep their colours
    private void Gild()
    {
        if (GoldPigO == null || GoldMat == null)
        {
            return;
        }
        var palette = ModelPalette.Of(World);
        foreach (var part in GoldPigO.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (part.Material == palette.PigSkin || part.Material == palette.PigSnout)
            {
                part.Material = GoldMat;
            }
        }
    }

    public void hitWait() => firsthit = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        bool shot = CowRules.IsShot(collision);
        bool breaks = !ImHit && ((firsthit && CowRules.IsHard(collision)) || CowRules.IsCow(collision) || shot || OwnSpeed() == 0f);
        if (CowRules.LevelPlaying(World))
        {
            firsthit = true;
        }
        if (!breaks)
        {
            return;
        }
        BlastWithAbralamb();
        if (CowRules.PlayLive(World) || (shot && CowRules.FloorStill(World)))
        {
            Break();
        }
    }

    private float OwnSpeed() => GetComponent<Rigidbody>()?.Velocity.Length() ?? 0f;

    /// <summary>Breaks the piggy from outside (a blast, an instant hit), whatever the floor does.</summary>
    public void BomB()
    {
        if (ImHit)
        {
            return;
        }
        BlastWithAbralamb();
        Break();
    }

    private void BlastWithAbralamb()
    {
        if (Sheep.Is(World, Sheep.Abralamb))
        {
            PiggyBomb?.EXPLODE();
        }
    }

    // the Abralamb blast reaches the piggy itself and breaks it from inside; it counts once
    private void Break()
    {
        if (ImHit)
        {
            return;
        }
        World.Record<Profile.GameMemoryShared>().GMPig += 1;
        World.Record<PlacementShared>().PiggyShot += 1;
        _talk?.SendSheepIn(Talk.TalkCases.Piggy);
        ImHit = true;
        if (Particl != null)
        {
            Particl.Transform.SetParent(null, true);
            Particl.SetActive(true);
        }
        Destroy(Transform.Parent?.GameObject ?? GameObject);
    }
}

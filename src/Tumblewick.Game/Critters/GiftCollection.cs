using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Critters;

/// <summary>
/// Gifts lying about the arena for shots to collect; collecting enough of them reaches three tiers.
/// </summary>
public sealed class GiftCollection : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    public const int MaxGifts = 10;

    // scene-set
    public Template[] Packages = [];
    public float GiftTier1 = 3f;
    public float GiftTier2 = 6f;
    public float GiftTier3 = 10f;

    /// <summary>Where the scene lays its gifts when it starts; empty lays none.</summary>
    public List<Vector3> StartPlaces = [];

    public int GiftsCollected;
    public bool GiftTier1Collected;
    public bool GiftTier2Collected;
    public bool GiftTier3Collected;
    public int SpawnGiftCount;
    public List<GameObject> GiftList = [];

    protected override void Start()
    {
        if (StartPlaces.Count > 0)
        {
            SpawnGift([.. StartPlaces]);
        }
    }

    public void CollectGift()
    {
        int collected = World.Record<GiftCollectionShared>().SGC += 1;
        GiftsCollected = collected;
        GiftTier1Collected |= collected >= GiftTier1;
        GiftTier2Collected |= collected >= GiftTier2;
        GiftTier3Collected |= collected >= GiftTier3;
    }

    /// <summary>Clears the gifts lying about and lays up to ten new ones on random places of the list (which it uses up).</summary>
    public void SpawnGift(List<Vector3> PlacesToSpawn)
    {
        foreach (var gift in GiftList)
        {
            Destroy(gift);
        }
        GiftList.Clear();
        SpawnGiftCount = 0;
        for (int i = 0; i < MaxGifts && PlacesToSpawn.Count > 0 && Packages.Length > 0; i++)
        {
            int at = Random.Range(0, PlacesToSpawn.Count);
            var place = PlacesToSpawn[at];
            PlacesToSpawn.RemoveAt(at);
            var gift = Instantiate(Packages[Random.Range(0, Packages.Length)], place, Quaternion.Identity);
            if (gift.GetComponentInChildren<Gift>(true) is { } link)
            {
                link.ThisCollection = this;
            }
            GiftList.Add(gift);
            SpawnGiftCount += 1;
        }
    }
}

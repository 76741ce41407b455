using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Critters;

/// <summary>
/// The arena's sheep, birds and squirrels: three sheep and up to two more critters at the start,
/// then at most one more per stage until every one is out. Critters stay out for the rest of the
/// process unless <see cref="RemoveALL"/> runs.
/// </summary>
public sealed class CritterSystem : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    // scene-set: every critter starts inactive
    public GameObject[] Birds = [];
    public GameObject[] Squirrel = [];
    public GameObject[] Sheep = [];

    // run-time: how many of each are still waiting to be shown
    public int BL;
    public int SqL;
    public int ShL;

    protected override void Awake() => World.SetService(this);

    protected override void OnEnable()
    {
        ResetCounts();
        AddStart();
    }

    public void AddStart()
    {
        AddSheep();
        AddSheep();
        AddSheep();
        AddRandom();
        AddRandom();
    }

    /// <summary>A new stage may bring one more critter of a random kind.</summary>
    public void AddRandom()
    {
        switch (Random.Range(1, 4))
        {
            case 1 when ShL > 0:
                AddSheep();
                break;
            case 2 when BL > 0:
                AddBird();
                break;
            case 3 when SqL > 0:
                AddSquirrel();
                break;
        }
    }

    public void AddSheep() => ShowOne(Sheep, ref ShL);

    public void AddBird() => ShowOne(Birds, ref BL);

    public void AddSquirrel() => ShowOne(Squirrel, ref SqL);

    public void RemoveALL()
    {
        foreach (var critter in Sheep.Concat(Birds).Concat(Squirrel))
        {
            critter.SetActive(false);
        }
        ResetCounts();
    }

    private void ResetCounts() => (ShL, BL, SqL) = (Sheep.Length, Birds.Length, Squirrel.Length);

    /// <summary>
    /// Shows one of the hidden ones, each as likely. Drawing among all and again while the pick is
    /// already out would, with one left waiting, miss it two times in three.
    /// </summary>
    private void ShowOne(GameObject[] critters, ref int waiting)
    {
        var hidden = critters.Where(c => !c.ActiveSelf).ToArray();
        if (hidden.Length == 0)
        {
            return;
        }
        waiting = Math.Max(0, waiting - 1);
        hidden[Random.Range(0, hidden.Length)].SetActive(true);
    }
}

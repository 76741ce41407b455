using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// Puts the chosen vehicle in the scene: the old one goes, a fresh one is made from its template
/// on the vehicle holder and hands its settings to the controller there.
/// </summary>
public sealed class WagonChosen : Component
{
    // scene-set
    public Template? Wagon1, Wagon2, Wagon3, Wagon4, Wagon5;
    public GameObject? WagonHolder;
    public GameObject? CurWag;

    private WagonChosenShared S => World.Record<WagonChosenShared>();

    protected override void Awake()
    {
        S.WH = WagonHolder;
        (S.W1, S.W2, S.W3, S.W4, S.W5) = (Wagon1, Wagon2, Wagon3, Wagon4, Wagon5);
        S.CWS = CurWag;
    }

    // the profile has loaded by now: the vehicle in use is the one last used
    protected override void Start() => SetWagon(World, World.Record<GameMemoryShared>().LastWagonUsed);

    /// <summary>Replaces the vehicle with vehicle <paramref name="W"/>; an unknown index is only recorded.</summary>
    public static void SetWagon(World world, int W)
    {
        var s = world.Record<WagonChosenShared>();
        s.CurWagonSelected = W;
        var template = W switch { 0 => s.W1, 1 => s.W2, 2 => s.W3, 3 => s.W4, 4 => s.W5, _ => null };
        if (template == null || s.WH == null)
        {
            return;
        }
        if (s.CWS != null)
        {
            Destroy(s.CWS);
        }
        s.TrainSelected = W == 1;
        var holder = s.WH.Transform;
        var vehicle = world.Instantiate(template, holder.Position, holder.Rotation, holder);
        var controller = s.WH.GetComponent<Movement>();
        if (controller != null)
        {
            vehicle.GetComponent<Wagon>()?.SetInfo(controller);
        }
        s.CWS = vehicle;
        world.GetService<GameMemory>()?.Unlocks.SelectWagon(W);
    }

    public void SetWagonToOne() => SetWagon(World, 0);

    public void SetWagonToTwo() => SetWagon(World, 1);
}

using Tumblewick.Game.Frontend;
using Tumblewick.Game.Garages;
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

    /// <summary>
    /// The profile load chose (and stored) the vehicle and sheep before the templates were here:
    /// now they are built, without storing the choice again.
    /// </summary>
    protected override void Start()
    {
        var memory = World.Record<GameMemoryShared>();
        int W = memory.LastWagonUsed;
        S.CurWagonSelected = W;
        if (TemplateOf(S, W) is { } template && S.WH != null)
        {
            Replace(World, S, template, W);
        }
        CharacterSelect.PutOnBoard(World, memory.LastCharUsed);
        World.Events.Publish(new VehicleSwitched(W, S.CWS));
    }

    /// <summary>
    /// Replaces the vehicle with vehicle <paramref name="W"/> and stores the choice; the selected
    /// sheep moves onto the new vehicle. An unknown index is only recorded. Before the scene has its
    /// templates (the profile load) the choice is stored and the vehicle comes when this wakes.
    /// </summary>
    public static void SetWagon(World world, int W)
    {
        var s = world.Record<WagonChosenShared>();
        s.CurWagonSelected = W;
        if (!Unlocks.IsWagonNumber(W))
        {
            return;
        }
        if (TemplateOf(s, W) is { } template && s.WH != null)
        {
            Replace(world, s, template, W);
        }
        var memory = world.Record<GameMemoryShared>();
        world.GetService<GameMemory>()?.Unlocks.SelectWagon(W);
        CharacterSelect.SetChar(world, memory.LastCharUsed);
        // the tutorial's first runs keep the menu's sheep as the tutorial set it
        if (W != 0 || memory.TUTORIALENABLED != 1)
        {
            MenuChar.AlterMenuChar(world, memory.LastCharUsed);
        }
        world.Events.Publish(new VehicleSwitched(W, s.CWS));
    }

    private static Template? TemplateOf(WagonChosenShared s, int W) =>
        W switch { 0 => s.W1, 1 => s.W2, 2 => s.W3, 3 => s.W4, 4 => s.W5, _ => null };

    private static void Replace(World world, WagonChosenShared s, Template template, int W)
    {
        if (s.CWS != null)
        {
            world.Destroy(s.CWS);
        }
        s.TrainSelected = W == 1;
        var holder = s.WH!.Transform;
        var vehicle = world.Instantiate(template, holder.Position, holder.Rotation, holder);
        var controller = s.WH.GetComponent<Movement>();
        if (controller != null)
        {
            vehicle.GetComponent<Wagon>()?.SetInfo(controller);
        }
        s.CWS = vehicle;
        // on the menu the vehicle's own camera stays off; play switches to it
        if (!world.Record<GUIMasterShared>().CurrentlyIngame && vehicle.GetComponent<Wagon>()?.MYCAM is { } playCamera)
        {
            playCamera.Enabled = false;
        }
    }

    public void SetWagonToOne() => SetWagon(World, 0);

    public void SetWagonToTwo() => SetWagon(World, 1);
}

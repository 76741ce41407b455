using Tumblewick.Game.Garages;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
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

    /// <summary>The vehicle in the scene, or null before the first is built.</summary>
    public GameObject? CurWag;

    /// <summary>The parts of the vehicle in the scene (camera, seat, power effect), set when it wakes.</summary>
    public Wagon? Current;

    private WagonChosenShared S => World.Record<WagonChosenShared>();

    protected override void Awake() => World.SetService(this);

    /// <summary>
    /// The profile load chose (and stored) the vehicle and sheep before the templates were here:
    /// now they are built, without storing the choice again.
    /// </summary>
    protected override void Start()
    {
        var memory = World.Record<GameMemoryShared>();
        int W = memory.LastWagonUsed;
        S.CurWagonSelected = W;
        if (TemplateOf(W) is { } template && WagonHolder != null)
        {
            Replace(template, W);
        }
        CharacterSelect.PutOnBoard(World, memory.LastCharUsed);
        World.Events.Publish(new VehicleSwitched(W, CurWag));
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
        var chosen = world.GetService<WagonChosen>();
        if (chosen?.TemplateOf(W) is { } template && chosen.WagonHolder != null)
        {
            chosen.Replace(template, W);
        }
        var memory = world.Record<GameMemoryShared>();
        world.GetService<GameMemory>()?.Unlocks.SelectWagon(W);
        CharacterSelect.SetChar(world, memory.LastCharUsed);
        // the tutorial's first runs keep the menu's sheep as the tutorial set it
        if (W != 0 || memory.TUTORIALENABLED != 1)
        {
            MenuChar.AlterMenuChar(world, memory.LastCharUsed);
        }
        world.Events.Publish(new VehicleSwitched(W, chosen?.CurWag));
    }

    /// <summary>The seat of the vehicle in the scene, or null.</summary>
    public static GameObject? SeatOf(World world) => world.GetService<WagonChosen>()?.Current?.CharHold;

    /// <summary>The power-shot effect of the vehicle in the scene, or null.</summary>
    public static GameObject? PowerEffectOf(World world) => world.GetService<WagonChosen>()?.Current?.WagonPowerShotParticles;

    private Template? TemplateOf(int W) =>
        W switch { 0 => Wagon1, 1 => Wagon2, 2 => Wagon3, 3 => Wagon4, 4 => Wagon5, _ => null };

    private void Replace(Template template, int W)
    {
        if (CurWag != null)
        {
            World.Destroy(CurWag);
        }
        S.TrainSelected = W == 1;
        var holder = WagonHolder!.Transform;
        var vehicle = World.Instantiate(template, holder.Position, holder.Rotation, holder);
        var controller = WagonHolder.GetComponent<Movement>();
        if (controller != null)
        {
            vehicle.GetComponent<Wagon>()?.SetInfo(controller);
        }
        CurWag = vehicle;
        // on the menu the vehicle's own camera stays off; play switches to it
        if (!World.Record<PlayStateShared>().CurrentlyIngame && vehicle.GetComponent<Wagon>()?.MYCAM is { } playCamera)
        {
            playCamera.Enabled = false;
        }
    }
}

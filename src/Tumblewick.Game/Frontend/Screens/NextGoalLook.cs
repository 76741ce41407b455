using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The main menu's next goal: the cheapest upgrade, sheep or vehicle not owned yet, and a bar of
/// the gold toward it. It looks again when it shows and whenever the wallet moves; with nothing
/// left to buy it stays hidden.
/// </summary>
public sealed class NextGoalLook : Component
{
    public const string CaptionTerm = "Menu/Main/Next Goal";
    public const float BarWidth = 150f;

    /// <summary>The upgrade tracks' names, in the shop's order of <see cref="ShopController.UpgradeLevels"/>.</summary>
    public static readonly string[] TrackTerms = ["Menu/Shop/Cash Cow", "Menu/Shop/Bomb Cow", "Menu/Shop/Rocket Cow", "Menu/Shop/Speed", "Menu/Shop/Piggy"];

    // scene-set
    public GameObject Body = null!;
    public Label ItemName = null!;
    public Sprite Fill = null!;
    public Label Amount = null!;

    private GameMemory? _profile;
    private int _coinsShown = -1;

    public static NextGoalLook Build(CoreTransform parent, Vector2 at)
    {
        // one line: the caption, the item, the bar and the gold toward it
        var panel = UiKit.Panel(parent, "NextGoal", at, new(580f, 44f), SpriteNames.PanelDark);
        var p = panel.Transform;
        UiKit.Term(p, "Caption", new(-210f, 0f), 130f, 18f, UiKit.Gold, CaptionTerm, 2f);
        var name = UiKit.Text(p, "Name", new(-70f, 0f), 150f, 20f, Color.White, 2f);
        UiKit.Sprite(p, "BarBack", new(85f, 0f), new(BarWidth, 16f), SpriteNames.ProgressBack);
        var fill = UiKit.Sprite(p, "Fill", new(85f - BarWidth / 2f, 0f), new(BarWidth, 16f), SpriteNames.ProgressFillGreen);
        fill.Pivot = UiAlign.Left;
        var amount = UiKit.Text(p, "Amount", new(228f, 0f), 100f, 17f, Color.White, 1.5f);
        var holder = UiKit.HolderOf(panel);
        UiKit.AnchorChildren(holder, UiAlign.Bottom);
        return holder.AddComponent(new NextGoalLook { Body = panel.GameObject, ItemName = name, Fill = fill, Amount = amount });
    }

    protected override void Awake() => _profile = World.GetService<GameMemory>();

    protected override void OnEnable() => _coinsShown = -1;

    protected override void Update()
    {
        int coins = World.Record<GameMemoryShared>().Coins;
        if (coins != _coinsShown)
        {
            _coinsShown = coins;
            Show(coins);
        }
    }

    private void Show(int coins)
    {
        var goal = NextGoal.Choose(Candidates());
        Body.SetActive(goal != null);
        if (goal == null)
        {
            return;
        }
        ItemName.Term = goal.NameTerm;
        Fill.Transform.LocalScale = new Vector3(NextGoal.Progress(goal.Price, coins), 1f, 1f);
        Amount.Text = NumberFormat.Of(Amount.World, Math.Min(coins, goal.Price)) + "/" + NumberFormat.Of(Amount.World, goal.Price);
    }

    /// <summary>Each upgrade track's next level, each gold sheep and each vehicle, with whether it is had.</summary>
    public IEnumerable<GoalCandidate> Candidates()
    {
        var memory = World.Record<GameMemoryShared>();
        var prices = PriceValues.Of(World);
        int[] levels =
        [
            memory.CashCowUpgradeLevel, memory.ExplosionCowUpgradeLevel, memory.RocketCowUpgradeLevel,
            memory.SpeedUpgradeLevel, memory.PiggyBankUpgradeLevel,
        ];
        for (int k = 0; k < levels.Length; k++)
        {
            int level = Math.Max(0, levels[k]);
            bool maxed = level >= PriceValues.UpgradeLevels || level >= prices.CowUP.Length;
            yield return new GoalCandidate(TrackTerms[k], maxed ? 0 : prices.CowUP[level], maxed);
        }
        foreach (var sheep in SheepCatalogue.All.Where(s => s.Unlock == SheepUnlock.Gold))
        {
            yield return new GoalCandidate(sheep.NameTerm, SheepCatalogue.GoldPrice(World, sheep.Index), _profile?.Unlocks.OwnsSheep(sheep.Index) ?? false);
        }
        foreach (var vehicle in VehicleCatalogue.All.Skip(1))
        {
            yield return new GoalCandidate(vehicle.NameTerm, VehicleCatalogue.Price(World, vehicle.Index), _profile?.Unlocks.OwnsWagon(vehicle.Index) ?? false);
        }
    }
}

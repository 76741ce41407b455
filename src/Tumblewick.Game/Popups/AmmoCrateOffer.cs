using System.Globalization;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

/// <summary>
/// The countdown's ammo crate: while the last seconds run, a full load of shots for gems. Shown in a
/// normal run only (the daily and the tutorial have none); the price doubles with each crate of the run.
/// </summary>
public sealed class AmmoCrateOffer : Component
{
    public const int FirstPrice = 2;

    // scene-set
    public Button? CrateButton;
    public Label? Price;

    private int _shown = -1;

    protected override void OnEnable()
    {
        var memory = World.Record<GameMemoryShared>();
        bool offered = memory.TUTORIALENABLED != 1 && !World.Record<PlacementShared>().PlayDaily;
        CrateButton?.GameObject.SetActive(offered);
        _shown = -1;
        ShowPrice();
    }

    protected override void FixedUpdate() => ShowPrice();

    private void ShowPrice()
    {
        var memory = World.Record<GameMemoryShared>();
        int price = memory.SuppliesNeeded <= 0 ? FirstPrice : memory.SuppliesNeeded;
        if (Price == null || price == _shown)
        {
            return;
        }
        _shown = price;
        Price.Text = price.ToString(CultureInfo.InvariantCulture);
    }
}

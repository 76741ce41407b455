using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

/// <summary>A gold label that always shows the purse as stored.</summary>
public sealed class CurrentMoney : Component
{
    // scene-set
    public Label? pubownLabel;
    public Label? GemsOwnLabel;
    public bool UpdateGold = true;
    public bool UpdateGems = true;

    private int? _shown;
    private GameMemory? _profile;

    protected override void Start() => _profile = World.GetService<GameMemory>();

    protected override void FixedUpdate()
    {
        if (!UpdateGold || _profile is not { } profile)
        {
            return;
        }
        int coins = profile.Wallet.ReadCoin();
        // formatting allocates: only when the purse changed
        if (pubownLabel != null && coins != _shown)
        {
            _shown = coins;
            pubownLabel.Text = Platform.Localisation.NumberFormat.Of(World, coins);
        }
    }
}

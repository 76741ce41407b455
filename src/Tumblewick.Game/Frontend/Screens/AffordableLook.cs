using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// A buy button that shows whether the wallet covers its price: its own colour while it does,
/// slate with a lock in the corner while it does not (a shape as well as a colour, so it reads to
/// a colour-blind eye too). It looks again every frame it shows, as prices and wallets move.
/// </summary>
public sealed class AffordableLook : Component
{
    public const string LockName = "ShortLock";

    // scene-set
    public Button Button = null!;

    /// <summary>The price in the currency (null when nothing is for sale now: a maxed track).</summary>
    public Func<int?> Price = () => null;
    public bool InGems;

    private string _ownSprite = "";
    private GameObject _lock = null!;
    private int _shown = -1;

    public static AffordableLook On(Button button, Func<int?> price, bool inGems = false) =>
        button.GameObject.AddComponent(new AffordableLook { Button = button, Price = price, InGems = inGems });

    protected override void Awake()
    {
        _ownSprite = Button.SpriteName;
        float size = Math.Min(Button.Height * 0.55f, 30f);
        _lock = UiKit.Icon(Button.Transform, LockName, new Vector2(Button.Width * 0.5f - size * 0.3f, Button.Height * 0.5f - size * 0.3f), size, SpriteNames.Lock).GameObject;
        _lock.SetActive(false);
    }

    protected override void Update()
    {
        var memory = World.Record<GameMemoryShared>();
        int? price = Price();
        int purse = InGems ? memory.Gems : memory.Coins;
        int state = price is not int p || purse >= p ? 1 : 0;
        if (state == _shown)
        {
            return;
        }
        _shown = state;
        Button.SpriteName = state == 1 ? _ownSprite : SpriteNames.PanelDark;
        _lock.SetActive(state == 0);
    }
}

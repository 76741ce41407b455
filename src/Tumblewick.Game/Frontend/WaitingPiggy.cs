using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// Offers a piggy bank the player paid for and never broke (the window closed with the pig on
/// screen, the game ended before the tap) each time the main menu comes up with nothing over it,
/// the first start after included: the pig stays in the profile until it is broken.
/// </summary>
public sealed class WaitingPiggy : Component
{
    private GUIMaster? _gui;
    private RewardsController? _rewards;
    private Wallet? _wallet;
    private bool _wasAtMenu;

    protected override void Start()
    {
        _gui = World.GetService<GUIMaster>();
        _rewards = World.GetService<RewardsController>();
        _wallet = World.GetService<GameMemory>()?.Wallet;
        // a run's own world shows the menu for a moment before its run starts: that is no arrival
        _wasAtMenu = !RunWorlds.RunWorldSwitch.AtGameStart(World);
    }

    protected override void Update()
    {
        bool atMenu = AtIdleMainMenu();
        // once per arrival at the menu: a pig put away with Escape is not pressed on the player again at once
        if (atMenu && !_wasAtMenu && !_rewards!.IsShowing && _wallet!.WaitingPigs > 0)
        {
            _rewards!.OpenWaitingPig();
        }
        _wasAtMenu = atMenu;
    }

    private bool AtIdleMainMenu()
    {
        if (_gui == null || _rewards == null || _wallet == null)
        {
            return false;
        }
        var flags = World.Record<PlayStateShared>();
        return !flags.CurrentlyIngame && !flags.CurrentlyEndGameMenu && _gui.ListOfMenusOpened.Count == 0 && _gui.MainMenu.LetsPlay.GameObject.ActiveSelf;
    }
}

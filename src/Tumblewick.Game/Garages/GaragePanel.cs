using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Game.Garages;

/// <summary>
/// What the two garage panels share: the screen and showroom they drive, the shown item and its
/// state, the opening that every showing of the screen runs, and the showroom's delayed first
/// showing. On the garage's screen object, so the opening runs each time the screen is shown.
/// </summary>
public abstract class GaragePanel : Component, IGaragePanel
{
    /// <summary>Seconds after opening before the showroom is drawn: the panel settles first.</summary>
    public const float FirstShowDelay = 0.1f;

    // scene-set
    public GarageScreen Screen = null!;
    public Showroom Room = null!;

    public int Num;
    public int priceChar;
    public bool canSelect;
    public bool canBuy;
    public bool firstWait;

    protected GameMemory Profile { get; private set; } = null!;
    protected GameMemoryShared Memory => World.Record<GameMemoryShared>();

    public abstract bool CaseSelected { get; }
    public abstract int Current { get; }

    /// <summary>The item in use, where each opening starts.</summary>
    protected abstract int InUse { get; }

    protected abstract int ItemCount { get; }
    protected abstract bool Owns(int k);
    protected abstract Vector2? StripTarget(int k);

    public abstract void ShowDetails(int k);
    public abstract void CaseSelect();

    protected override void Awake() =>
        Profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the garages");

    protected override void OnEnable()
    {
        Num = InUse;
        GarageLook.HideAll(Screen.Flysets);
        GarageLook.HideAll(Screen.Banners);
        UiKit.Show(Screen.NewItemBought, false);
        GarageLook.ShowWallet(Screen, Memory.Coins);
        Screen.ReadFrom(World.GetService<Localization>()?.IsRightToLeft == true);
        for (int k = 0; k < ItemCount; k++)
        {
            Room.ShowLocked(k, !Owns(k));
        }
        firstWait = true;
        CaseSelect();
    }

    protected override void OnDisable() => DisableALL();

    /// <summary>The strip springs to centre item <paramref name="k"/> (the strip buttons' <c>OnClickW…</c>).</summary>
    public void JumpTo(int k)
    {
        if (StripTarget(k) is { } target)
        {
            Screen.Strip.SpringTo(target, GarageLook.SpringStrength);
        }
    }

    /// <summary>The first showing of the showroom waits a moment after opening; later ones are at once.</summary>
    protected void ShowRoomSoon()
    {
        if (firstWait)
        {
            firstWait = false;
            Invoke(EnableOne, FirstShowDelay);
        }
    }

    /// <summary>The showroom is drawn.</summary>
    public void EnableOne() => UiKit.Show(Room.Cam3D, true);

    /// <summary>The showroom goes dark and a pending first showing is called off.</summary>
    public void DisableALL()
    {
        CancelInvoke(nameof(EnableOne));
        UiKit.Show(Room.Cam3D, false);
    }

    /// <summary>Closes the purchase banner.</summary>
    public void UnBrag()
    {
        GarageLook.HideAll(Screen.Banners);
        UiKit.Show(Screen.NewItemBought, false);
        UiKit.Show(Room.Cam3D, true);
    }
}

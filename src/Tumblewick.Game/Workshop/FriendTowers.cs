using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online;
using Tumblewick.Game.Workshop.Screens;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// The friends panel's page of the friends' published towers: asked of the game server each time it
/// opens, a friend after another; Play or Edit downloads the tower, keeps it in my towers and opens
/// it in the workshop, playing it at once for Play. Every answer is read by the workshop's own
/// untrusted rules (<see cref="TowerShare"/>).
/// </summary>
public sealed class FriendTowers : Component
{
    // scene-set
    public FriendTowersPanel Screen = null!;
    public WorkshopController Workshop = null!;
    public GUIMaster Master = null!;

    private readonly List<SharedTower> _towers = [];
    private int _page;

    /// <summary>The towers the page lists, in the friends' order.</summary>
    public IReadOnlyList<SharedTower> Towers => _towers;

    /// <summary>The last asking of the server has ended (tests wait on it).</summary>
    public bool IsListed { get; private set; }

    protected override void Awake()
    {
        World.SetService(this);
        Screen.OpenButton.Clicked += Open;
        Screen.Close.Clicked += () => UiKit.Show(Screen.Panel, false);
        Screen.Previous.Clicked += () => ShowPage(_page - 1);
        Screen.Next.Clicked += () => ShowPage(_page + 1);
        for (int i = 0; i < FriendTowersPanel.Rows; i++)
        {
            int row = i;
            Screen.Play[i].Clicked += () => Take(_page * FriendTowersPanel.Rows + row, play: true);
            Screen.Edit[i].Clicked += () => Take(_page * FriendTowersPanel.Rows + row, play: false);
        }
    }

    public void Open()
    {
        UiKit.Show(Screen.Panel, true);
        _towers.Clear();
        IsListed = false;
        ShowPage(0);
        Screen.Status.SetTerm("Workshop/Asking");
        StartRoutine(TowerShare.ListFriends(World, World.Record<FriendsScriptShared>().FriendList, _towers, () =>
        {
            IsListed = true;
            Screen.Status.SetTerm(_towers.Count == 0 ? "Workshop/No Friends Towers" : "Workshop/Friends Listed");
            ShowPage(0);
        }));
    }

    /// <summary>Downloads the listed tower; kept and opened in the workshop, or the page says why not.</summary>
    public void Take(int index, bool play)
    {
        if (index < 0 || index >= _towers.Count)
        {
            return;
        }
        var shared = _towers[index];
        Screen.Status.SetTerm("Workshop/Asking");
        StartRoutine(TowerShare.Download(World, shared.Id, tower =>
        {
            if (tower == null)
            {
                Screen.Status.SetTerm("Workshop/Not Read", ("{WHY}", shared.Name));
                return;
            }
            UiKit.Show(Screen.Panel, false);
            Master.MenuClose(Menus.Friends);
            Workshop.OpenFriendsTower(tower, play);
        }));
    }

    private void ShowPage(int page)
    {
        int pages = Math.Max(1, (_towers.Count + FriendTowersPanel.Rows - 1) / FriendTowersPanel.Rows);
        _page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < FriendTowersPanel.Rows; i++)
        {
            int at = _page * FriendTowersPanel.Rows + i;
            bool shown = at < _towers.Count;
            Screen.RowHolders[i].SetActive(shown);
            Screen.Friends[i].Text = shown ? _towers[at].FriendName : "";
            Screen.Towers[i].Text = shown ? _towers[at].Name : "";
        }
        UiKit.Show(Screen.Previous, _page > 0);
        UiKit.Show(Screen.Next, _page < pages - 1);
    }
}

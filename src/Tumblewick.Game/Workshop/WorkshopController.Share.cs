using Tumblewick.Game.Online;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

// Sharing through the game web server: publish the tower for friends, list their published towers, download one.
public sealed partial class WorkshopController
{
    /// <summary>The friends' towers last listed.</summary>
    public IReadOnlyList<SharedTower> Shared => _shared;

    /// <summary>Publishes the tower as it stands under its name; friends then see it in their workshop.</summary>
    public void PublishTower()
    {
        var tower = Draft.ToTowerFile(TowerName);
        if (Draft.PieceCount == 0 || PlayerTowerRules.Problems(tower).Any())
        {
            Screen.Status.SetTerm("Workshop/Cannot Play");
            return;
        }
        Screen.Status.SetTerm("Workshop/Asking");
        StartRoutine(TowerShare.Publish(World, tower, id =>
        {
            if (id == null)
            {
                Screen.Status.SetTerm("Workshop/Not Published");
            }
            else
            {
                Screen.Status.SetTerm("Workshop/Published", ("{NAME}", tower.Name));
            }
        }));
    }

    /// <summary>The list shows every friend's published towers (asked of the server now), or my own again.</summary>
    public void ShowFriendsTowers(bool friends)
    {
        _friendsMode = friends;
        Screen.List.Header.SetTerm(friends ? "Workshop/Friends Towers" : "Workshop/My Towers");
        if (!friends)
        {
            ShowPage(0);
            return;
        }
        _shared.Clear();
        ShowPage(0);
        Screen.Status.SetTerm("Workshop/Asking");
        StartRoutine(TowerShare.ListFriends(World, World.Record<FriendsScriptShared>().FriendList, _shared, () =>
        {
            Screen.Status.SetTerm(_shared.Count == 0 ? "Workshop/No Friends Towers" : "Workshop/Friends Listed");
            ShowPage(0);
        }));
    }

    /// <summary>Downloads a friend's tower into the workshop, where it can be tested, played or saved.</summary>
    public void DownloadShared(int index)
    {
        if (index < 0 || index >= _shared.Count)
        {
            return;
        }
        var shared = _shared[index];
        Screen.Status.SetTerm("Workshop/Asking");
        StartRoutine(TowerShare.Download(World, shared.Id, tower =>
        {
            if (tower == null)
            {
                Screen.Status.SetTerm("Workshop/Not Read", ("{WHY}", shared.Name));
                return;
            }
            UiKitShowList(false);
            OpenFriendsTower(tower, play: false);
        }));
    }

    /// <summary>
    /// A friend's downloaded tower: kept in my towers (under a name of its own where one of mine has
    /// its name) and opened here; with <paramref name="play"/> a run on it starts at once.
    /// </summary>
    public void OpenFriendsTower(TowerFile tower, bool play)
    {
        OpenWorkshop();
        string? kept = KeepFriendsTower(tower);
        // opened under the name it is kept by, where one of mine had its name
        tower = tower with { Name = kept ?? tower.Name };
        Draft.Load(tower);
        Screen.NameField.SetText(tower.Name);
        View.Touched();
        if (kept != null)
        {
            Screen.Status.SetTerm("Workshop/Kept", ("{NAME}", kept));
        }
        else
        {
            Screen.Status.SetTerm("Workshop/Imported", ("{NAME}", tower.Name));
        }
        if (play)
        {
            PlayTower();
        }
    }

    // null: there is no folder to keep it in, or the disk refused (the tower is still open to save by hand)
    private string? KeepFriendsTower(TowerFile tower)
    {
        if (_store == null)
        {
            return null;
        }
        try
        {
            return _store.Keep(tower);
        }
        catch (Exception ex) when (ex is TowerFileException or IOException or UnauthorizedAccessException)
        {
            World.Log.Info("workshop: a friend's tower not kept: " + ex.Message);
            return null;
        }
    }
}

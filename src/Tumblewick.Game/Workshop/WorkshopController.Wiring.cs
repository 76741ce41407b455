/*
 * Hooks the workshop screen's buttons to the view, the draft and the tower store, and drives a
 * paged list of towers. `_friendsMode` picks the list's source, my saved towers or the friends'
 * shared ones, and `_page` the part shown; a row is resolved through both, so they must be set
 * before rows are drawn. Opening a saved tower or importing a code replaces the draft, then the
 * name field, then calls View.Touched.
 */
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

// The buttons' wiring, and my towers: a page of the saved ones with open, rename and delete, and the import of a code.
public sealed partial class WorkshopController
{
    /// <summary>
    /// Call once, with Screen and View set: handlers are added, so a second call would run each
    /// click twice, and method groups such as `View.Undo` bind to the view held now.
    /// </summary>
    private void Wire()
    {
        var s = Screen;
        for (int i = 0; i < s.PaletteButtons.Count; i++)
        {
            // A for loop shares one variable among its closures; without this copy every button
            // would choose the index past the last.
            int index = i;
            s.PaletteButtons[i].Clicked += () => Choose(index);
        }
        foreach (var (tool, button) in s.ToolButtons)
        {
            button.Clicked += () => UseTool(tool);
        }
        s.TurnLeft.Clicked += () => View.Turn(-TowerDraft.QuarterTurn);
        s.TurnRight.Clicked += () => View.Turn(TowerDraft.QuarterTurn);
        s.FineLeft.Clicked += () => View.Turn(-TowerDraft.FineTurn);
        s.FineRight.Clicked += () => View.Turn(TowerDraft.FineTurn);
        s.Undo.Clicked += View.Undo;
        s.Redo.Clicked += View.Redo;
        s.CopyLayer.Clicked += View.CopyLayerUp;
        s.Test.Clicked += () => TestTower();
        s.Save.Clicked += () => SaveTower();
        s.Play.Clicked += PlayTower;
        s.CopyCode.Clicked += CopyCode;
        s.MyTowers.Clicked += OpenList;
        s.Close.Clicked += () => Master.MenuClose(Frontend.Menus.Workshop);
        WireList(s.List);
    }

    private void Choose(int paletteIndex)
    {
        View.PaletteIndex = paletteIndex;
        UseTool(WorkshopTool.Place);
    }

    private void UseTool(WorkshopTool tool)
    {
        View.Tool = tool;
        View.Touched();
    }

    private void WireList(Screens.WorkshopListPanel list)
    {
        for (int i = 0; i < Screens.WorkshopListPanel.Rows; i++)
        {
            int row = i;
            list.Open[i].Clicked += () => OpenRow(row);
            list.Rename[i].Clicked += () => RenameTower(NameOnRow(row), list.NewName.Text.Trim());
            list.Delete[i].Clicked += () => DeleteTower(NameOnRow(row));
        }
        list.Previous.Clicked += () => ShowPage(_page - 1);
        list.Next.Clicked += () => ShowPage(_page + 1);
        // Only a wholly empty field falls back to the clipboard: a single space counts as text and
        // is refused by the decoder.
        list.Import.Clicked += () => ImportCode(list.CodeField.Text.Length > 0 ? list.CodeField.Text : _clipboard.GetText());
        list.Close.Clicked += () => UiKitShowList(false);
        list.Publish.Clicked += PublishTower;
        list.FriendsTowers.Clicked += () => ShowFriendsTowers(!_friendsMode);
    }

    public void OpenList()
    {
        UiKitShowList(true);
        ShowFriendsTowers(false);
    }

    private void OpenRow(int row)
    {
        if (_friendsMode)
        {
            // The labels keep the order of `_shared`, so page and row give its index: if a page
            // had 5 rows, row 3 of page 2 would be entry 13, both counted from 0.
            DownloadShared(_page * Screens.WorkshopListPanel.Rows + row);
        }
        else
        {
            OpenTower(NameOnRow(row));
        }
    }

    private void UiKitShowList(bool on) => Frontend.Screens.UiKit.Show(Screen.List.Panel, on);

    private List<string> ListedNames() =>
        _friendsMode ? [.. _shared.Select(t => t.FriendName + ": " + t.Name)] : _store?.Names() ?? [];

    /// <summary>
    /// Null past the last name: ShowPage hides such a row, and open, rename and delete ignore it.
    /// </summary>
    private string? NameOnRow(int row)
    {
        var names = ListedNames();
        int at = _page * Screens.WorkshopListPanel.Rows + row;
        return at < names.Count ? names[at] : null;
    }

    private void ShowPage(int page)
    {
        var list = Screen.List;
        var names = ListedNames();
        // Rounds up: at 5 rows a page, 5 names give 9 / 5 = 1 page and 6 give 10 / 5 = 2. No names
        // give 0, raised to 1 so the clamp's upper bound is not -1.
        int pages = Math.Max(1, (names.Count + Screens.WorkshopListPanel.Rows - 1) / Screens.WorkshopListPanel.Rows);
        // Set before the loop, since NameOnRow reads it. The clamp also steps back a page when the
        // last page's only tower is deleted.
        _page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < Screens.WorkshopListPanel.Rows; i++)
        {
            string? name = NameOnRow(i);
            list.RowHolders[i].SetActive(name != null);
            list.Names[i].Text = name ?? "";
            // Hidden for friends' towers, whose labels are not names in my store.
            Frontend.Screens.UiKit.Show(list.Rename[i], !_friendsMode);
            Frontend.Screens.UiKit.Show(list.Delete[i], !_friendsMode);
        }
        Frontend.Screens.UiKit.Show(list.Empty, names.Count == 0);
        Frontend.Screens.UiKit.Show(list.Previous, _page > 0);
        Frontend.Screens.UiKit.Show(list.Next, _page < pages - 1);
    }

    /// <summary>Opens a saved tower in the workshop; a file that cannot be read says so and leaves the draft alone.</summary>
    public void OpenTower(string? name)
    {
        if (name == null || _store == null)
        {
            return;
        }
        try
        {
            // The store reads first, so its refusal leaves the draft as it was; a successful load
            // also empties undo and redo.
            Draft.Load(_store.Load(name));
            Screen.NameField.SetText(name);
            View.Touched();
            UiKitShowList(false);
            Screen.Status.SetTerm("Workshop/Opened", ("{NAME}", name));
        }
        catch (TowerFileException ex)
        {
            World.Log.Info("workshop: " + ex.Message);
            Screen.Status.SetTerm("Workshop/Not Read", ("{WHY}", ex.Message));
        }
    }

    public void RenameTower(string? from, string to)
    {
        if (from == null || _store == null)
        {
            return;
        }
        try
        {
            _store.Rename(from, to);
            // Reached only when the rename succeeded, so a refused name stays in the field to be
            // corrected.
            Screen.List.NewName.Clear();
        }
        catch (Exception ex) when (ex is TowerFileException or IOException or UnauthorizedAccessException)
        {
            Screen.Status.SetTerm("Workshop/Not Saved", ("{WHY}", ex.Message));
        }
        ShowPage(_page);
    }

    public void DeleteTower(string? name)
    {
        if (name == null || _store == null)
        {
            return;
        }
        try
        {
            _store.Delete(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Screen.Status.SetTerm("Workshop/Not Saved", ("{WHY}", ex.Message));
        }
        ShowPage(_page);
    }

    /// <summary>A friend's code into the workshop (the field's text, or the clipboard's when the field is empty).</summary>
    public bool ImportCode(string code)
    {
        try
        {
            // Throws on a bad checksum or a broken player-tower rule before the draft is touched.
            var tower = TowerCode.Decode(code);
            Draft.Load(tower);
            Screen.NameField.SetText(tower.Name);
            View.Touched();
            UiKitShowList(false);
            Screen.Status.SetTerm("Workshop/Imported", ("{NAME}", tower.Name));
            return true;
        }
        catch (TowerFileException ex)
        {
            Screen.Status.SetTerm("Workshop/Not Read", ("{WHY}", ex.Message));
            return false;
        }
    }
}

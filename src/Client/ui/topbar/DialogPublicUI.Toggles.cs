/*
 * Builds and drives the tab list. AddToggle collects the tabs' data in four parallel lists,
 * UpdateToggles turns them into rows, and ClearToggles empties data and rows together when the bar
 * is shown anew or destroyed. Tab numbers passed in start at 1 while the lists start at 0, so the
 * methods shift by one. OnClickToggle, which the rows hold as their click handler, moves the
 * highlight.
 */
namespace Client;

public sealed partial class DialogPublicUI
{
    public void ShowToggles(bool show)
    {
        toggleList.GameObject.SetActive(show);
        // The background depends on the tab column's active flag, so it is worked out after that
        // flag changes.
        UpdateLeftBg();
        Transform.SetAsLastSibling();
    }

    public void SetTogglesDrag(bool drag)
    {
        if (toggleListView.scrollView != null) toggleListView.scrollView.Vertical = drag;
    }

    /// <summary>Appends a tab; nothing shows until <see cref="UpdateToggles"/>.</summary>
    public void AddToggle(string name, CallBack? callBack, float btnTime, bool upgrade)
    {
        nameList.Add(name ?? string.Empty);
        callBackList.Add(callBack);
        btnTimeList.Add(btnTime);
        upgradeList.Add(upgrade);
        // Must match the length of the four lists, which UpdateToggles reads up to this count.
        togglesCount++;
    }

    /// <summary>
    /// Null stays null, since wrapping a null delegate would throw.
    /// </summary>
    private static Action? AsAction(CallBack? callBack) => callBack == null ? null : new Action(callBack);

    /// <summary>Rebuilds the tab rows and selects tab <paramref name="index"/> (1-based; 0 selects none). Only the last row shows the arrow.</summary>
    public void UpdateToggles(uint index)
    {
        toggleListView.scrollView?.StopMovement();
        toggleListView.AddItemForUnReUse<ListViewToggles>(toggle);
        toggleListView.RemoveAll();
        listViewToggleList.Clear();
        for (int i = 0; i < togglesCount; i++)
        {
            var row = toggleListView.AddItemForUnReUse<ListViewToggles>(toggle);
            row.onClickToggle = OnClickToggle;
            row.UpdateInfo(nameList[i], upgradeList[i], AsAction(callBackList[i]), i == togglesCount - 1, btnTimeList[i]);
            listViewToggleList.Add(row);
            // With three tabs and index 2, the row at i = 1 is lit, while i = 2 gets the last-row
            // flag.
            row.ShowClick(index == i + 1);
        }
    }

    /// <summary>Sets the upgrade mark of tab <paramref name="index"/> (1-based), only while <paramref name="dialog"/> is shown.</summary>
    public void SetToggleUpgrade(ZRUIDialogBase? dialog, uint index, bool update)
    {
        if (dialog == null || dialog.IsDestroyed || !dialog.GameObject.ActiveInHierarchy) return;
        // Checked against the built rows, so a tab added since the last UpdateToggles is ignored.
        if (index < 1 || index > listViewToggleList.Count) return;
        int i = (int)index - 1;
        listViewToggleList[i].UpdateInfo(nameList[i], update, AsAction(callBackList[i]), btnTimeList[i]);
        // Kept in the list too, so the next UpdateToggles draws the same mark.
        upgradeList[i] = update;
    }

    public void OnClickToggle(ListViewToggles row)
    {
        // The rows go dark first, so a null row leaves none lit.
        foreach (var r in listViewToggleList) r.ShowClick(false);
        row?.ShowClick(true);
    }

    public void OnClickToggle(int index)
    {
        if (index < 1 || index > listViewToggleList.Count) return;
        OnClickToggle(listViewToggleList[index - 1]);
    }

    public void SetToggleViewPosition() => toggleListView.SetViewPosition(0);

    /// <summary>Removes every tab and forgets the rows' callbacks.</summary>
    private void ClearToggles()
    {
        togglesCount = 0;
        toggleListView.RemoveAll();
        foreach (var row in listViewToggleList) row.Dispose();
        listViewToggleList.Clear();
        nameList.Clear();
        upgradeList.Clear();
        callBackList.Clear();
        btnTimeList.Clear();
    }
}

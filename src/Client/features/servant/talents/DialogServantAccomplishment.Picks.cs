using System.Globalization;

namespace Client;

public sealed partial class DialogServantAccomplishment
{
    // ---- the fragment list ----

    /// <summary>One row per fragment stack of the bag: the first fragment's stacks first, then the others in bag order.</summary>
    public void UpdateDebrisList()
    {
        var pieces = new List<(ItemData Item, ItemTableData Row)>();
        foreach (var item in dialogItemData.ItemList)
            if (ItemTableManager.Instance.TryGetValue(item.Id, out var row) && row.Type == ItemType.PIECE) pieces.Add((item, row));
        debrisList.RemoveAll();
        listViewDebrisList.Clear();
        foreach (var (item, row) in pieces.Where(p => p.Item.Id == FirstDebris).Concat(pieces.Where(p => p.Item.Id != FirstDebris)))
        {
            var debris = debrisList.AddItemForUnReUse<Debris>(debrisTemplate);
            debris.Bind(this);
            debris.UpdateInfo(item, row);
            debris.OnSlecte(false);
            listViewDebrisList.Add(debris);
        }
        debrisList.RePostionForUnReUse();
    }

    /// <summary>The fragment row of that stack, or false (and a fresh row) when none has it.</summary>
    public bool GetListViewBagItem(string? onlyId, out Debris listViewBagItem)
    {
        var found = onlyId == null ? null : listViewDebrisList.FirstOrDefault(r => r.OnlyId == onlyId);
        listViewBagItem = found ?? new Debris();
        return found != null;
    }

    /// <summary>Clears the marks and the preview; with <paramref name="isTip"/> also the focus, with its tip and sound.</summary>
    public void ResetItemInfo(bool isTip)
    {
        DebrisItem?.UpdateCountInfo(DebrisItem.Count);
        foreach (var row in listViewDebrisList)
            if (row.Selected) row.OnSlecte(false);
        expBar1.FillAmount = 0;
        addExpTxt.Content = string.Empty;
        if (!isTip) return;
        DebrisItem = null;
        selectNumber = 0;
        TipManager.Instance.ShowTip(Word(11530));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLServant);
    }

    /// <summary>The preview bar and the added experience for a gain on the current talent.</summary>
    private void Preview(ulong gain)
    {
        var record = Record(currentAccomplishment);
        expBar1.FillAmount = Fill(record.AccomplishmentExp + gain, NeededExp);
        if (gain != 0) addExpTxt.Content = "+" + gain.ToString(CultureInfo.InvariantCulture);
    }

    private static uint ExpOf(uint itemId) => AccomplishmentDebrisExpTabelManager.Instance.TryGetOneDerisExp(itemId);

    // ---- picking by taps ----

    /// <summary>A tap on a row: one more of that row (up to its count); another row starts again at one.</summary>
    public void ShowItemInfo(Debris item)
    {
        ResetItemInfo(false);
        if (DebrisItem == null)
        {
            DebrisItem = item;
            selectNumber = 1;
        }
        else if (DebrisItem.OnlyId == item.OnlyId)
        {
            if (selectNumber < item.Count) selectNumber++;
            else TipManager.Instance.ShowTip(Word(11991));
        }
        else
        {
            DebrisItem.count = 0;
            DebrisItem.UpdateCountInfo(DebrisItem.Count);
            DebrisItem = item;
            selectNumber = 1;
        }
        item.UpdateCountInfo(item.Count - (uint)selectNumber);
        item.OnSlecte(true);
        Preview((ulong)selectNumber * ExpOf(item.TableData?.Id ?? 0));
    }

    // ---- one-key choice ----

    public void OnClickOpenAKeyChoice()
    {
        ResetItemInfo(false);
        DebrisItem = null;
        selectNumber = 0;
        if (dialogAKeyChoice == null || dialogAKeyChoice.IsDestroyed || !ZRUIHelper.Instance.ContainInstance<DialogAKeyChoice>())
            dialogAKeyChoice = ZRUIHelper.Instance.GetInstance<DialogAKeyChoice>();
        dialogAKeyChoice.ShowAKeyChoice();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLToggle);
    }

    /// <summary>
    /// Selects the whole stacks of the ticked qualities (blue 2, purple 3, orange 4, red 5) in list
    /// order; the talent's cap is not considered here (the server takes what the cap leaves room for).
    /// </summary>
    public void AKeyChoice(bool buleToggle, bool purpleToggle, bool orangeToggle, bool redToggle)
    {
        ulong gain = 0;
        foreach (var row in listViewDebrisList)
        {
            if (row.TableData is not { Type: ItemType.PIECE } item) continue;
            bool ticked = item.Quality switch { 2 => buleToggle, 3 => purpleToggle, 4 => orangeToggle, 5 => redToggle, _ => false };
            uint each = ExpOf(item.Id);
            // a spend naming a fragment that gives no talent experience is refused unanswered:
            // such stacks stay unpicked so the confirm is answered
            if (!ticked || each == 0) continue;
            row.OnSlecte(true);
            gain += (ulong)row.Count * each;
        }
        Preview(gain);
    }

    // ---- confirm ----

    /// <summary>The talent's cap: its highest level, never beyond the servant's level.</summary>
    private uint Cap()
    {
        if (!AccomplishmentTableManager.Instance.TryGetEndLevel(currentAccomplishment, out uint end)) GameDebugLog.LogError("Accomplishment EndLevel Error");
        return Math.Min(end, currentServant?.Level ?? 0);
    }

    private bool AtCap() => Record(currentAccomplishment).AccomplishmentLevel >= Cap();

    /// <summary>Sends the picks: the focused row's count, else every selected row's whole stack; the answer is not awaited.</summary>
    public void OnClickUseDebris()
    {
        if (currentServant == null) return;
        var use = new Dictionary<uint, uint>();
        if (DebrisItem != null)
        {
            if (DebrisItem.TableData != null) use[DebrisItem.TableData.Id] = (uint)selectNumber;
            DebrisItem = null;
            selectNumber = 0;
        }
        else
        {
            foreach (var row in listViewDebrisList)
                if (row.Selected && row.TableData != null) use[row.TableData.Id] = use.GetValueOrDefault(row.TableData.Id) + row.Count;
        }
        if (use.Count == 0)
        {
            TipManager.Instance.ShowTip(Word(11529));
            return;
        }
        if (use.Keys.Any(id => dialogItemData.GetItemCount(id) == 0))
        {
            TipManager.Instance.ShowTip(Word(11528));
            UpdateCurrentAccomplishment();
            return;
        }
        if (AtCap())
        {
            ResetItemInfo(false);
            DebrisItem = null;
            selectNumber = 0;
            TipManager.Instance.ShowTip(Word(11527));
            return;
        }
        ClientContext.Send(UseDebris.Instance.Writer(currentServant.Id, currentAccomplishment, use));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpLUpgradeAll);
        ResetItemInfo(false);
    }

    // ---- hold to use ----

    /// <summary>One step of holding a row: one fragment of it, unless the talent is capped or the bag lacks it.</summary>
    public void UseADebris(uint debris, Debris item)
    {
        if (currentServant == null) return;
        if (AtCap())
        {
            TipManager.Instance.ShowTip(Word(11527));
            return;
        }
        if (DebrisItem != null && DebrisItem.OnlyId != item.OnlyId) DebrisItem.count = 0;
        DebrisItem = item;
        selectNumber = 1;
        if (dialogItemData.GetItemCount(debris) == 0)
        {
            TipManager.Instance.ShowTip(Word(11528));
            UpdateCurrentAccomplishment();
            return;
        }
        ResetItemInfo(false);
        item.OnSlecte(true);
        addExpTxt.Content = "+" + ExpOf(debris).ToString(CultureInfo.InvariantCulture);
        ClientContext.Send(UseOneDebris.Instance.Writer(currentServant.Id, currentAccomplishment, debris));
    }
}

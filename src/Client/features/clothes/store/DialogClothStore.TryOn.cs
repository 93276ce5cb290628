/*
 * Keeps track of what is tried on and turns it into a save, a checkout or a reset. Three
 * dictionaries keyed by slot are shared: mySkinDict holds owned records, shopSkinDict holds store
 * ids chosen from the shop, and currentSkinDict holds the store ids that the power figure is
 * summed from. A drop on the model runs OnDrop, OnSelect and a SetCurrentSkin overload, which
 * dresses the model, updates the dictionaries and ends in AfterTryOn. OnClickSave opens the
 * checkout while shop pieces remain and otherwise sends the owned records; BackSave empties both
 * selections once the server has accepted.
 */
namespace Client;

public sealed partial class DialogClothStore
{
    public const uint NotForSaleTipId = 12009, SavedTipId = 10539;
    public const float ButtonShield = 0.5f;

    // ---- trying on ----

    public void OnSelect(Skin row)
    {
        // All marks are cleared first so that at most the chosen row stays marked.
        foreach (var r in listViewSkinList) r.SetSelect(false);
        row.SetSelect(true);
        if (currentClothStoreType == ClothStoreType.SkinShop)
        {
            if (row.storeTableData != null && row.skinTableData != null) SetCurrentSkin(row.storeTableData, row.skinTableData);
        }
        else if (currentClothStoreType == ClothStoreType.MySkin) SetCurrentSkin(row);
    }

    public void OnSelect(Suit row)
    {
        // The shown list decides the overload: the shop one puts all pieces into the shop
        // selection, the wardrobe one splits them by ownership.
        if (currentClothStoreType == ClothStoreType.SkinShop)
        {
            if (row.StoreTableData != null) SetCurrentSkin(row.StoreTableData, row.SkinTableList);
        }
        else if (currentClothStoreType == ClothStoreType.MySkin) SetCurrentSkin(row);
    }

    /// <summary>An owned piece: the own selection takes it; the current outfit does not change.</summary>
    public void SetCurrentSkin(Skin row)
    {
        // Both are needed, since the skin row dresses the model and the record is what mySkinDict
        // stores and a save sends.
        if (row.skinTableData == null || row.Data == null) return;
        Dress(row.skinTableData);
        if (currentClothStoreType == ClothStoreType.MySkin)
        {
            // Taking the slot here and removing it from the shop selection keeps one choice per
            // slot; otherwise a save would still send the replaced shop piece to the checkout.
            mySkinDict[row.skinTableData.Type] = row.Data;
            shopSkinDict.Remove(row.skinTableData.Type);
        }
        AfterTryOn();
    }

    /// <summary>A shop piece (or the information panel's piece): the shop selection and the current outfit take it.</summary>
    public void SetCurrentSkin(ClotheStoreTableData store, ChangeSkinTableData skinTable)
    {
        Dress(skinTable);
        // OnTestChange also calls this from the wardrobe after filling the dictionaries itself;
        // this block is then skipped and just the model and the buttons are refreshed. In the shop
        // even an owned piece goes to shopSkinDict, and OnClickSave moves it back.
        if (currentClothStoreType == ClothStoreType.SkinShop)
        {
            shopSkinDict[skinTable.Type] = store.Id;
            mySkinDict.Remove(skinTable.Type);
            currentSkinDict[skinTable.Type] = store.Id;
        }
        AfterTryOn();
    }

    /// <summary>A suit in the wardrobe: owned pieces go to the own selection, missing ones to the shop selection.</summary>
    public void SetCurrentSkin(Suit row)
    {
        Dress(row.SkinTableList);
        if (currentClothStoreType == ClothStoreType.MySkin && row.StoreTableData != null)
        {
            foreach (uint pieceId in row.StoreTableData.SkinIdList)
            {
                if (!ClotheStoreTableManager.Instance.TryGetValue(pieceId, out var piece) || piece.SkinIdList.Count == 0) continue;
                if (!ChangeSkinTableManager.Instance.TryGetValue(piece.SkinIdList[0], out var skinTable)) continue;
                // Ownership is looked up by the skin row's id, not the store id, because the own
                // records are matched by that id.
                if (GetSkinData(skinTable.Id, out var owned))
                {
                    mySkinDict[skinTable.Type] = owned!;
                    shopSkinDict.Remove(skinTable.Type);
                }
                else shopSkinDict[piece.Type] = piece.Id;
                currentSkinDict[piece.Type] = piece.Id;
            }
        }
        AfterTryOn();
    }

    /// <summary>A suit in the shop: every piece goes to the shop selection and the current outfit.</summary>
    public void SetCurrentSkin(ClotheStoreTableData suitStore, List<ChangeSkinTableData> skinTables)
    {
        Dress(skinTables);
        if (currentClothStoreType == ClothStoreType.SkinShop)
        {
            foreach (uint pieceId in suitStore.SkinIdList)
            {
                // A store row is enough here, as the shop selection stores store ids; pieces
                // without one are passed over.
                if (!ClotheStoreTableManager.Instance.TryGetValue(pieceId, out var piece)) continue;
                shopSkinDict[piece.Type] = piece.Id;
                mySkinDict.Remove(piece.Type);
                currentSkinDict[piece.Type] = piece.Id;
            }
        }
        AfterTryOn();
    }

    private void Dress(ChangeSkinTableData skinTable)
    {
        // Without a live model the mask is not raised, because no callback would come to lower it.
        // The callers update their selections regardless.
        if (!ModelLive) return;
        maskPanel.GameObject.SetActive(true);
        // The callback keeps this local, so it acts on the model that was dressed even if roleSkin
        // has been replaced by then.
        var model = roleSkin!;
        model.SetSkin(skinTable, () => Redressed(model));
    }

    private void Dress(List<ChangeSkinTableData> skinTables)
    {
        if (!ModelLive) return;
        maskPanel.GameObject.SetActive(true);
        var model = roleSkin!;
        model.SetSkin(skinTables, () => Redressed(model));
    }

    private void Redressed(RoleSkin model)
    {
        // The callback may arrive after the model or the dialog was destroyed. The two are checked
        // separately, so a lost model does not leave the mask up.
        if (!model.IsDestroyed) model.PlayerAnimatorState(AnimatorState.Idle);
        if (!maskPanel.GameObject.IsDestroyed) maskPanel.GameObject.SetActive(false);
    }

    private void AfterTryOn()
    {
        UpdateCombatPower();
        UpdateSaveOrReset();
    }

    // ---- dropping an icon on the model ----

    public void OnDrop(Skin row)
    {
        if (OverModel(row)) OnSelect(row);
        // Runs for hits and misses alike, so the dragged copy does not stay on screen. It comes
        // last because OverModel reads the copy's position.
        row.DestroyCopy();
    }

    public void OnDrop(Suit row)
    {
        if (OverModel(row))
        {
            OnSelect(row);
            ChangeSkinGuide();
        }
        row.DestroyCopy();
    }

    /// <summary>The icon copy lies on the character panel's rectangle, borders included.</summary>
    private bool OverModel(IconDragRow row)
    {
        // No copy, or one already destroyed, counts as a miss.
        if (row.IconImgTemplate is not { IsDestroyed: false } copy) return false;
        var c = characterPanel.LocalPosition;
        var size = characterPanel.SizeDelta;
        var p = copy.Transform.LocalPosition;
        // The panel position is taken as its centre. At (100, 0) with size 200 by 400 the hit
        // range is X 0 to 200 and Y -200 to 200. Local positions are compared, so copy and panel
        // need to share one coordinate space.
        return p.X >= c.X - size.X / 2 && p.X <= c.X + size.X / 2 && p.Y >= c.Y - size.Y / 2 && p.Y <= c.Y + size.Y / 2;
    }

    public void ChangeSkinGuide() => GuideSystem.Instance.GuideDropChangeSkin();

    /// <summary>The information panel's try-on: the shown piece goes to the selection its record belongs to, then on the model.</summary>
    public void OnTestChange()
    {
        var store = currentStoreTableData;
        var skinTable = currentSkinTableData;
        if (store == null || skinTable == null) return;
        // The first row stands for the whole list: if its slot matches, the shown list is of the
        // same kind and its marks are set anew. In a list of another slot the marks stay.
        if (listViewSkinList.Count > 0 && listViewSkinList[0].storeTableData?.Type == store.Type)
        {
            foreach (var r in listViewSkinList) r.SetSelect(false);
            foreach (var r in listViewSkinList)
                if (r.storeTableData?.Id == store.Id) r.SetSelect(true);
        }
        var slot = store.Type;
        // A shop record is looked for first and an own record second. If neither exists the method
        // leaves with the panel open and nothing tried on.
        if (dialogChangeSkinsData.GetShopSkin(store.Id, out _))
        {
            shopSkinDict[slot] = store.Id;
            mySkinDict.Remove(slot);
        }
        else if (store.SkinIdList.Count > 0 && dialogChangeSkinsData.GetMySkin(store.SkinIdList[0], out var owned))
        {
            mySkinDict[slot] = owned!;
            shopSkinDict.Remove(slot);
        }
        else return;
        currentSkinDict[slot] = store.Id;
        // In the wardrobe this dresses the model and refreshes power and buttons; in the shop it
        // also writes the slot into the shop selection.
        SetCurrentSkin(store, skinTable);
        skinInfoPanel.SetActive(false);
    }

    // ---- save and reset ----

    /// <summary>Every tried-on owned piece is worn already (also when none was tried on).</summary>
    public bool IsEquip() => mySkinDict.Values.All(r => r.Equip);

    /// <summary>Save and reset look grey when nothing is to be saved; they stay pressable.</summary>
    public void UpdateSaveOrReset()
    {
        // Any shop piece counts as unsaved, while owned pieces count just when they are not worn
        // yet.
        bool idle = shopSkinDict.Count == 0 && IsEquip();
        foreach (var button in new[] { saveBtn, resetBtn })
            if (button.GameObject.GetComponent<Image>() is { } image) image.Grey = idle;
    }

    public void OnClickSave()
    {
        CommonVariable.Press(saveBtn, null, shieldSeconds: ButtonShield);
        foreach (var (_, record) in mySkinDict)
            if (!dialogChangeSkinsData.GetHaveSkin(record.Id) && ClotheStoreTableManager.Instance.TryGetValue(record.Id, out var lost))
                shopSkinDict[lost.Type] = record.Id;
        // Slots are collected first and moved afterwards, since entries are not to be removed from
        // shopSkinDict while this loop walks it.
        var owned = new List<SkinType>();
        foreach (var (slot, id) in shopSkinDict)
        {
            if (!ClotheStoreTableManager.Instance.TryGetValue(id, out var store)) continue;
            if (store.NotBuy == 1)
            {
                // One piece that is not for sale stops the whole save: no checkout opens, nothing
                // is sent, and both selections stay for the player to change.
                TipManager.Instance.ShowTip(W(NotForSaleTipId));
                return;
            }
            if (store.SkinIdList.Count > 0 && dialogChangeSkinsData.GetHaveSkin(store.SkinIdList[0])) owned.Add(slot);
        }
        TakeOwnedShopPieces(owned);
        UpdateSaveOrReset();
        // Checked after owned pieces have moved out, so just pieces still to be bought lead to the
        // checkout. Owned records wait in mySkinDict meanwhile and are sent by a save made when no
        // shop piece is left.
        if (shopSkinDict.Count > 0)
        {
            var checkout = ZRUIHelper.Instance.Cached(ref dialogClothStoreSettlement);
            checkout.UpdatSettlementSkinsList(shopSkinDict);
            checkout.ShowDlg(true);
        }
        else if (mySkinDict.Count > 0)
            ClientContext.Send(SaveSkinsWriter.Instance.Writer(mySkinDict.Values.Select(r => r.OnlyId).ToList()));
        else TipManager.Instance.ShowTip(W(SavedTipId));
    }

    /// <summary>A shop piece the role owns needs no checkout: its own record takes its slot in the own selection.</summary>
    private void TakeOwnedShopPieces(IEnumerable<SkinType> slots)
    {
        // The copy is needed because TakeBoughtPieces passes a query that still reads
        // shopSkinDict, and the loop removes entries from it.
        foreach (var slot in slots.ToList())
        {
            if (ClotheStoreTableManager.Instance.TryGetValue(shopSkinDict[slot], out var store) && store.SkinIdList.Count > 0
                && dialogChangeSkinsData.GetMySkin(store.SkinIdList[0], out var record) && record != null) mySkinDict[slot] = record;
            // The slot leaves the shop selection even if no own record was found for it.
            shopSkinDict.Remove(slot);
        }
    }

    /// <summary>After a purchase the bought pieces leave the shop selection, worn or still to be worn by a save.</summary>
    private void TakeBoughtPieces()
    {
        // Evaluated lazily: the filter runs when TakeOwnedShopPieces copies the slots, not on this
        // line.
        var bought = shopSkinDict.Where(e => ClotheStoreTableManager.Instance.TryGetValue(e.Value, out var store)
            && store.SkinIdList.Count > 0 && dialogChangeSkinsData.GetHaveSkin(store.SkinIdList[0])).Select(e => e.Key);
        TakeOwnedShopPieces(bought);
        UpdateSaveOrReset();
    }

    public void OnResetClick()
    {
        CommonVariable.Press(resetBtn, null, shieldSeconds: ButtonShield);
        // With both selections empty there is nothing to undo, so the model is not dressed again.
        if (shopSkinDict.Count == 0 && mySkinDict.Count == 0) return;
        shopSkinDict.Clear();
        mySkinDict.Clear();
        if (ModelLive)
        {
            var model = roleSkin!;
            // Puts the skins recorded as equipped back on. The model may be destroyed before the
            // callback comes, hence the check inside it.
            model.SetSkin(dialogChangeSkinsData.GetEquipSkins(), () => { if (!model.IsDestroyed) model.PlayerAnimatorState(AnimatorState.Idle); });
        }
        UpdateSaveOrReset();
        UpdateCombatPower();
    }

    /// <summary>The save answer: saved empties both selections (and the buttons turn idle); refused changes nothing.</summary>
    public void BackSave(bool back)
    {
        // A refusal keeps both selections, so the player can press save again without choosing
        // anew.
        if (!back) return;
        TipManager.Instance.ShowTip(W(SavedTipId));
        NetworkEngine.Instance.RecordPlayerAction(5, "0+136"); // 5 research, 136 ReplaceAnyPartOfTheClothes
        shopSkinDict.Clear();
        mySkinDict.Clear();
        UpdateSaveOrReset();
    }

    /// <summary>The worn pieces of the shown list are tried on again.</summary>
    public void UpdateSkins()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cloth_Reset);
        // Goes through the own records but takes just those with a row in the shown list, as
        // GetSkin searches there; worn pieces of other slots are passed over.
        foreach (var record in dialogChangeSkinsData.mySkins.SkinList)
            if (record.Equip && GetSkin(record.OnlyId, out var row)) SetCurrentSkin(row!);
    }

    /// <summary>
    /// Finds the shown row by the record's OnlyId. Rows without a record do not match a non-null
    /// id, and false comes with a null row.
    /// </summary>
    public bool GetSkin(string onlyId, out Skin? skin)
    {
        skin = listViewSkinList.FirstOrDefault(r => r.Data?.OnlyId == onlyId);
        return skin != null;
    }

    /// <summary>
    /// Searches by Id where GetSkin goes by OnlyId. If several records share the id, the first in
    /// the list is returned.
    /// </summary>
    public bool GetSkinData(uint id, out SkinData? skinData)
    {
        skinData = dialogChangeSkinsData.mySkins.SkinList.FirstOrDefault(r => r.Id == id);
        return skinData != null;
    }
}

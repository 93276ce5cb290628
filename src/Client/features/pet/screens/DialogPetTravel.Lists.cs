/*
 * Builds the lists of the travel screen and carries a trip from choice to request. GoTravel stores
 * the fairyland, DispatchPet the pet and SelectProperty the food or amulet; OnClickStartTravelBtn
 * checks these four and sends them. Rows call back through their Owner, so it is set on rows that
 * act on a click. Each list is rebuilt from nothing: old rows removed, new ones added, then
 * positioned. The pet list and the food list share selectPetPanel, where middlePet and middleFood
 * decide which half shows.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogPetTravel
{
    /// <summary>
    /// Also used by the Fairyland rows for their background pictures.
    /// </summary>
    public static readonly string FairylandAtlasPath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogPetCultivate/DialogPetCultivate";

    /// <summary>The fairyland rows again: the travels left, one row per fairyland with its travelling pet.</summary>
    public void UpdateFairylandDataList(List<FairylandData> list)
    {
        // Travels left over the maximum: 2 left with a maximum of 3 reads "2/3".
        travelNumberTxt.Content = dialogPetCultivateData.travelNumer.ToString(CultureInfo.InvariantCulture) + "/" + maxTravel.ToString(CultureInfo.InvariantCulture);
        // The own copy is emptied before the new entries go in, so the list passed must not be
        // fairylandDataList itself, or it would be empty by the time it is copied.
        fairylandDataList.Clear();
        fairylandDataList.AddRange(list);
        fairylandList.RemoveAll();
        // The old rows' countdowns must end before their references are dropped. Otherwise one
        // could still run out and report a fairyland through a row that is no longer listed.
        foreach (var row in fairylandLists) row.StopCountDown();
        fairylandLists.Clear();
        foreach (var land in fairylandDataList)
        {
            var row = fairylandList.AddItemForUnReUse<Fairyland>(fairylandTemplate);
            row.Owner = this;
            // a travelling pet missing from the pet map shows no name and no stars
            PetData? pet = land.petFairylandType == PetFairylandType.Travel && dialogPetCultivateData.DicPetData.TryGetValue(land.TravelPetId, out var p) ? p : null;
            // The same fairylandNumber goes to each row; a locked row compares it with its own id
            // to learn whether it is the next to open.
            row.UpdateInfo(land, dialogPetCultivateData.fairylandNumber, pet);
            fairylandLists.Add(row);
        }
        // Positions are worked out after the last row is added, then the view returns to the top.
        fairylandList.RePostionForUnReUse();
        fairylandList.SetViewPosition(0);
    }

    /// <summary>Unlocking: the pay reminder when the gold held is below the price, else the request.</summary>
    public void GetNewFairyLand(uint price, uint fairylandId)
    {
        // Holding exactly the price is enough: with a price of 500, 500 gold sends the request and
        // 499 brings the reminder. The gold is not reduced here.
        if (itemData.GetItemCount((uint)MoneyType.GOLD) < price) ShowPayRemind();
        else ClientContext.Send(GetNewFairylandRequest.Instance.Writer(fairylandId));
    }

    /// <summary>
    /// The first callback goes on to the shop through ShowPay; the other two just hide the message.
    /// </summary>
    public void ShowPayRemind() => MsgDlg.Show(Word(PayTitle), Word(PayText), ShowPay, MsgDlg.Hide, MsgDlg.Hide);

    private void ShowPay()
    {
        // This screen is hidden and its record removed before the shop opens, so navigation does
        // not still list a screen the player has left.
        ShowDlg(false);
        ZRNavigationSystem.Instance.RemoveRecord(this);
        ShopScreens.ShowPay();
        Sound(UISoundEnum.Ser_BreListview);
    }

    /// <summary>An open fairyland chosen: the start panel with its pet slot, unless no travel is left.</summary>
    public void GoTravel(uint fairylandId)
    {
        if (dialogPetCultivateData.travelNumer == 0)
        {
            Tip(NoTravelsTip);
            return;
        }
        // Becomes null when the id is not in the current list, and in that case the start button
        // sends nothing.
        currentFairyland = fairylandDataList.FirstOrDefault(f => f.FairylandId == fairylandId);
        startTravelTitleTxt.Content = selectPetWord;
        startTravelPanel.SetActive(true);
        // The panel opens at its first step: the pet slot shows, and the food and amulet part
        // stays hidden until DispatchPet has run.
        selectPetSlot.SetActive(true);
        selectFoodAndPropPanel.SetActive(false);
    }

    public void OnClickSelectPetBtn()
    {
        Sound(UISoundEnum.Dialog_CatSelectBtn);
        selectPetPanel.SetActive(true);
        middlePet.SetActive(true);
        middleFood.SetActive(false);
        petList.RemoveAll();
        selectPetLists.Clear();
        // Pets already travelling are left out, so they cannot be picked for a second trip.
        foreach (var pet in dialogPetCultivateData.DicPetData.Values.Where(p => p.PetType != PetType.Travel))
        {
            var row = petList.AddItemForUnReUse<SelectPet>(petTemplate);
            row.Owner = this;
            row.UpdateInfo(pet);
            selectPetLists.Add(row);
        }
        petList.RePostionForUnReUse();
        petList.SetViewPosition(0);
    }

    public void OnClickSelectPetPanelCloseBtn()
    {
        Sound(UISoundEnum.Dialog_CatSelectBtn);
        CloseChoice();
    }

    /// <summary>
    /// Hides both halves along with the panel, so neither is still active when the panel opens for
    /// the other list.
    /// </summary>
    private void CloseChoice()
    {
        selectPetPanel.SetActive(false);
        middlePet.SetActive(false);
        middleFood.SetActive(false);
    }

    /// <summary>
    /// Takes the pet picked in a SelectPet row and moves the start panel on to the food and amulet
    /// step. An id missing from the pet map leaves currentPet unchanged.
    /// </summary>
    public void DispatchPet(uint petId)
    {
        Sound(UISoundEnum.Ser_ListView);
        if (dialogPetCultivateData.DicPetData.TryGetValue(petId, out var pet)) currentPet = pet;
        selectPetSlot.SetActive(false);
        selectFoodAndPropPanel.SetActive(true);
        if (currentPet != null) ImageExtend.SetRes(selectPetImage, DialogPetCultivate.PetItem.IconPath, "Icon_ClothingStore", currentPet.PetId.ToString(CultureInfo.InvariantCulture));
        // Both ids have to be set. With a food of 5 and an amulet of 0, neither is preselected and
        // both choose buttons appear.
        if (currentPet is { CurrPropertyId: not 0, CurrAmuletId: not 0 } chosen)
        {
            // the pet's last food and amulet come preselected; a missing item row stops here
            if (!Preselect(chosen.CurrPropertyId, selectFoodBtn, selectFoodImageBtn, selectFoodIconImage, p => currentProperty = p)
                || !Preselect(chosen.CurrAmuletId, selectPropBtn, selectPropImageBtn, selectPropIconImage, p => currentAmulet = p))
                return;
        }
        else
        {
            selectFoodBtn.Transform.Parent!.GameObject.SetActive(true);
            selectPropBtn.Transform.Parent!.GameObject.SetActive(true);
            selectFoodImageBtn.GameObject.SetActive(false);
            selectPropImageBtn.GameObject.SetActive(false);
        }
        startTravelTitleTxt.Content = selectPropWord;
        CloseChoice();
    }

    /// <summary>
    /// Looks up the prop, stores it through keep and draws its slot. False means that the prop row
    /// or its item row is missing.
    /// </summary>
    private static bool Preselect(uint id, Button chooseBtn, Image slot, Image icon, Action<PetPropTableData> keep)
    {
        if (!PetPropTableManager.Instance.TryGetProp(id, out var prop)) return false;
        // Stored before drawing, so the prop counts as chosen even when FillSlot finds no item row
        // for it.
        keep(prop);
        return FillSlot(prop, chooseBtn, slot, icon);
    }

    private static bool FillSlot(PetPropTableData prop, Button chooseBtn, Image slot, Image icon)
    {
        // Checked before anything changes, so a missing item leaves the choose button visible and
        // the slot untouched.
        if (!ItemTableManager.Instance.TryGetValue(prop.id, out var item)) return false;
        // Hides the button's parent and not just the button, so whatever else sits under that
        // parent disappears with it.
        chooseBtn.Transform.Parent!.GameObject.SetActive(false);
        slot.GameObject.SetActive(true);
        CommonVariable.SetItemIconBg(slot, item, false, false, 1f);
        CommonVariable.SetItemIcon(icon, item, true, 1.8f);
        return true;
    }

    public void OnclickSelectPropertyBtn()
    {
        Sound(UISoundEnum.Dialog_CatSelectBtn);
        UpdatePropSelectList(PropType.Property);
    }

    public void OnclickSelectAmuletBtn()
    {
        Sound(UISoundEnum.Dialog_CatSelectBtn);
        UpdatePropSelectList(PropType.Amulet);
    }

    /// <summary>
    /// One list serves both kinds: the type filters propList, and each row gets the count held so
    /// it can show either that count or the price.
    /// </summary>
    public void UpdatePropSelectList(PropType type)
    {
        selectPetPanel.SetActive(true);
        middlePet.SetActive(false);
        middleFood.SetActive(true);
        petFoodList.RemoveAll();
        selectFoodLists.Clear();
        foreach (var prop in propList.Where(p => p.propType == type))
        {
            var row = petFoodList.AddItemForUnReUse<SelectFood>(foodTemplate);
            row.Owner = this;
            row.UpdateInfo(prop, itemData.GetItemCount(prop.id));
            selectFoodLists.Add(row);
        }
        petFoodList.RePostionForUnReUse();
        petFoodList.SetViewPosition(0);
    }

    /// <summary>
    /// Called by a SelectFood row. The prop's own type decides which of the two choices it
    /// replaces, so the caller need not say which list was open.
    /// </summary>
    public void SelectProperty(PetPropTableData prop)
    {
        Sound(UISoundEnum.Ser_ListView);
        // a row without its item row still closes the choice
        if (prop.propType == PropType.Amulet)
        {
            currentAmulet = prop;
            FillSlot(prop, selectPropBtn, selectPropImageBtn, selectPropIconImage);
        }
        else if (prop.propType == PropType.Property)
        {
            currentProperty = prop;
            FillSlot(prop, selectFoodBtn, selectFoodImageBtn, selectFoodIconImage);
        }
        CloseChoice();
    }

    /// <summary>
    /// Checks in order: pet, food and amulet chosen, enough silver, enough gold, a travel left, a
    /// fairyland set. The first failure ends the method, and up to that point nothing has been sent
    /// or cleared.
    /// </summary>
    public void OnClickStartTravelBtn()
    {
        Sound(UISoundEnum.Dialog_CatSelectBtn);
        if (currentPet == null) { Tip(11903); return; }
        if (currentProperty == null) { Tip(11904); return; }
        if (currentAmulet == null) { Tip(11905); return; }
        // Totals are kept per currency. With the food in stock and an amulet costing 30 gold not
        // held, silver stays 0 and gold becomes 30. With both in stock the two sums are 0, so the
        // money checks cannot fail.
        ulong silver = 0, gold = 0;
        foreach (var prop in new[] { currentProperty, currentAmulet })
        {
            // an item held is taken along; one not held is bought
            if (itemData.GetItemCount(prop.id) > 0) continue;
            if (prop.priceType == CurrencyType.Gold) gold += prop.price;
            else if (prop.priceType == CurrencyType.Silver) silver += prop.price;
        }
        if (itemData.GetItemCount((uint)MoneyType.SILVER) < silver) { Tip(SilverShortTip); return; }
        if (itemData.GetItemCount((uint)MoneyType.GOLD) < gold) { ShowPayRemind(); return; }
        if (dialogPetCultivateData.travelNumer == 0) { Tip(NoTravelsTip); return; }
        if (currentFairyland == null) return;
        // Sends ids only; the cost worked out above is not part of the request. The choices are
        // dropped afterwards, so the next trip has to be chosen anew.
        ClientContext.Send(StartTravelRequest.Instance.Writer(currentFairyland.FairylandId, currentPet.PetId, currentProperty.id, currentAmulet.id));
        startTravelPanel.SetActive(false);
        (currentPet, currentProperty, currentAmulet) = (null, null, null);
    }

    public void OnClickCancelTravelBtn()
    {
        Sound(UISoundEnum.Dialog_CatSelectBtn);
        (currentFairyland, currentProperty, currentAmulet) = (null, null, null);
        // With currentFairyland set to null, the start button can send nothing until GoTravel
        // picks a fairyland again.
        startTravelPanel.SetActive(false);
    }

    public void OnClickCourseBtn()
    {
        Sound(UISoundEnum.Dialog_CatThings);
        ClientContext.Send(GetPetEventInFoRequest.Instance.Writer());
        // The request has only just been sent, so the rows drawn here come from the events already
        // held.
        UpdatePetEventInFoList(dialogPetCultivateData.petInFos);
        petThings.SetActive(true);
    }

    /// <summary>The log rows: the last event of the reply first.</summary>
    public void UpdatePetEventInFoList(List<PetEventInFo> list)
    {
        petEventList.RemoveAll();
        petEventLists.Clear();
        // Walks backwards: a list of three gives rows for index 2, 1 and 0. An empty list leaves
        // no rows.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var row = petEventList.AddItemForUnReUse<PetEventItem>(eventTemplate);
            // A pet missing from the map is passed as null, and the row then shows an empty name.
            row.UpdateInfo(list[i], dialogPetCultivateData.DicPetData.GetValueOrDefault(list[i].petId));
            petEventLists.Add(row);
        }
        petEventList.RePostionForUnReUse();
    }

    public void OnClickCloseEventBtn()
    {
        Sound(UISoundEnum.Dialog_CatThingsClose);
        petThings.SetActive(false);
    }
}

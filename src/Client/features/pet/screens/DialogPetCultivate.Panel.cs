/*
 * Fills the pet panel and answers its buttons, all around one shared field, currPet. Choosing a
 * row or receiving a current-pet record sets it; the panel is then redrawn, and a countdown runs
 * while vitality is below its maximum. When the countdown ends, TimeOut asks the server for the
 * record again, and UpdateCurrentPetData takes the reply and starts the next round. Running
 * countdowns and the bar timer must be stopped before a redraw, because the redraw may start them
 * again.
 */
using System.Globalization;
using static Client.TextNumbers;

namespace Client;

public sealed partial class DialogPetCultivate
{
    public const uint VitalityZeroLabel = 11918, VitalityZeroCaption = 11917, VitalityLabelText = 11894, CultivateCaptionText = 11895, PillQuestion = 11915;

    /// <summary>Rebuilds the pet rows: an empty map shows the first-pet panel; otherwise the current pet (or the first row) is chosen.</summary>
    public void UpdatePetDataList(Dictionary<uint, PetData> map)
    {
        if (map.Count == 0)
        {
            petGiftsPanel.SetActive(true);
            petGiftsRawImage.GameObject.SetActive(true);
            return;
        }
        petGiftsPanel.SetActive(false);
        // The rows and petLists are emptied and filled together, so that petLists holds just the
        // rows on show.
        petList.RemoveAll();
        petLists.Clear();
        foreach (var pet in map.Values)
        {
            var row = petList.AddItemForUnReUse<PetItem>(petTemplate);
            row.UpdateInfo(pet);
            row.Clicked = OnClickPetRow;
            petLists.Add(row);
        }
        petList.RePostionForUnReUse();
        // a refreshed list that no longer holds the current pet chooses the first
        var chosen = currPet == null ? null : petLists.FirstOrDefault(r => r.petId == currPet.PetId);
        if (chosen == null)
        {
            // The map is not empty here, so there is a first row to fall back on.
            petList.SetViewPosition(0);
            chosen = petLists[0];
        }
        // Not OnClickPetRow, which would request the pets again and play the click sound on each
        // rebuild.
        OnClickPet(chosen);
        UpdatePublicUI();
    }

    private void OnClickPetRow(PetItem row)
    {
        // Asks for fresh pets, while the row is shown at once from the data it already has.
        ClientContext.Send(CmdRequestPetData.Instance.Writer());
        OnClickPet(row);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_ListView);
    }

    public void OnClickPet(PetItem row)
    {
        // Set before the redraw, which reads only currPet. The countdowns and timer of the
        // previous pet are stopped in between: stopping them after the redraw would also stop
        // those just started for this pet.
        currPet = row.petData;
        StopCountDown(countDownTools);
        StopCountDown(countTools);
        timer.Stop();
        UpdatePetAttributePabel();
        foreach (var r in petLists) r.OnSlecte(false);
        row.OnSlecte(true);
    }

    /// <summary>
    /// One delegate for both countdowns, made at first use and kept for adding and removing.
    /// </summary>
    private Action<bool>? timeOut;

    /// <summary>Fills the pet panel from the current pet.</summary>
    public void UpdatePetAttributePabel()
    {
        var pet = currPet;
        if (pet == null) return;
        petRawImage.GameObject.SetActive(true);
        petName.Content = pet.PetName;
        // five star marks and three vitality marks: higher values light them all
        foreach (var s in stars) s.GameObject.SetActive(false);
        // The inner minimum caps the unsigned level before the cast, so a huge value cannot turn
        // negative and light nothing.
        for (int i = 0; i < Math.Min(stars.Length, (int)Math.Min(pet.PetStarLevel, int.MaxValue)); i++) stars[i].GameObject.SetActive(true);
        Write(synthesizeTxt, "", pet.SynthesizeAttribute);
        Write(levelTxt, "Lv", pet.PetLevel);
        PetExpLvTableManager.Instance.TryGetExp(pet.PetLevel + 1, out uint need);
        Write(expTxt, pet.PetExp, "/", need);
        // a need of 0 (no row for the next level) fills the bar
        expBar.FillAmount = need == 0 ? 1f : Math.Min(1f, (float)pet.PetExp / need);
        Write(shyTxt, "", pet.AttributeShy);
        Write(funTxt, "", pet.AttributeFun);
        Write(friendlyTxt, "", pet.AttributeFriendly);
        Write(coolTxt, "", pet.AttributeCool);
        Write(cuteTxt, "", pet.AttributeCute);
        Write(feelingTxt, "", pet.AttributeFeeling);
        // Marks are first cleared up to the pet's maximum, then lit up to its current value: with
        // 2 of 3, three go dark and the first two light again.
        for (int i = 0; i < Math.Min(vitalityMarks.Length, (int)Math.Min(pet.MaxPetVitality, int.MaxValue)); i++) vitalityMarks[i].GameObject.SetActive(false);
        for (int i = 0; i < Math.Min(vitalityMarks.Length, (int)Math.Min(pet.CurrentPetVitality, int.MaxValue)); i++) vitalityMarks[i].GameObject.SetActive(true);
        // Zero vitality shows a waiting time in place of the count, so the rest of the method is
        // skipped.
        if (pet.CurrentPetVitality == 0)
        {
            UpdateVitalityTime();
            cultivateBtnTxt.Content = Word(VitalityZeroCaption);
            return;
        }
        vitalityOrTimeNameTxt.Content = Word(VitalityLabelText);
        Write(vitalityOrTimeTxt, pet.CurrentPetVitality, "/", pet.MaxPetVitality);
        timeBar.Transform.Parent!.GameObject.SetActive(false);
        vitalityTxt.Content = "";
        cultivateBtnTxt.Content = Word(CultivateCaptionText);
        // The limit for running a countdown is the table's maximum, not the pet's own
        // MaxPetVitality shown above.
        PetConstTableManager.Instance.TryGetMaxVitality(out uint most);
        if (pet.CurrentPetVitality < most) UpdateVitality();
    }

    /// <summary>Seconds to the next point: the whole seconds to the regain moment, modulo the regain time (signed remainder).</summary>
    public static long TimeToNextPoint(ulong reagainTime, long nowTicks, ulong timeNumber)
    {
        // Without a regain time there is nothing to wait for, and the remainder below would divide
        // by zero.
        if (timeNumber == 0) return 0;
        // The cap keeps the unsigned moment within long; ten million ticks make one second, and
        // part seconds are dropped.
        long s = ((long)Math.Min(reagainTime, long.MaxValue) - nowTicks) / 10_000_000L;
        // With a regain time of 300, a moment 1000 seconds ahead gives 100. The remainder keeps
        // the sign, so a moment 100 seconds past gives -100.
        return s % (long)Math.Min(timeNumber, long.MaxValue);
    }

    /// <summary>
    /// Measured against server time, as the regain moment comes from the server.
    /// </summary>
    private long NextPointSeconds() => currPet == null ? 0 : TimeToNextPoint(currPet.ReagainTime, CommonVariable.GetNowServerTimeByStopWatch().Ticks, timeNumber);

    /// <summary>At zero vitality: the time to the next point, its countdown and the regeneration bar (none when there is no regain time).</summary>
    public void UpdateVitalityTime()
    {
        vitalityOrTimeNameTxt.Content = Word(VitalityZeroLabel);
        vitalityTxt.Content = "";
        if (timeNumber == 0)
        {
            vitalityOrTimeTxt.Content = "";
            timeBar.Transform.Parent!.GameObject.SetActive(false);
            return;
        }
        // Read once, so the text and the countdown start from the same number.
        long r = NextPointSeconds();
        vitalityOrTimeTxt.Content = CommonVariable.TimelongToCount(r, CountDownType.HmS);
        // Attached before the start, so that the end cannot come without a listener.
        Attach(countDownTools);
        countDownTools.Starts(r, CountDownType.HmS, string.Empty, string.Empty, true);
        timeBar.Transform.Parent!.GameObject.SetActive(true);
        // Draws the bar at once rather than leaving the old fill until the timer runs; neither
        // argument is read, so null will do.
        ImageFillAmout(this, null!);
        timer.ReSet();
        timer.Start();
    }

    /// <summary>Above zero and below the most: the countdown of the next point on the "Vitality" text.</summary>
    public void UpdateVitality()
    {
        // No regain time means no next point, so no countdown is started.
        if (timeNumber == 0) return;
        Attach(countTools);
        countTools.Starts(NextPointSeconds(), CountDownType.HmS, string.Empty, string.Empty, true);
    }

    private void Attach(CountDownTools tools)
    {
        // made before the count-down starts: its end sends it on a screen at rest
        _ = GetCurrentPetDataRequest.Instance;
        timeOut ??= TimeOut;
        // Removing first keeps one subscription however often this runs; removing a handler that
        // is not there does nothing. Without it, each restart would add another TimeOut call to
        // the same end.
        tools.TimingCountDownEnd -= timeOut;
        tools.TimingCountDownEnd += timeOut;
    }

    /// <summary>
    /// Also detaches TimeOut, so a countdown that is no longer wanted does not ask for the record;
    /// Attach must run again before the next start.
    /// </summary>
    private void StopCountDown(CountDownTools tools)
    {
        tools.Stop();
        tools.TimingCountDownEnd -= timeOut ??= TimeOut;
    }

    private void ImageFillAmout(object sender, ZREventArgs args)
    {
        if (currPet == null || timeNumber == 0) return;
        // A moment outside the calendar leaves the bar as it is.
        if (!PetTicks.TryToDate((long)Math.Min(currPet.ReagainTime, long.MaxValue), out var regain)) return;
        double d = (regain - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        double t = timeNumber;
        // The share of the current point already regained: with t = 300 and d = 400, 100 seconds
        // remain, so the fill is 200 / 300, about 0.67. For a past moment d is negative and the
        // sum reaches 1 or more, which the clamp holds at a full bar.
        timeBar.FillAmount = (float)Math.Clamp((t - d % t) / t, 0, 1);
    }

    /// <summary>A countdown ended: the pet's record again, at most once a second.</summary>
    public void TimeOut(bool over)
    {
        if (currPet == null) return;
        long now = ClientContext.Current.Clock.StopwatchMilliseconds();
        // The first call passes because no time is stored yet. After a request at 5000 ms, a call
        // at 5999 is dropped and one at 6000 goes through; a dropped call does not move the stored
        // time.
        if (lastTimeOutMs is { } last && now - last < 1000) return;
        lastTimeOutMs = now;
        ClientContext.Send(GetCurrentPetDataRequest.Instance.Writer(currPet.PetId));
    }

    /// <summary>A current-pet reply: the new record, its vitality decides what is refilled or restarted.</summary>
    public void UpdateCurrentPetData(PetData pet)
    {
        // The response class refills one PetData for its replies, so a later reply can change this
        // object in place; copy what has to outlast it.
        currPet = pet;
        switch (pet.CurrentPetVitality)
        {
            case 0:
                StopCountDown(countTools);
                // Only the waiting time and bar are restarted here; the rest of the panel is not
                // redrawn.
                UpdateVitalityTime();
                break;
            case 1:
                StopCountDown(countDownTools);
                timer.Stop();
                StopCountDown(countTools);
                UpdatePetAttributePabel();
                break;
            // from zero straight to two or three: the zero-vitality countdown and bar stop too, or they would write over the vitality shown
            case 2:
            case 3:
                StopCountDown(countTools);
                StopCountDown(countDownTools);
                timer.Stop();
                UpdatePetAttributePabel();
                break;
        }
    }

    public void OnClickCultivate() => CommonVariable.StartClickScaleTween(cultivateBtn, () =>
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
        // Checked inside the callback, since the current pet is read when that runs, not when the
        // button is pressed.
        if (currPet == null) return;
        if (currPet.CurrentPetVitality > 0)
        {
            ClientContext.Send(PetCultivateRequest.Instance.Writer(currPet.PetId));
            return;
        }
        // Kept in a field because UpdateUseVitalityPillPanel shows the same count. The pill itself
        // is requested only in OnClickSure.
        pillNumber = itemData.GetItemCount(PillItem);
        if (pillNumber > 0)
        {
            useVitalityPillPanel.SetActive(true);
            UpdateUseVitalityPillPanel();
        }
        else TipManager.Instance.ShowTip(Word(NoPillTip));
    });

    public void OnClickPetGet()
    {
        // Two separate requests, the pet first and then fairyland 0. The panel closes without
        // waiting for the answers; UpdatePetDataList opens it again if a pet map arrives empty.
        ClientContext.Send(GetFirstPetRequest.Instance.Writer(PetKindOfFirstPet));
        ClientContext.Send(GetNewFairylandRequest.Instance.Writer(0));
        petGiftsPanel.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
    }

    public void OnClickSure()
    {
        // Without a current pet nothing is sent, but the panel still closes.
        if (currPet != null) ClientContext.Send(UseVitalityPillRequest.Instance.Writer(currPet.PetId));
        useVitalityPillPanel.SetActive(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
    }

    public void OnClickCancel()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
        useVitalityPillPanel.SetActive(false);
    }

    public void OnClickTotalAttribute() => CommonVariable.StartClickScaleTween(totalAttributeBtn, () =>
    {
        // Only asks for the sums; the panel is not opened or filled here.
        ClientContext.Send(PetTotalAttributeRequest.Instance.Writer());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
    });

    public void OnClickTotalAttributeClose()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
        totalAttributePanel.SetActive(false);
    }

    private void UpdateUseVitalityPillPanel()
    {
        ItemTableManager.Instance.TryGetValue(PillItem, out var item);
        numberTxt.Content = pillNumber.ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(numberImg, numberTxt, item, true);
        CommonVariable.SetItemIconBg(frameImg, item, true, false, 1f);
        CommonVariable.SetItemIcon(iconImg, item, true, 1.8f);
        confirmTxt.Content = Word(PillQuestion);
    }

    /// <summary>
    /// Reads the sums from the pet data, which stores them before it announces the result.
    /// </summary>
    private void UpdatePetTotalAttribute()
    {
        var t = dialogPetCultivateData.petTotalAttribute;
        // The order must match the texts in totalTxt, which are filled by index. It differs from
        // the pet panel's: here friendly and cute come before fun and cool.
        uint[] values = [t.TotalAttributeShy, t.TotalAttributeFriendly, t.TotalAttributeCute, t.TotalAttributeFun, t.TotalAttributeCool,
            t.TotalAttribute1, t.TotalAttribute2, t.TotalAttribute3, t.TotalAttribute4, t.TotalAttribute5];
        for (int i = 0; i < values.Length; i++) totalTxt[i].Content = values[i].ToString(CultureInfo.InvariantCulture);
    }
}

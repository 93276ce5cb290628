/*
 * Edits the number of exchanges and carries out the exchange itself. The number has no field of
 * its own: it lives as text in the input field, read by ReadCount and written by SetCount, while
 * two masks show when plus or minus has reached its end. The buttons and typing hold it against
 * Limit, which joins what is left with what the points pay for. Conversion and OneKeyConversion
 * then check the player's current points, and both end in Confirm, which sends the request once
 * the player agrees.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogConversion
{
    /// <summary>The largest count: what the points pay for, or what is left when that is less.</summary>
    private uint Limit => canBuyTimes < selectTotleCanBuyNum ? canBuyTimes : selectTotleCanBuyNum;

    /// <summary>
    /// Digits alone are accepted: an empty field, a sign, a space or a number too large for uint
    /// reads as 0.
    /// </summary>
    private uint ReadCount() => uint.TryParse(pictureInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// Writes without raising the change event, so OnInputChanged can correct the text without
    /// calling itself again.
    /// </summary>
    private void SetCount(uint count) => pictureInputField.SetTextWithoutNotify(count.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Long-press handler: each repeat takes the same step as a single press.
    /// </summary>
    private void OnPlusPressed(PointerEventData? eventData)
    {
        OnClickPlus();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Plus);
    }

    private void OnMinusPressed(PointerEventData? eventData)
    {
        OnClickMinus();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Minus);
    }

    public void OnClickPlus()
    {
        minusMask.GameObject.SetActive(false);
        // With points for one exchange at most, the number is pinned to 1 and plus is masked.
        if (canBuyTimes <= 1)
        {
            SetCount(1);
            plusMask.GameObject.SetActive(true);
        }
        else
        {
            uint count = (ushort.TryParse(pictureInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0u) + 1;
            SetCount(count);
            // Reaching the limit masks plus at once: with a limit of 5, a step from 4 shows 5 and
            // masks it, and a step from 5 computes 6 and is set back to 5.
            if (count >= Limit)
            {
                SetCount(Limit);
                plusMask.GameObject.SetActive(true);
            }
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Plus);
    }

    public void OnClickMinus()
    {
        uint count = ReadCount();
        // At 1 the number stays and minus is masked; from 2 up to what is left it drops by one,
        // which frees both buttons. With 5 left, 5 becomes 4.
        if (count == 1) minusMask.GameObject.SetActive(true);
        else if (count >= 2 && count <= selectTotleCanBuyNum)
        {
            SetCount(count - 1);
            minusMask.GameObject.SetActive(false);
            plusMask.GameObject.SetActive(false);
        }
        else if (selectTotleCanBuyNum == 0)
        {
            minusMask.GameObject.SetActive(true);
            plusMask.GameObject.SetActive(true);
        }
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Minus);
    }

    public void OnClickMinimum()
    {
        plusMask.GameObject.SetActive(false);
        SetCount(1);
        minusMask.GameObject.SetActive(true);
        // Plus stays masked when nothing is left or the points pay for none, since 1 cannot grow
        // then.
        if (selectTotleCanBuyNum == 0 || canBuyTimes == 0) plusMask.GameObject.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Minus);
    }

    public void OnClickMaximum()
    {
        // With nothing left the number falls back to 1 instead of taking a limit of 0.
        if (selectTotleCanBuyNum == 0)
        {
            SetCount(1);
            minusMask.GameObject.SetActive(true);
        }
        else
        {
            SetCount(Limit);
            minusMask.GameObject.SetActive(false);
        }
        plusMask.GameObject.SetActive(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Plus);
    }

    /// <summary>Every change of the count: one when the points pay for fewer than two or a sign is typed, else capped at the limit.</summary>
    public void OnInputChanged(string text)
    {
        if (canBuyTimes < 2 || text.StartsWith('-'))
        {
            SetCount(1);
            return;
        }
        if (canBuyTimes < selectTotleCanBuyNum) minusMask.GameObject.SetActive(false);
        // The int and the uint limit are compared as long, so a negative value stays below the
        // limit and does not wrap to a large one.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) && typed >= Limit) SetCount(Limit);
    }

    public void OnInputEnd(string text)
    {
        // Blank text and 0 are replaced when editing ends, which lets the player clear the field
        // before typing a new number.
        if (string.IsNullOrWhiteSpace(text) || int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n == 0) SetCount(1);
    }

    // ---- the exchanges ----

    public void OnClickConversion()
    {
        ShieldSelectableTools.ShieldSelectable(conversionButton, ConversionShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_Conver);
        // The exchange runs as the callback of the click animation, while the shield set above
        // holds off a second press.
        CommonVariable.StartClickScaleTween(conversionButton, Conversion);
    }

    /// <summary>The chosen count, confirmed: refused here when the points pay for none or nothing is left.</summary>
    public void Conversion()
    {
        // Comes first because both the shortage tip and the confirmation text name the currency.
        // An exchange without points stops at the next line.
        TakeCurrency();
        if (Points() is not { } points) return;
        if (points < SelectPropPrice) ShowPointsShort();
        else if (selectTotleCanBuyNum > 0) Confirm(ReadCount(), () => ReadCount());
        else TipManager.Instance.ShowTip(runOutOfTime);
    }

    public void OnClickOneKeyConversion()
    {
        ShieldSelectableTools.ShieldSelectable(oneKeyConversionButton, OneKeyShieldSeconds, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Conv_OneKeyConver);
        CommonVariable.StartClickScaleTween(oneKeyConversionButton, OneKeyConversion);
    }

    /// <summary>As many as are left and the points pay for, confirmed.</summary>
    public void OneKeyConversion()
    {
        // Fills the currency name used by the messages below.
        TakeCurrency();
        if (Points() is { } points)
        {
            if (points < SelectPropPrice)
            {
                ShowPointsShort();
                return;
            }
            // Worked out again from the current points, as they may have changed since the entry
            // was selected: 950 points at a price of 100 give 9. A price of 0 leaves what is left
            // as the bound.
            canBuyTimes = SelectPropPrice == 0 ? uint.MaxValue : points / SelectPropPrice;
        }
        if (selectTotleCanBuyNum == 0)
        {
            TipManager.Instance.ShowTip(runOutOfTime);
            return;
        }
        // Reached with 0 just for an exchange without points, which keeps the earlier canBuyTimes;
        // with points, the price check above ensures at least 1.
        if (canBuyTimes == 0) return;
        // With 5 left and points for 9, the request is for 5.
        selectCanBuyNum = Math.Min(selectTotleCanBuyNum, canBuyTimes);
        Confirm(selectCanBuyNum, () => selectCanBuyNum);
    }

    private void TakeCurrency()
    {
        // A missing row or item keeps the name found before.
        if (ConversionTableManager.Instance.TryGetValue(selectId, out var row) && row != null && ItemTableManager.Instance.TryGetValue(row.conversionCurrency, out var item) && item != null)
            currency = item.Name ?? "";
    }

    private void ShowPointsShort() => TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWords(integrateBeShort, new object?[] { currency }));

    /// <summary>Asks to spend the points for <paramref name="count"/> exchanges; OK sends the count <paramref name="sent"/> gives then.</summary>
    private void Confirm(uint count, Func<uint> sent)
    {
        // A missing row makes the text announce 0 items; the request does not depend on it.
        uint propNum = ConversionTableManager.Instance.TryGetValue(selectId, out var row) && row != null ? row.propNum : 0;
        string text = LanguageTableManager.Instance.ReplaceWords(LanguageTableManager.Instance.GetContent(ConfirmTip), new object?[]
        {
            ((ulong)SelectPropPrice * count).ToString(CultureInfo.InvariantCulture), currency, ((ulong)count * propNum).ToString(CultureInfo.InvariantCulture), shoppingNameText.Content,
        });
        // Entry and tab are captured now, so a selection changed while the message is open does
        // not alter what is sent. The count is fetched through sent() at the moment of OK.
        uint id = selectId;
        var type = currentType;
        MsgDlg.Show(remind, text, () =>
        {
            ClientContext.Send(CmdConversionSendMessageData.Instance.Writer(id, sent(), type));
            SetCount(1);
        }, null, null, sureBtn, cancelBtn, new Color(0, 0, 0, 0));
    }
}

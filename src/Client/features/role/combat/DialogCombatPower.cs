using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The notice of a line-up combat-power change: the new value in number sprites beside the
/// combat-power image and the change after it, green for a rise (or none) and red for a fall.
/// It closes itself after three seconds.
/// </summary>
public sealed class DialogCombatPower : ZRUIDialogBase
{
    public const uint LowestLevel = 5;
    public const float ShowSeconds = 3f, RowSpace = 1f, ChangeGap = 10f;

    private Image combatPowerImg = null!;
    private RectTransform? combatPower, nextCombatPower;
    private ZRTweener? timeTweener;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        combatPowerImg = Ctrl<ZRUIImage>("CombatPowerImg").image;
    }

    /// <summary>The row of the new value and the row of the change; null when not drawn.</summary>
    public RectTransform? ValueRow => combatPower;
    public RectTransform? ChangeRow => nextCombatPower;

    /// <summary>The text and font each row was drawn from.</summary>
    public (string Text, FontType Font) ValueDrawn { get; private set; }
    public (string Text, FontType Font) ChangeDrawn { get; private set; }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    /// <summary>Draws one notice and runs a fresh three seconds; below level 5 it does nothing.</summary>
    public void ShowCombatPowerInfo(BattleEffectiveness values)
    {
        if (UserInfo.Instance.dwUserLevel < LowestLevel) return;
        DestroyRows();
        StopTimer();

        uint before = values.Effectiveness, now = values.NextBattleEffectiveness;
        combatPower = Row(now.ToString(CultureInfo.InvariantCulture), FontType.MIDDLERED);
        if (combatPower != null) Place(combatPower, 1f / 2.5f);

        bool rise = now >= before;
        uint change = rise ? now - before : before - now;
        nextCombatPower = Row((rise ? "+" : "-") + change.ToString(CultureInfo.InvariantCulture), rise ? FontType.BIGGREEN : FontType.BIGRED);
        if (nextCombatPower != null)
        {
            Place(nextCombatPower, 0.5f);
            var p = nextCombatPower.LocalPosition;
            nextCombatPower.LocalPosition = p with { X = (combatPower?.Width ?? 0f) + p.X + ChangeGap };
        }

        timeTweener = ZRTweenAction.Instance.DoFloat(0, 1, ShowSeconds, CombatPowerTime, OnKillTime);
    }

    private RectTransform? Row(string text, FontType font)
    {
        if (font == FontType.MIDDLERED) ValueDrawn = (text, font);
        else ChangeDrawn = (text, font);
        var row = CommonVariable.GetFontNumberWithNoBGImage(RowSpace, text, font, combatPowerImg.Transform);
        if (row == null) GameDebugLog.LogWarning("DialogCombatPower: no number sprites for " + text + " in font " + (uint)font);
        return row?.Transform;
    }

    /// <summary>Anchors the row at the image's top left and moves it by half its size, lowered by <paramref name="drop"/> of its height.</summary>
    private static void Place(RectTransform row, float drop)
    {
        row.LocalScale = Vector3.One;
        row.AnchorMin = row.AnchorMax = new Vector2(0, 1);
        var p = row.LocalPosition;
        float w = row.Width, h = row.Height;
        row.LocalPosition = new Vector3(p.X + w * 0.5f, p.Y - h * 0.5f - h * drop, p.Z);
    }

    public void CombatPowerTime(float value) { }

    private void OnKillTime()
    {
        StopTimer();
        DestroyRows();
        ShowDlg(false);
    }

    /// <summary>Forgets the running timer without its end action.</summary>
    private void StopTimer()
    {
        if (timeTweener == null) return;
        timeTweener.OnComplete(null);
        timeTweener.Recycle();
        timeTweener = null;
    }

    private void DestroyRows()
    {
        if (combatPower != null && !combatPower.GameObject.IsDestroyed) GameObject.Destroy(combatPower.GameObject);
        if (nextCombatPower != null && !nextCombatPower.GameObject.IsDestroyed) GameObject.Destroy(nextCombatPower.GameObject);
        combatPower = nextCombatPower = null;
    }

    public override void OnDestory()
    {
        StopTimer();
        ZRUIHelper.Instance.RemoveInstance<DialogCombatPower>();
        GameObject.Destroy(GameObject);
    }
}

using System.Collections;

namespace Client;

/// <summary>The novice battle's narration: each acting unit first says its line in a bubble, which the player taps through.</summary>
public sealed partial class DialogBattle
{
    /// <summary>After this many split narrations the next action ends the novice battle as won.</summary>
    public const uint NarrationsBeforeEnd = 4;
    public const float MaleBubbleWait = 0.3f;

    private VisualBaseCom? visualBaseCom;
    private AnimatorState animatorState;
    private uint frequency;
    private int talkIndex;

    public uint Frequency => frequency;
    public int TalkIndex => talkIndex;

    /// <summary>Shows the acting unit's narration bubble, or ends the novice battle after its fourth split narration.</summary>
    public void ShowBubble(VisualBaseCom? unit, AnimatorState state)
    {
        if (frequency >= NarrationsBeforeEnd)
        {
            if (_combat is { CombatIsOver: false }) _combat.CombatManualOperation(emCombatManualOperation.GUIDE);
            return;
        }
        var record = unit?.UnitData;
        if (record == null || !LanguageTableManager.Instance.TryGetContent(record.Id, out var text))
        {
            ShowSkillCloseup(unit, state);
            return;
        }
        visualBaseCom = unit;
        animatorState = state;
        BubbleMask.GameObject.SetActive(true);
        var line = NarrationPart(text, frequency, out bool split);
        if (split) frequency++;
        unit!.Hud?.ShowNarrationBubble(line, talkIndex, BubbleMaskOnClick);
        talkIndex++;
    }

    /// <summary>
    /// The part of a narration shown for the <paramref name="shown"/>-th split text: part 0 for the
    /// first two, part 2 from then on (the last part when a text has fewer); a text without a
    /// backslash is shown whole.
    /// </summary>
    public static string NarrationPart(string text, uint shown, out bool split)
    {
        split = text.Contains('\\', StringComparison.Ordinal);
        if (!split) return text;
        var parts = text.Split('\\');
        return parts[Math.Min(shown < 2 ? 0 : 2, parts.Length - 1)];
    }

    /// <summary>A tap on the bubble (or its voice's end): completes the typing first, then closes it and carries on.</summary>
    public void BubbleMaskOnClick()
    {
        var hud = visualBaseCom?.Hud;
        if (hud != null && !hud.isAllSet)
        {
            hud.DirectDisplay();
            return;
        }
        // the voice's end after a closing tap (or a second tap) finds the bubble closed: the turn goes on once
        if (!BubbleMask.GameObject.ActiveSelf) return;
        BubbleMask.GameObject.SetActive(false);
        hud?.HideNarrationBubble();
        var (unit, state) = (visualBaseCom, animatorState);
        if (state == AnimatorState.Skill01) ShowSkillCloseup(unit, state);
        else StartCoroutine(WaitSkillEnd(UserInfo.Instance.Gender == emSexType.Female ? 0f : MaleBubbleWait));
    }

    private IEnumerator WaitSkillEnd(float seconds)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        BroadcastSkillBegin(animatorState, visualBaseCom);
    }
}

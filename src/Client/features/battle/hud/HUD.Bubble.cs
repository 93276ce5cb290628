using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>The narration bubbles of a display: typed a character at a time, with the narration's voice.</summary>
public sealed partial class HUD
{
    public const float TypingGrowth = 126f, WholeTextGrowth = 250f;

    private bool IsFriend => com?.sceneCombatUnit?.Camp == UnitCamp.Friend || (com?.sceneCombatUnit == null && com?.CampOwner == UnitCamp.Friend);
    private Image? Bubble => IsFriend ? bubbleLeft : bubbleRight;
    private Text? BubbleText => IsFriend ? bubbleTextLeft : bubbleTextRight;

    public void ShowNarrationBubble(string narration, int talkIndex, Action? songCallBack)
    {
        var bubble = Bubble;
        if (bubble == null) return;
        bubble.GameObject.SetActive(true);
        // the speaker's display over its neighbours', whose name plates would otherwise cross the bubble
        Transform.SetAsLastSibling();
        var name = IsFriend ? bubbleNameLeft : bubbleNameRight;
        if (name != null) name.Content = com?.Name ?? string.Empty;
        _isAllSet = false;
        if (routine != null) StopCoroutine(routine);
        routine = StartCoroutine(VerbatimDisplay(BubbleText, narration ?? string.Empty, TypeInterval));
        ZRTweenAction.Instance.DOScale(bubble.Transform, Vector3.Zero, Vector3.One, 0.5f, Ease.OutExpo, 1f).RecycleWhenDone();
        // the six female voices; the index is kept within them
        voiceId = UserInfo.Instance.Gender == emSexType.Female ? guideTalkGroup[Math.Clamp(talkIndex, 0, guideTalkGroup.Count - 1)] : MaleVoice;
        PWAudioPlayer.Instance.PlayAudio(voiceId, songCallBack, null, true, false);
    }

    /// <summary>Types the narration into the bubble's text, growing the bubble with it.</summary>
    public IEnumerator VerbatimDisplay(Text? contentText, string content, float tpyeInterval)
    {
        this.content = content;
        if (contentText != null) contentText.Content = string.Empty;
        var typed = new System.Text.StringBuilder(content.Length);
        foreach (char c in content)
        {
            typed.Append(c);
            if (contentText != null) contentText.Content = typed.ToString();
            BubbleAdaptation(TypingGrowth);
            yield return new WaitForSeconds(tpyeInterval);
        }
        _isAllSet = true;
        routine = null;
    }

    /// <summary>The bubble's frame takes its text's height plus <paramref name="DifVle"/>.</summary>
    public void BubbleAdaptation(float DifVle)
    {
        var bubble = Bubble;
        var text = BubbleText;
        if (bubble == null || text == null) return;
        var t = bubble.Transform;
        t.SizeDelta = new Vector2(t.SizeDelta.X, text.GetPreferredHeight(text.Transform.Rect.width) + DifVle);
    }

    /// <summary>Shows the whole narration at once (a tap while it types).</summary>
    public void DirectDisplay()
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
        var text = BubbleText;
        if (text != null) text.Content = content;
        BubbleAdaptation(WholeTextGrowth);
        _isAllSet = true;
    }

    public void HideNarrationBubble()
    {
        var bubble = Bubble;
        if (bubble != null)
        {
            var go = bubble.GameObject;
            ZRTweenAction.Instance.DOScale(bubble.Transform, Vector3.One, Vector3.Zero, 0.3f, Ease.InExpo, 1f, () =>
            {
                if (!go.IsDestroyed) go.SetActive(false);
            }).RecycleWhenDone();
        }
        PWAudioPlayer.Instance.ToggleOneSFX(false, voiceId);
    }
}

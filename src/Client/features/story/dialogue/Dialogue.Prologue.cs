/*
 * Moves, zooms and fades the talk background around the prologue's talks and adds effects to a few
 * chosen lines. An opening finds its group in the table for the player's gender, places the
 * background from the shared guide data, then either calls back at once or runs motion that ends
 * in the callback. A closing does the same without a table. Both raise one staging flag through
 * BeginStaging, and the action it returns must run for the flag to clear. The line hooks compare
 * the current line's id with a constant per gender and return on other lines.
 */
using System.Collections.Frozen;
using System.Numerics;

namespace Client;

// The novice-guide prologue's staging of its talks: the background's placement, a curtain, slide and
// zoom or fade-in before the first line, a pan or fade-out after the last one, and the hooks of a few
// lines (an inset picture, background pans, a zoom when a voice ends, a self-ending exclamation).
// While an opening or a closing runs, the taps are shielded so the staging always reaches its end.
public sealed partial class Dialogue
{
    /// <summary>
    /// The ids come in pairs, one per gender, because the same beat sits under a different line id
    /// in each version of the story; a change to one usually needs its twin.
    /// </summary>
    public const uint FemaleInsetLine = 501002, MaleInsetLine = 501102;
    public const uint FemaleExclamationLine = 501003, MaleExclamationLine = 501103;
    public const uint FemaleVoiceEndLine = 501200, MaleVoiceEndLine = 501300;
    public const uint FemalePanLine = 501401, MalePanLine = 501501;
    public const uint ExclamationVoiceStep = 10037;
    public const string InsetAtlas = "DialogGuide", InsetFolder = "Texture/UI/DialogGuide/";
    public const string FemaleInsetSprite = "zhujuelian", MaleInsetSprite = "zhujuenanlian";

    /// <summary>
    /// AtOnce calls back inside the opener and never raises the staging flag; the other four raise
    /// it and call back when their motion ends.
    /// </summary>
    private enum FirstLine { AtOnce, Curtain, SlideAndZoom, FadeIn, FadeInAndPanBack }

    /// <summary>
    /// A null Pos keeps the placement already held in the guide data, and Ratio is then ignored.
    /// </summary>
    private readonly record struct Opening(Vector2? Pos, float Ratio, FirstLine First);

    /// <summary>
    /// Keyed by talk group id. From the third entry on, the male table has the same openings under
    /// ids 100 higher: 501300 here and 501400 there both slide and zoom. One id can therefore mean
    /// different things, as 501100 is a curtain here and a placed AtOnce there.
    /// </summary>
    private static readonly FrozenDictionary<uint, Opening> s_femaleOpenings = new Dictionary<uint, Opening>
    {
        [500100] = new(null, 1f, FirstLine.AtOnce),
        [500200] = new(null, 1f, FirstLine.AtOnce),
        [500300] = new(null, 1f, FirstLine.AtOnce),
        [501000] = new(new Vector2(140f, 0f), 1.3f, FirstLine.AtOnce),
        [501100] = new(null, 1f, FirstLine.Curtain),
        [501300] = new(new Vector2(0f, 105f), 1.2f, FirstLine.SlideAndZoom),
        [501400] = new(Vector2.Zero, 1.2f, FirstLine.FadeIn),
        [501500] = new(new Vector2(0f, 107.3f), 1.2f, FirstLine.FadeInAndPanBack),
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<uint, Opening> s_maleOpenings = new Dictionary<uint, Opening>
    {
        [500100] = new(null, 1f, FirstLine.AtOnce),
        [500200] = new(null, 1f, FirstLine.AtOnce),
        [500400] = new(null, 1f, FirstLine.AtOnce),
        [501100] = new(new Vector2(140f, 0f), 1.3f, FirstLine.AtOnce),
        [501200] = new(null, 1f, FirstLine.Curtain),
        [501400] = new(new Vector2(0f, 105f), 1.2f, FirstLine.SlideAndZoom),
        [501500] = new(Vector2.Zero, 1.2f, FirstLine.FadeIn),
        [501600] = new(new Vector2(0f, 107.3f), 1.2f, FirstLine.FadeInAndPanBack),
    }.ToFrozenDictionary();

    /// <summary>The exclamation has played in this instance; later talks show none.</summary>
    private bool memberIsNoiseGuidePlay;

    /// <summary>An opening or closing runs: the taps and the skip are shielded until it has finished.</summary>
    private bool memberIsGuideStaging;

    public bool IsGuideStaging => memberIsGuideStaging;

    /// <summary>
    /// Any gender other than Female counts as male here, while the openers below demand an exact
    /// match.
    /// </summary>
    private static bool IsFemale => UserInfo.Instance.Gender == emSexType.Female;

    /// <summary>The hooks test the female line for a female player and the male line for every other player.</summary>
    private bool IsLine(uint female, uint male) => memberCurDialogue?.Id == (IsFemale ? female : male);

    private static DialogNoviceGuideData Guide => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>();

    private RectTransform TalkBg => memberImageDialogueBg.RectTransform;

    /// <summary>
    /// Does nothing, callback included, unless the player is Male, so calling both openers runs at
    /// most one of them.
    /// </summary>
    public void PreDialogueManGuide(uint dialogueGroupId, Action callBack)
    {
        if (UserInfo.Instance.Gender != emSexType.Male) return;
        Open(s_maleOpenings, dialogueGroupId, 501600, callBack);
    }

    public void PreDialogueWomanGuide(uint dialogueGroupId, Action callBack)
    {
        if (UserInfo.Instance.Gender != emSexType.Female) return;
        Open(s_femaleOpenings, dialogueGroupId, 501500, callBack);
    }

    /// <summary>
    /// Places the background, hides the talk area and plays the group's opening. SetUpDialogue and
    /// ShowDlg(true) turn the talk area on again.
    /// </summary>
    private void Open(IReadOnlyDictionary<uint, Opening> openings, uint group, uint panBackGroup, Action callBack)
    {
        // A group missing from the table gets a plain fade-in at the stored placement.
        var opening = openings.TryGetValue(group, out var o) ? o : new Opening(null, 1f, FirstLine.FadeIn);
        var guide = Guide;
        if (opening.Pos is { } pos)
        {
            // The guide data outlasts this call: DealWithDialogueBackgroundImage reads it for each
            // group started later, until hiding the dialog resets it to zero and 1.
            guide.TalkBgAncPos = pos;
            guide.TalkBgScaleRatio = opening.Ratio;
        }
        TalkBg.AnchoredPosition = guide.TalkBgAncPos;
        TalkBg.LocalScale = new Vector3(guide.TalkBgScaleRatio, guide.TalkBgScaleRatio, 0f);
        memberAreaDialogue.GameObject.SetActive(false);
        if (opening.First == FirstLine.AtOnce)
        {
            callBack?.Invoke();
            return;
        }
        // Each branch below has to reach done exactly once, or the staging flag stays up or the
        // callback runs twice.
        var done = BeginStaging(callBack);
        switch (opening.First)
        {
            case FirstLine.Curtain:
                // The curtain is not in the tween list; ShowDlg resets it separately.
                CommonVariable.OpenCurtain(Transform, CapsuleDirection2D.Horizontal, done);
                break;
            case FirstLine.SlideAndZoom:
                TalkBg.AnchoredPosition = new Vector2(0f, 105f);
                Join(TalkBg.TweenAnchorPos(new Vector2(-89f, 8f), 1.5f).SetEase(Ease.InOutSine));
                TalkBg.LocalScale = new Vector3(1.2f, 1.2f, 0f);
                // Both tweens last 1.5 seconds, and only this one carries done, so the callback
                // runs once.
                Join(TalkBg.TweenScale(new Vector3(1.3f, 1.3f, 0f), 1.5f).SetEase(Ease.InOutSine), done);
                break;
            default:
                memberCgDialogueBackgroundImage.Alpha = 0.2f;
                // True for 501500 (female) and 501600 (male): a 2 second fade, then a 1 second pan
                // to zero, so the callback comes after about 3 seconds instead of 2.
                bool panBack = opening.First == FirstLine.FadeInAndPanBack && group == panBackGroup;
                Join(memberCgDialogueBackgroundImage.TweenFade(1f, 2f).SetEase(Ease.InOutSine), () =>
                {
                    // The pan enters the tween list only when the fade completes, so a completion
                    // can add to that list.
                    if (panBack) Join(TalkBg.TweenAnchorPos(Vector2.Zero, 1f).SetEase(Ease.Linear), done);
                    else done();
                });
                break;
        }
    }

    /// <summary>
    /// Hides the talk area, plays the closing motion and then calls back. For a gender other than
    /// Female or Male it stops after hiding the area, without the callback.
    /// </summary>
    public void DialogueOverGuide(uint dialogueGroupId, Action callBack)
    {
        memberAreaDialogue.GameObject.SetActive(false);
        var sex = UserInfo.Instance.Gender;
        if (sex is not (emSexType.Female or emSexType.Male)) return;
        bool female = sex == emSexType.Female;
        if (dialogueGroupId == (female ? 501700u : 501800u))
        {
            callBack?.Invoke();
            return;
        }
        var done = BeginStaging(callBack);
        // The group opened at (140, 0) pans 328 units left to (-188, 0). Others dim to 0.2, the
        // alpha at which the fade-in openings start, so the next fade-in continues without a jump.
        if (dialogueGroupId == (female ? 501000u : 501100u)) Join(TalkBg.TweenAnchorPos(new Vector2(-188f, 0f), 1.3f).SetEase(Ease.Linear), done);
        else Join(memberCgDialogueBackgroundImage.TweenFade(0.2f, 1.3f).SetEase(Ease.InOutSine), done);
    }

    /// <summary>Shields the taps; the returned end lifts the shield, then calls back.</summary>
    private Action BeginStaging(Action callBack)
    {
        memberIsGuideStaging = true;
        return () =>
        {
            // Cleared before the callback, which may begin a new staging whose flag would
            // otherwise be wiped.
            memberIsGuideStaging = false;
            callBack?.Invoke();
        };
    }

    /// <summary>The inset picture of a station 0 line of the prologue.</summary>
    private void SetLookingGlassPicture(TalkTableData line)
    {
        // Only loads the sprite, judging by the line passed in; DisplayLookingGlassCharacter makes
        // the picture visible.
        string? sprite = IsFemale ? (line.Id == FemaleInsetLine ? FemaleInsetSprite : null) : (line.Id == MaleInsetLine ? MaleInsetSprite : null);
        if (sprite != null) ImageExtend.SetRes(memberImageLittleAside, InsetFolder, InsetAtlas, sprite);
    }

    /// <summary>
    /// With isTween the picture is fully visible after 3 seconds, a 1.5 second wait plus a 1.5
    /// second fade; without it, at once. It must follow DealWithDialogueCharacter, which hides the
    /// picture.
    /// </summary>
    private void DisplayLookingGlassCharacter(bool isTween)
    {
        if (!IsLine(FemaleInsetLine, MaleInsetLine)) return;
        var inset = memberImageLittleAside;
        if (!isTween)
        {
            inset.GameObject.SetActive(true);
            CommonVariable.SetGraphicAlpha(inset, 1f);
            return;
        }
        PulseOnDelayAnime(1.5f, () =>
        {
            inset.GameObject.SetActive(true);
            CommonVariable.SetGraphicAlpha(inset, 0f);
            Join(inset.TweenFade(1f, 1.5f).SetEase(Ease.InOutSine));
        });
    }

    /// <summary>
    /// Called as the typing starts, so the pan runs under the text, from 0.5 to 1.5 seconds.
    /// </summary>
    private void AfterBattleWithAunt()
    {
        if (!IsLine(FemalePanLine, MalePanLine)) return;
        Join(TalkBg.TweenAnchorPos(new Vector2(-61f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f));
    }

    /// <summary>
    /// Handed to PlayAudio as the voice's callback. It tests the line current when the voice ends,
    /// not the one that started the voice.
    /// </summary>
    private void WhenVoiceFinish()
    {
        if (!IsLine(FemaleVoiceEndLine, MaleVoiceEndLine)) return;
        Join(TalkBg.TweenAnchorPos(new Vector2(149f, 91f), 2f).SetEase(Ease.InSine));
        Join(TalkBg.TweenScale(new Vector3(1.2f, 1.2f, 0f), 2f).SetEase(Ease.InSine));
        Guide.PlayUiAudio(GuideVoiceStep, null);
    }

    /// <summary>
    /// Runs when typing ends. With isTween the talk ends by itself about 1 second later: 0.2 wait,
    /// 0.7 growing, 0.1 shrinking, then EndDialogue.
    /// </summary>
    private void WhenDialogueSubstanceOver(bool isTween)
    {
        if (memberCurDialogue == null || memberIsNoiseGuidePlay || !IsLine(FemaleExclamationLine, MaleExclamationLine)) return;
        var mark = memberImageExclaimMark;
        mark.GameObject.SetActive(true);
        PulseOnDelayAnime(isTween ? 0.2f : 0f, () =>
        {
            Guide.PlayUiAudio(ExclamationVoiceStep, null);
            Join(mark.RectTransform.TweenScale(new Vector3(1.1f, 1.1f, 0f), 0.7f).SetEase(Ease.InSine),
                () => Join(mark.RectTransform.TweenScale(new Vector3(1f, 1f, 0f), 0.1f).SetEase(Ease.InSine), EndDialogue));
        });
        // Set when the sequence is queued, not when it ends, so a second finish of the line cannot
        // queue it again.
        memberIsNoiseGuidePlay = true;
    }

    /// <summary>A delay of <paramref name="duration"/> seconds in the tween list, then the callback.</summary>
    public void PulseOnDelayAnime(float duration, Action callback) =>
        memberListDialogueTween.Add(ZRTweenAction.Instance.DoFloat(0f, 0f, duration, null, () => callback()));

    /// <summary>Puts a tween in the tween list, so a tap, a new group and hiding stop it with its completion.</summary>
    private void Join(Tween tween, Action? then = null)
    {
        var handle = ZRTweenManager.GetTweener().SetTweener(tween);
        if (then != null) handle.OnComplete(() => then());
        memberListDialogueTween.Add(handle);
    }
}

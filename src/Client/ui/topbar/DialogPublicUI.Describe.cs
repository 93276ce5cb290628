/*
 * Runs the bar's two help panels. SetDescribe loads the main panel's text and turns the question
 * button on, and a click on that button leads through ShowDescribe to the panel. While shown, the
 * main panel carries a Canvas and a GraphicRaycaster of its own, and two flags remember which of
 * them must go on hiding. The child panel is only moved to the front and switched on or off.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogPublicUI
{
    public const int DescribeSortingOrder = 1999;

    /// <summary>
    /// Set only when ShowDescribe itself added the component, so hiding spares one that was there
    /// before.
    /// </summary>
    private bool _describeCanvasAdded, _describeRaycasterAdded;

    /// <summary>Sets the help text and places and shows the help button by the title's length.</summary>
    public void SetDescribe(DescribeType type, DescribePosition position)
    {
        // Only x follows the title's length: FOUR_WORDS gives 66.5, TWO_WORDS gives -44.2.
        // NONE_WORDS gives null and leaves the button where it last stood.
        float? x = position switch
        {
            DescribePosition.FOUR_WORDS => 66.5f,
            DescribePosition.THREE_WORDS => 11.8f,
            DescribePosition.TWO_WORDS => -44.2f,
            _ => null,
        };
        if (x is { } px) questionBtn.Transform.LocalPosition = new Vector3(px, -4.8f, 0f);
        describeTxt.Content = LineBreaks(LanguageTableManager.Instance.GetContent((uint)type));
        ShowQuestion(true);
    }

    /// <summary>
    /// Fills the text only; ShowChildDescribe makes the panel visible.
    /// </summary>
    public void SetChildDescribe(DescribeType type, DescribePosition position) =>
        childDescribeTxt.Content = LineBreaks(LanguageTableManager.Instance.GetContent((uint)type));

    /// <summary>Shows the help panel over everything (its own drawing order and hit testing), or hides it again.</summary>
    public void ShowDescribe(bool show)
    {
        var go = describe.GameObject;
        if (show)
        {
            describe.SetAsLastSibling();
            go.SetActive(true);
            var canvas = go.GetComponent<Canvas>();
            if (canvas == null)
            {
                canvas = go.AddComponent<Canvas>();
                canvas.OverrideSorting = true;
                canvas.SortingOrder = DescribeSortingOrder;
                _describeCanvasAdded = true;
            }
            else
            {
                // A second show without a hide between lands here; the flag from the first show
                // stays true, so the canvas still goes on hiding.
                GameDebugLog.DonotForget("Describe already has a Canvas");
            }
            if (go.GetComponent<GraphicRaycaster>() == null)
            {
                go.AddComponent<GraphicRaycaster>();
                _describeRaycasterAdded = true;
            }
            else
            {
                GameDebugLog.DonotForget("Describe already has a GraphicRaycaster");
            }
            return;
        }
        go.SetActive(false);
        // Only what the showing added goes again.
        if (_describeRaycasterAdded && go.GetComponent<GraphicRaycaster>() is { } raycaster) GameObject.DestroyImmediate(raycaster);
        if (_describeCanvasAdded && go.GetComponent<Canvas>() is { } added) GameObject.DestroyImmediate(added);
        _describeCanvasAdded = _describeRaycasterAdded = false;
    }

    public void ShowChildDescribe(bool show)
    {
        if (show) childDescribe.SetAsLastSibling();
        childDescribe.GameObject.SetActive(show);
    }

    private void OnQuestionBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PubUI_Question);
        ShowDescribe(true);
    }

    private void OnDescribeCloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        ShowDescribe(false);
    }

    private void OnChildDescribeCloseClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        ShowChildDescribe(false);
    }
}

/*
 * Binds its child controls once in Init and is then filled by SetInfo, which the album's list
 * callback calls with the comment for the row's index.
 */
namespace Client;

/// <summary>A row of a photo's comment list: the commenter's avatar and name, and the comment.</summary>
public sealed class Comment_panel : ZRUIListViewItem
{
    public RectTransform Obj = null!, CommentTextBg = null!;
    public Text Text_OrderTitle = null!, CommentText = null!;
    public Button CommentButton = null!;

    public override void Init()
    {
        base.Init();
        Obj = Child("HeadIcon");
        Text_OrderTitle = Child<Text>("Text_OrderTitle");
        CommentTextBg = Child("CommentTextBg");
        CommentText = Child<Text>("CommentTextBg/CommentText");
        CommentButton = Child<Button>("CommentTextBg/CommentButton");
        CommentButton.OnClick.AddListener(static () => { });
        CommentButton.GameObject.SetActive(false);
        // Names and comments are shown as plain text, so markup typed into them appears literally
        // instead of changing the row's look.
        Text_OrderTitle.SupportRichText = false;
        CommentText.SupportRichText = false;
    }

    /// <summary>
    /// List slots are reused, so this must overwrite everything that differs between comments; a
    /// field left out would keep the previous comment's content.
    /// </summary>
    public void SetInfo(CommentInfo comment)
    {
        CommonVariable.SetAvatar(Obj, comment.PlayerIconId, comment.PlayerBgId, true);
        Text_OrderTitle.Content = comment.PlayerName;
        CommentText.Content = comment.CommentContent;
    }
}

/*
 * Displays one date scene as a list row and hands clicks on its button to DialogNPCDate. Init
 * binds the controls and the click handler, RefreshItem stores and shows a scene, and SetLockView
 * sets the lock separately.
 */
using System.Globalization;

namespace Client;

/// <summary>One date scene: picture, name, needed intimacy, minutes and a lock; its date button only plays a sound.</summary>
public sealed class NPCDateSceneItem : ZRUIListViewItem
{
    public const string SceneAtlas = "DialogCompanion_1", Minutes = "分钟";

    public Image NPCDateSceneItemImage = null!, NPCDateLockImage = null!, NPCDateButton_Image = null!;
    public Text NPCDateSceneNameText = null!, NPCDateGoodFeelingText = null!, NPCDateTimeText = null!;
    public Button NPCDateButton = null!;
    public NPCDateSceneItemDataInfo CurrentItemDataInfo;
    public DialogNPCDate dialogNPCDate = null!;

    public override void Init()
    {
        base.Init();
        NPCDateSceneItemImage = Binder.Child<Image>(null, "NPCDateSceneItemImage");
        NPCDateSceneNameText = Binder.Child<Text>(NPCDateSceneItemImage, "NPCDateSceneBgImage/NPCDateSceneNameText");
        NPCDateLockImage = Binder.Child<Image>(NPCDateSceneItemImage, "NPCDateLockImage");
        NPCDateButton = Binder.Child<Button>(NPCDateSceneItemImage, "NPCDateInfoBgImage/NPCDateButton");
        // Taken from the button's own object, not from a child.
        NPCDateButton_Image = NPCDateButton.GameObject.GetComponent<Image>()!;
        NPCDateTimeText = Binder.Child<Text>(NPCDateSceneItemImage, "NPCDateInfoBgImage/NPCDateTimeText");
        NPCDateGoodFeelingText = Binder.Child<Text>(NPCDateSceneItemImage, "NPCDateInfoBgImage/NPCDateGoodFeelingText");
        NPCDateButton.OnClick.AddListener(OnNPCDateButtonClick);
        dialogNPCDate = ZRUIHelper.Instance.GetInstance<DialogNPCDate>();
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Leaves the lock image as it was, so a caller that refills a row for another scene has to
    /// call SetLockView as well.
    /// </summary>
    public void RefreshItem(NPCDateSceneItemDataInfo info)
    {
        CurrentItemDataInfo = info;
        // The atlas name serves twice, as the end of the texture path and as the atlas to take the
        // picture from.
        ImageExtend.SetRes(NPCDateSceneItemImage, CompanionTexts.TexturePath + SceneAtlas, SceneAtlas, info.ScenePhotoID);
        NPCDateSceneNameText.Content = info.SceneName;
        NPCDateGoodFeelingText.Content = info.SceneIntimacy.ToString(CultureInfo.InvariantCulture);
        NPCDateTimeText.Content = info.SceneDateTime.ToString(CultureInfo.InvariantCulture) + Minutes;
    }

    /// <summary>
    /// Switches the lock picture alone; the button stays as clickable as before.
    /// </summary>
    public void SetLockView(bool LockState) => NPCDateLockImage.GameObject.SetActive(LockState);

    /// <summary>
    /// Reads the stored scene at the moment of the click, so a refilled row opens its latest scene.
    /// The sound follows the call to the dialog.
    /// </summary>
    public void OnNPCDateButtonClick()
    {
        dialogNPCDate.OpenDatingScene(CurrentItemDataInfo);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Acy_DataType);
    }
}

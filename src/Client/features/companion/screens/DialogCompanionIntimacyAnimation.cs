/*
 * Binds a flower image, a close button and the hearts by control name, and moves itself in front
 * of its siblings when shown. Init must run first, as the fields are null until then.
 */
namespace Client;

/// <summary>An overlay of seven hearts; nothing opens it and it animates nothing.</summary>
public sealed class DialogCompanionIntimacyAnimation : ZRUIDialogBase
{
    public const int HeartCount = 7;

    /// <summary>One heart image and its index.</summary>
    public sealed class HeartComponent
    {
        /// <summary>
        /// Zero-based and equal to the heart's position in heartComponentList.
        /// </summary>
        public int ImageIndex;
        public Image HeartImage = null!;
    }

    public Image HeartImage = null!;
    public Button CloseButton = null!;
    public readonly List<HeartComponent> heartComponentList = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        HeartImage = Ctrl<ZRUIImage>("FlowerImg").image;
        CloseButton = Ctrl<ZRUIButton>("CloseButton").button;
        // Cleared so that a second Init rebinds the hearts instead of appending seven more.
        heartComponentList.Clear();
        // Control names count from 0 here, running from "HeartImage0" to "HeartImage6".
        for (int i = 0; i < HeartCount; i++)
            heartComponentList.Add(new HeartComponent { ImageIndex = i, HeartImage = Ctrl<ZRUIImage>("HeartImage" + i).image });
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    public void PlayAnimation() { }

    public void OnCloseButtonClick() { }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogCompanionIntimacyAnimation>();
        GameObject.Destroy(GameObject);
    }
}

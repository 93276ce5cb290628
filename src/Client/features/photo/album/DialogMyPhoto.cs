using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The photo album: one player's photos (the own or another's), one per page, each rebuilt from its
/// record; likes on another's photos, the studio and deleting on the own album, and a photo's detail
/// panel with its comments. Callers name the player with <see cref="SetPlayerPhoto"/>, then show it.
/// </summary>
public sealed partial class DialogMyPhoto : ZRUIDialogBase, ZRUIObserver
{
    public const uint DeleteTextId = 10067, LocalUploadTextId = 10709, GoToPhotographTextId = 10710, PhotographTextId = 10711, EmptyHintTextId = 10712;
    public const string EmptyHintTail = "，小主快去拍一张吧~", OtherEmptyTail = "~", TitleTail = "的相册";
    public const string LimitTip = "小主，目前照片做多只能拍摄5张哦。", DeleteTitle = "提示", DeleteText = "小主，请确认是否要删除这张照片";
    public const string DeleteTip = "删除成功!", LikeTip = "点赞成功!", OkText = "确定", CancelText = "取消";
    public const int MaxPhotos = 5;
    public const float RebuildDelaySeconds = 0.5f, ShieldSeconds = 2f;
    public const uint DecorationAnimation = 10040;
    public static readonly Vector3 ListScale = new(0.708f, 0.706f, 0.706f);
    public const string PageFormat = "{0}  /  {1}";
    public const string LikedSprite = "photo_icon_9", LikeSprite = "photo_icon_10", IconAtlas = "DialogPhotograph";
    public const string FramePath = "Texture/Public/PhotoAlbumFrame/", WidgetAtlasPath = "Texture/UI/Icon_PhotoAlbum/", WidgetAtlas = "Icon_PhotoAlbum";
    public const string IconAtlasPath = "Texture/UI/DialogPhotograph/";

    public string PlayerOnlyId = string.Empty;
    public string PlayerName = string.Empty;
    public TakePhotoInfo? PhotoInfo;
    public readonly List<PhotoItem> photoItemList = new();
    public readonly List<GameObject> photoBonesList = new();

    /// <summary>The dressed models the rows and the detail panel made (the studio's own model is not among them).</summary>
    public readonly List<RoleSkin> photoModels = new();
    public DialogTakePhotoData dialogTakePhotoData = null!;
    public ZRUIPageView m_ZRPageView = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;

    public Image bg = null!, playerPhotoNameImage = null!, photoBgImage = null!;
    public Text playerPhotoNameText = null!, remindText = null!, goToPhotographText = null!, localUploadText = null!, deleteText = null!, photograpText = null!, pictureNumText = null!;
    public Button goToPhotographBtn = null!, localUploadBtn = null!, deleteBtn = null!, photograpBtn = null!, leftBtn = null!, rightBtn = null!;
    public RectTransform downPanel = null!;
    public ZRUIListView myPhotoView = null!;
    public GameObject photoObj = null!;

    /// <summary>The two lights at the ends of the scroll; each gets a canvas group when the album opens.</summary>
    public readonly List<GameObject> scrollLights = new();

    /// <summary>The success tips waiting for the server's answers.</summary>
    public PhotoConfirmations Confirmations { get; } = new(static () => ClientContext.Current.Clock.StopwatchMilliseconds());

    /// <summary>The player whose photo list arrived last (the rows show that player's photos).</summary>
    public string? ListedOnlyId { get; private set; }

    /// <summary>True from naming another player until that player's list arrives: no rows and no bottom bar.</summary>
    public bool AwaitingList { get; private set; }

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private static string Resource(string folder) => UtilityConfig.ResourcePrefix + folder;

    public bool IsOwn => PlayerOnlyId == (UserInfo.Instance.dwUserOnlyId ?? string.Empty);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = Ctrl<ZRUIImage>("Bg").image;
        playerPhotoNameImage = Ctrl<ZRUIImage>("PlayerPhotoNameImage").image;
        playerPhotoNameText = Ctrl<ZRUIText>("PlayerPhotoNameText").text;
        photoBgImage = Ctrl<ZRUIImage>("PhotoBgImage").image;
        foreach (string light in new[] { "ScrollLightLeft", "ScrollLightRight" })
        {
            if (photoBgImage.Transform.Find(light) is { } found) scrollLights.Add(found.GameObject);
            else GameDebugLog.LogError("DialogMyPhoto: the template lacks " + light);
        }
        remindText = Ctrl<ZRUIText>("RemindText").text;
        goToPhotographBtn = Clicks("GoToPhotographBtn", () => OnPhotographClick(goToPhotographBtn));
        goToPhotographText = Ctrl<ZRUIText>("GoToPhotographText").text;
        localUploadBtn = Clicks("LocalUploadBtn", static () => { });
        localUploadText = Ctrl<ZRUIText>("LocalUploadText").text;
        downPanel = Ctrl<ZRUIPanel>("DownPanel").RectTrans;
        deleteBtn = Clicks("DeleteBtn", OnDeleteClick);
        deleteText = Ctrl<ZRUIText>("DeleteText").text;
        photograpBtn = Clicks("PhotographBtn", () => OnPhotographClick(photograpBtn));
        photograpText = Ctrl<ZRUIText>("PhotographText").text;
        pictureNumText = Ctrl<ZRUIText>("PictureNumText").text;
        leftBtn = Clicks("LeftBtn", static () => { });
        rightBtn = Clicks("RightBtn", static () => { });
        myPhotoView = Ctrl<ZRUIListView>("MyPhotoView");
        photoObj = Child(myPhotoView, "PhotoItem").GameObject;
        photoObj.SetActive(false);
        InitDetails();

        m_ZRPageView = myPhotoView.GameObject.GetOrAddComponent<ZRUIPageView>();
        m_ZRPageView.m_BtnLeft = leftBtn;
        m_ZRPageView.m_BtnRight = rightBtn;
        m_ZRPageView.InitPageView();
        m_ZRPageView.MoveCallBack = GetCurrentPage;
        dialogTakePhotoData = ZRDataSubjectManager.Instance.GetData<DialogTakePhotoData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PHOTOGRAPH, this);

        deleteText.Content = W(DeleteTextId);
        localUploadText.Content = W(LocalUploadTextId);
        goToPhotographText.Content = W(GoToPhotographTextId);
        photograpText.Content = W(PhotographTextId);
    }

    /// <summary>
    /// Names the player whose album shows and asks for that player's photos. Another player than the
    /// one listed last empties the rows and hides the bottom bar until the list arrives.
    /// </summary>
    public void SetPlayerPhoto(string playerOnlyId, string playerName)
    {
        PlayerOnlyId = playerOnlyId ?? string.Empty;
        PlayerName = playerName ?? string.Empty;
        AwaitingList = PlayerOnlyId != ListedOnlyId;
        if (AwaitingList) ClearRows();
        ShowPhoto();
        ClientContext.Send(ClientShowPhotoSendMessageData.Instance.Writer(PlayerOnlyId));
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            if (dialogUISkeletonAnim is { IsDestroyed: false }) dialogUISkeletonAnim.Clear(GameObject);
            DestroyFigures();
            DestroyModels();
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.TakePhoto, 0, false, TaskTargrType.RESEARCH, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        ShowBar();
        UpdateUISkeletonAnim();
        photoDetailsPanel.GameObject.SetActive(false);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_MYPHOTO, true);
    }

    /// <summary>The shared top bar: the album's help and title, its return to the main screen.</summary>
    private void ShowBar()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.CAMERA_MAIN,
            Title = "writing_Album",
            ReturnTo = MainDlg.Screen,
            Money = false,
            LeftBg = false,
        });
    }

    private void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        anim.Clear(GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DecorationAnimation, Parent = photoBgImage.Transform, Position = new Vector2(-745, 180), Rotation = new Vector3(0, 0, 3) }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DecorationAnimation, Parent = photoBgImage.Transform, Position = new Vector2(789, 123), Rotation = new Vector3(0, -180, 0) }, GameObject);
        foreach (var light in scrollLights) light.GetOrAddComponent<CanvasGroup>();
    }

    /// <summary>The empty-or-not layout for the photos the model holds (none while another player's list is awaited).</summary>
    public void ShowPhoto()
    {
        int n = AwaitingList ? 0 : dialogTakePhotoData.photoDic.Count;
        myPhotoView.GameObject.SetActive(false);
        playerPhotoNameText.Content = PlayerName + TitleTail;
        if (AwaitingList)
        {
            remindText.GameObject.SetActive(false);
            goToPhotographBtn.GameObject.SetActive(false);
            downPanel.GameObject.SetActive(false);
            return;
        }
        bool own = IsOwn;
        remindText.GameObject.SetActive(n == 0);
        goToPhotographBtn.GameObject.SetActive(own && n == 0);
        downPanel.GameObject.SetActive(n > 0);
        if (n > 0)
        {
            photograpBtn.GameObject.SetActive(own);
            deleteBtn.GameObject.SetActive(own);
        }
        else
        {
            string hint = W(EmptyHintTextId);
            remindText.Content = own ? hint : hint.Replace(EmptyHintTail, OtherEmptyTail, StringComparison.Ordinal);
        }
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.PHOTOGRAPH) return;
        switch ((DialogTakePhotoData.PhotoType)type)
        {
            case DialogTakePhotoData.PhotoType.allPhoto:
                ListedOnlyId = PlayerOnlyId;
                AwaitingList = false;
                foreach (var tip in Confirmations.OnList(dialogTakePhotoData.photoDic)) TipManager.Instance.ShowTip(tip);
                ShowPhoto();
                if (!IsDestroyed && GameObject.ActiveInHierarchy) StartCoroutine(RebuildSoon());
                else InitList();
                break;
            case DialogTakePhotoData.PhotoType.UPDATADOTFABULOUS:
                if (obj is DotFabulousPhotoMessageData like && Confirmations.OnLike(like.PhotoTime) is { } liked) TipManager.Instance.ShowTip(liked);
                if (PhotoInfo != null) IsSalute(PhotoInfo);
                if (myPhotoView.nowSelectedItem is PhotoItem row) row.IsSalute();
                break;
        }
    }

    private IEnumerator RebuildSoon()
    {
        yield return new WaitForSeconds(RebuildDelaySeconds);
        InitList();
    }

    /// <summary>The rows rebuilt from the data model, one page per photo in the list's order.</summary>
    public void InitList()
    {
        DestroyModels();
        DestroyFigures();
        if (AwaitingList) return;
        if (dialogTakePhotoData.photoDic.Count > 0) myPhotoView.GameObject.SetActive(true);
        myPhotoView.RemoveAll();
        photoItemList.Clear();
        photoObj.SetActive(true);
        foreach (var photo in dialogTakePhotoData.photoDic.Values)
        {
            var row = myPhotoView.AddItemForUnReUse<PhotoItem>(photoObj);
            row.SetInfo(photo);
            photoItemList.Add(row);
        }
        photoObj.SetActive(false);
        myPhotoView.Transform.LocalScale = ListScale;
        myPhotoView.RePostionForUnReUse();
        m_ZRPageView.UpdatePageView();
        GetCurrentPage();
    }

    private void ClearRows()
    {
        DestroyFigures();
        myPhotoView.RemoveAll();
        photoItemList.Clear();
        pictureNumText.Content = string.Empty;
    }

    /// <summary>
    /// Destroys the models the album made. Only those: the studio's own model is registered too and
    /// a photo list that arrives while the studio is open must leave it standing.
    /// </summary>
    private void DestroyModels()
    {
        foreach (var model in photoModels) ChangeSkinSystem.Instance.Remove(model.Id);
        photoModels.Clear();
    }

    private void DestroyFigures()
    {
        foreach (var copy in photoBonesList)
            if (!copy.IsDestroyed) GameObject.Destroy(copy);
        photoBonesList.Clear();
    }

    /// <summary>The page counter: the current page from 1 and the number of rows.</summary>
    public void GetCurrentPage() =>
        pictureNumText.Content = string.Format(CultureInfo.InvariantCulture, PageFormat, photoItemList.Count == 0 ? 0 : m_ZRPageView.CurPage + 1, photoItemList.Count);

    /// <summary>The studio, unless the album holds five photos already.</summary>
    private void OnPhotographClick(Button button)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pho_IntoPhoto);
        CommonVariable.StartClickScaleTween(button, () =>
        {
            if (dialogTakePhotoData.photoDic.Count >= MaxPhotos) TipManager.Instance.ShowTip(LimitTip);
            else ZRUIHelper.Instance.GetInstance<DialogPhotograph>().ShowDlg(true);
        });
    }

    /// <summary>Asks to delete the photo of the current page; the photo is the one shown when the box opened.</summary>
    private void OnDeleteClick()
    {
        CommonVariable.StartClickScaleTween(deleteBtn, () =>
        {
            int page = m_ZRPageView.CurPage;
            if (page < 0 || page >= photoItemList.Count || photoItemList[page].photoInfo is not { } photo) return;
            DateTime time = photo.dayTime;
            MsgDlg.Show(DeleteTitle, DeleteText, () =>
            {
                ShieldSelectableTools.ShieldSelectable(deleteBtn, ShieldSeconds, ShieldSelectableType.INTERACTABLE);
                ClientContext.Send(ClientDeletePhotoSendMessageData.Instance.Writer(time));
                Confirmations.Expect(PhotoConfirmations.Kind.Delete, time, DeleteTip);
            }, null, null, OkText, CancelText);
        });
    }

    /// <summary>Likes a photo of this album from a row.</summary>
    public void Like(PhotoItem row, Button button)
    {
        if (row.photoInfo is not { } photo) return;
        ShieldSelectableTools.ShieldSelectable(button, ShieldSeconds, ShieldSelectableType.INTERACTABLE);
        PhotoInfo = photo;
        myPhotoView.nowSelectedItem = row;
        ClientContext.Send(DotFabulousPhotoMessageDataRequest.Instance.Writer(photo.dayTime, PlayerOnlyId));
        Confirmations.Expect(PhotoConfirmations.Kind.Like, photo.dayTime, LikeTip);
    }

    /// <summary>Whether the signed-in player may like the photo: not on the own album, not twice.</summary>
    public bool MayLike(TakePhotoInfo photo) => !IsOwn && !photo.DotFabulousDic.ContainsKey(UserInfo.Instance.dwUserOnlyId ?? string.Empty);

    /// <summary>A like button's picture and state, and its count.</summary>
    public static void DrawLike(Button button, Text count, bool mayLike, int likes)
    {
        if (button.GameObject.GetComponent<Image>() is { } image)
            ImageExtend.SetRes(image, Resource(IconAtlasPath), IconAtlas, mayLike ? LikeSprite : LikedSprite);
        button.Interactable = mayLike;
        count.Content = likes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A photo's frame texture on an image, hidden unless the frame is a frame row's.</summary>
    public static void DrawFrame(Image image, string frame)
    {
        bool shown = PhotoRules.IsFrame(frame);
        image.GameObject.SetActive(shown);
        if (shown) ImageExtend.SetResSingle(image, Resource(FramePath), frame);
    }

    /// <summary>A background texture by its number.</summary>
    public static void DrawBackground(Image image, uint id) => ImageExtend.SetResSingle(image, UtilityConfig.OriginPanitImagePath, id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The photo's dressed model under a parent, placed from its record (numbers out of range made safe).</summary>
    public void DrawModel(RectTransform parent, ModelPhotoInfo m)
    {
        var made = ChangeSkinSystem.Instance.Create(new List<uint>(m.skinList), model =>
        {
            if (parent.GameObject.IsDestroyed || model.IsDestroyed) return;
            model.Transform.SetParent(parent, false);
            model.Transform.LocalPosition = new Vector3(PhotoRules.Finite(m.modelPosition_X, 0), PhotoRules.Finite(m.modelPosition_Y, 0) - 250, 0);
            float sx = PhotoRules.Scale(m.modelScale_X, PhotoRules.ModelMinScale, PhotoRules.ModelMaxScale, PhotoRules.ModelDefaultScale);
            float sy = PhotoRules.Scale(m.modelScale_Y, PhotoRules.ModelMinScale, PhotoRules.ModelMaxScale, PhotoRules.ModelDefaultScale);
            model.Transform.LocalScale = new Vector3(sx, sy, 1);
            model.Transform.LocalEulerAngles = PhotoRules.EulerOf(PhotoRules.Rotation(m.modelRotation_X, m.modelRotation_Y, m.modelRotation_Z, m.modelRotation_W));
            model.PlayerAnimatorState(AnimatorState.Idle);
        });
        if (made != null) photoModels.Add(made);
    }

    /// <summary>A bubble or sticker copy of a template under a parent, from its record; a bubble also shows its text (never as rich text).</summary>
    public static GameObject DrawWidget(GameObject template, RectTransform parent, string name, float x, float y, float scale, Quaternion rotation, string? text, string textChild)
    {
        var copy = GameObject.Instantiate(template, parent);
        if (copy.GetComponent<Image>() is { } image) ImageExtend.SetRes(image, Resource(WidgetAtlasPath), WidgetAtlas, PhotoRules.SpriteOf(name));
        if (text != null && copy.Transform.FindDeep(textChild)?.GameObject.GetComponent<Text>() is { } label)
        {
            label.SupportRichText = false;
            label.Content = text;
        }
        float s = PhotoRules.Scale(scale, PhotoRules.WidgetMinScale, PhotoRules.WidgetMaxScale, 1f);
        copy.Transform.LocalPosition = new Vector3(PhotoRules.Finite(x, 0), PhotoRules.Finite(y, 0), 0);
        copy.Transform.LocalEulerAngles = PhotoRules.EulerOf(rotation);
        copy.Transform.LocalScale = new Vector3(s, s, 1);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// One attendant figure from its record: nothing when the holder carries one already or the role
    /// table has no row; else the figure, placed and sized from the record (numbers made safe).
    /// </summary>
    public void SetBones(RectTransform bonesClone, RectTransform bonesImage, BonesPhotoInfo info)
    {
        if (bonesImage.ChildCount > 0 || !RoleTableManager.Instance.TryGetValue(info.bonesId, out var role) || role == null) return;
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, bonesImage.GameObject, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false, role.Name);
        bonesImage.LocalPosition = new Vector3(0, -350, 0);
        float sx = PhotoRules.Scale(info.bonesScale_X, PhotoRules.ModelMinScale, PhotoRules.ModelMaxScale, PhotographRole.DefaultSize);
        float sy = PhotoRules.Scale(info.bonesScale_Y, PhotoRules.ModelMinScale, PhotoRules.ModelMaxScale, PhotographRole.DefaultSize);
        bonesImage.LocalScale = new Vector3(sx, sy, 1);
        bonesImage.LocalEulerAngles = PhotoRules.EulerOf(PhotoRules.Rotation(info.bonesRotation_X, info.bonesRotation_Y, info.bonesRotation_Z, info.bonesRotation_W));
        bonesClone.LocalPosition = new Vector3(PhotoRules.Finite(info.bonesPosition_X, 0), PhotoRules.Finite(info.bonesPosition_Y, 0), 0);
        if (armature is { IsEmpty: false }) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogMyPhoto>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PHOTOGRAPH, this);
        GameObject.Destroy(GameObject);
    }
}

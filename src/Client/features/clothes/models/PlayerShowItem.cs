/*
 * Ties a seat's child widgets to the model that ChangeSkinSystem holds for its player. Init finds
 * the children by path and must run first, because the later methods silently skip a part that is
 * null. UpdateShow then stores the seating and, for an occupied seat, calls CreateRoleSkin, which
 * gives Place to the skin system as its callback. DropModel hands the model back by its only-id,
 * on Clear or on a change of player.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// One seat of a chat room: the seated player's dressed model and name; a tap goes to the room.
/// The model is asked for once per player; a seat given another player drops the old model first.
/// </summary>
[FeatureFace]
public sealed class PlayerShowItem : Component
{
    public static readonly Vector3 ModelPosition = new(-12.2f, -204.14f, 0f), ModelScale = new(50f, 50f, 50f);

    public int index;
    public bool isShow;
    public bool isEmpty;
    public string playerId = string.Empty;
    public string playerName = string.Empty;
    public Image? blackImage;
    public Button? thisBtn;
    public Image? btnImg;
    public int idx;
    public GameObject? nameGo;
    public Text? nameText;
    public GameObject? modelParent;
    public RoleSkin? roleSkin;
    public Vector3 position;

    public void Init(int _index, bool _isEmpty)
    {
        index = _index;
        isEmpty = _isEmpty;
        blackImage = Transform.Find("Black")?.GameObject.GetComponent<Image>();
        thisBtn = Transform.Find("ModelBtn")?.GameObject.GetComponent<Button>();
        nameGo = Transform.Find("NameBG")?.GameObject;
        nameText = Transform.Find("NameBG/Text_Name")?.GameObject.GetComponent<Text>();
        modelParent = Transform.Find("ModelParent")?.GameObject;
        position = Transform.Find("Position")?.Position ?? Vector3.Zero;
        thisBtn?.OnClick.AddListener(OnItemClick);
    }

    public void UpdateShow(bool isShow, bool isEmpty, string playerId, string playerName, bool self)
    {
        // Must come before the fields below are overwritten, since it compares the stored player
        // with the new one: going from "A" to "B" drops A's model, a repeated "A" keeps it.
        if (roleSkin != null && !string.Equals(this.playerId, playerId, StringComparison.Ordinal)) DropModel();
        this.isShow = isShow;
        this.isEmpty = isEmpty;
        this.playerId = playerId ?? string.Empty;
        this.playerName = playerName ?? string.Empty;
        blackImage?.GameObject.SetActive(false);
        if (isShow && !isEmpty)
        {
            CreateRoleSkin();
            nameGo?.SetActive(true);
            SetButton(true);
            if (nameText != null) nameText.Content = this.playerName;
            return;
        }
        // A hidden or empty seat loses its name and taps, but a model of the same player stays
        // held.
        if (thisBtn != null) thisBtn.Interactable = false;
        nameGo?.SetActive(false);
    }

    /// <summary>
    /// Changes widgets and isEmpty only; playerId and roleSkin stay, so the model remains held.
    /// </summary>
    public void SetDisvisible()
    {
        isEmpty = true;
        SetButton(false);
        blackImage?.GameObject.SetActive(false);
        nameGo?.SetActive(false);
    }

    private void SetButton(bool on)
    {
        if (thisBtn == null) return;
        thisBtn.Interactable = on;
        if (thisBtn.GameObject.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    /// <summary>Asks for the seated player's model while none is held; a model the skin system already had is placed at once.</summary>
    public void CreateRoleSkin()
    {
        // A destroyed model counts as none, so it is asked for again.
        if (roleSkin != null && !roleSkin.IsDestroyed) return;
        // Asked before Create, because afterwards a new model could not be told from one already
        // there.
        bool existed = ChangeSkinSystem.Instance.GetRoleSkin(playerId, out _);
        roleSkin = ChangeSkinSystem.Instance.Create(playerId, Place);
        // a model the skin system already had comes back without a callback
        if (existed && roleSkin != null) Place(roleSkin);
    }

    private void Place(RoleSkin skin)
    {
        // The callback may arrive when the model or the seat's parent is already destroyed; it
        // then does nothing.
        if (skin == null || skin.IsDestroyed || modelParent == null || modelParent.IsDestroyed) return;
        skin.Transform.SetParent(modelParent.Transform, false);
        skin.Transform.LocalPosition = ModelPosition;
        skin.Transform.LocalScale = ModelScale;
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>
    /// Releases the model too, unlike SetDisvisible, but leaves the name and button widgets as they
    /// are.
    /// </summary>
    public void Clear()
    {
        playerId = string.Empty;
        playerName = string.Empty;
        isShow = false;
        isEmpty = true;
        blackImage?.GameObject.SetActive(false);
        DropModel();
    }

    private void DropModel()
    {
        if (roleSkin != null && roleSkin.OnlyId is { } onlyId) ChangeSkinSystem.Instance.Remove(onlyId);
        roleSkin = null;
    }

    public void OnItemClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.CR_Main_SelectPlayer);
        ChatScreens.ShowAddAndKick(this);
    }
}

/*
 * Keeps two views of who is in the room: five fixed seats, with the host on seat 1, and an icon
 * list rebuilt from the member list on each change. When someone joins or leaves, Room is first
 * refreshed from the chat data, then the icons are rebuilt from it, then the one affected seat is
 * filled or cleared. Tapping a seat stores it in selectedPlayerItem, which the add-friend and kick
 * buttons read later in their click animation's callback. InitSeats has to run first, since the
 * other methods look seats up by number without checking.
 */
namespace Client;

public sealed partial class DialogChatRoom
{
    public const int SeatCount = 5;
    public const uint NewcomerTip = 11312, SelfFriendTip = 11683;

    /// <summary>
    /// Keyed by seat number from 1 to SeatCount, not from 0.
    /// </summary>
    public readonly Dictionary<int, PlayerShowItem> playerShowItemDict = new();
    public readonly List<PlayerIconItem> playersIconList = new();
    public PlayerShowItem? selectedPlayerItem;

    private ZRUIListView m_PlayersIconList = null!;
    private GameObject m_PlayerIconTemplate = null!;
    private Button m_AddFriendBtn = null!, m_KickPlayerBtn = null!;

    public bool InteractionShown => m_PlayerInteractionPanel.ActiveSelf;
    public bool KickShown => m_KickPlayerBtn.GameObject.ActiveSelf;

    private void InitSeats()
    {
        m_PlayersIconList = Ctrl<ZRUIListView>("PlayersIconList");
        m_PlayerIconTemplate = Child(m_PlayersIconList, "PlayerIconItem").GameObject;
        m_AddFriendBtn = Ctrl<ZRUIButton>("AddFriendBtn").button;
        m_KickPlayerBtn = Ctrl<ZRUIButton>("KickPlayerBtn").button;
        m_AddFriendBtn.OnClick.AddListener(OnAddFriendBtnClick);
        m_KickPlayerBtn.OnClick.AddListener(OnKickPlayerBtnClick);
        var seats = Ctrl<ZRUIPanel>("PlayersPanel").Transform;
        for (int n = 1; n <= SeatCount; n++)
        {
            // A missing seat stops the setup here with its name, rather than as a missing key in a
            // later lookup.
            var seat = seats.Find("Player" + n)?.GameObject.GetOrAddComponent<PlayerShowItem>()
                ?? throw new InvalidOperationException("DialogChatRoom: no seat Player" + n);
            playerShowItemDict[n] = seat;
            seat.Init(n, true);
        }
    }

    /// <summary>The host on seat 1, the other members' ids on seats 2 on; the seats past the count free.</summary>
    public void InitPlayerShow(ChatRoomData room)
    {
        playerShowItemDict[1].playerId = room.HostId;
        int seat = 2;
        foreach (var head in room.PlayersHeadList)
        {
            // The host already has seat 1 and must not take a second one.
            if (head.playerId == room.HostId) continue;
            if (seat > SeatCount) break; // extra members get icons only
            playerShowItemDict[seat++].playerId = head.playerId;
        }
        // With 3 members seats 4 and 5 are freed; with 5 or more there is nothing to free.
        if (room.CurrentCount <= 4)
            for (int n = (int)room.CurrentCount + 1; n <= SeatCount; n++) playerShowItemDict[n].SetDisvisible();
    }

    public void UpdatePlayerShow(List<string> playerIdList, Dictionary<string, string> playerIdNameDict, uint countLimit, string hostId)
    {
        // The highest seat filled so far, 0 when there is no host id. With a host, two others and
        // a limit of 4 it ends at 3, so only seat 4 is freed and seat 5, beyond the limit, is left
        // as it is.
        int last = 0;
        if (!string.IsNullOrEmpty(hostId))
        {
            // The host's name comes from Room, while the other names come from the dictionary,
            // with an empty string for an unknown id.
            playerShowItemDict[1].UpdateShow(true, false, hostId, Room?.HostName ?? string.Empty, false);
            last = 1;
        }
        int seat = 2;
        foreach (string id in playerIdList)
        {
            if (id == hostId) continue;
            if (seat > SeatCount) break;
            playerShowItemDict[seat].UpdateShow(true, false, id, playerIdNameDict.GetValueOrDefault(id, string.Empty), IsMe(id));
            last = seat++;
        }
        if (playerIdList.Count < countLimit)
            for (int n = last + 1; n <= Math.Min(SeatCount, (int)countLimit); n++) playerShowItemDict[n].SetDisvisible();
    }

    public void OtherEntranceRoom(ChatHeadInfo otherHead)
    {
        Tip(NewcomerTip, otherHead.nickName);
        // Takes the chat data's room when there is one, so the icons and the full-room check below
        // use its counts; otherwise the current room stays.
        Room = dialogChatData.Room ?? Room;
        if (Room != null) UpdatePlayerIconListView(Room.PlayersHeadList);
        OtherPlayerEntranceYourRoom(otherHead.playerId, otherHead.nickName);
    }

    /// <summary>A newcomer takes the first free seat: up to the room's limit in the host's view, up to 5 in a member's.</summary>
    public void OtherPlayerEntranceYourRoom(string playerId, string playerName)
    {
        if (Room == null) return;
        bool host = IsMe(Room.HostId);
        // The clamp keeps the lookups inside the dictionary: a limit of 3 offers seats 2 and 3, a
        // limit of 9 stops at 5, and a limit of 0 becomes 1, which offers none.
        int upTo = host ? Math.Clamp((int)Room.CountLimit, 1, SeatCount) : SeatCount;
        for (int n = 2; n <= upTo; n++)
        {
            if (!playerShowItemDict[n].isEmpty) continue;
            playerShowItemDict[n].UpdateShow(true, false, playerId, playerName, false);
            break;
        }
        // Only the host's client closes the invite screen, once the room has reached its limit.
        if (host && Room.CountLimit == Room.CurrentCount) KechienScreens.CloseInvite(forgetChoice: true);
    }

    public void OtherExitRoom(PlayerNameAndUid nameId)
    {
        ClosePersonCard();
        Room = dialogChatData.Room ?? Room;
        if (Room != null) UpdatePlayerIconListView(Room.PlayersHeadList);
        // The seat is cleared before UpdatePlayerShowItem goes over the seats, so that pass sees
        // its cleared state.
        OtherExitRoom(nameId.playerName, nameId.playerId);
        UpdatePlayerShowItem();
    }

    /// <summary>The seat of a member who left is cleared, model and all; a leaving host's is not (the room closes).</summary>
    public void OtherExitRoom(string name, string id)
    {
        // On the host's client any id may be cleared; on a member's client the host's id is
        // skipped. The interaction panel is hidden in both cases, as it may stand at the seat of
        // the one who left.
        if (Room != null && (isHost || id != Room.HostId))
        {
            for (int n = 1; n <= SeatCount; n++)
            {
                if (playerShowItemDict[n].playerId != id) continue;
                playerShowItemDict[n].Clear();
                break;
            }
        }
        HideInteractionPanel();
    }

    public void UpdatePlayerShowItem()
    {
        foreach (var seat in playerShowItemDict.Values)
            if (seat.isEmpty) seat.SetDisvisible();
    }

    /// <summary>The members' icons, then one empty slot per free place up to the room's limit.</summary>
    public void UpdatePlayerIconListView(List<ChatHeadInfo> headList)
    {
        m_PlayersIconList.RemoveAll();
        playersIconList.Clear();
        foreach (var head in headList)
        {
            var row = m_PlayersIconList.AddItemForUnReUse<PlayerIconItem>(m_PlayerIconTemplate);
            row.RefreshItemShow(head, false);
            playersIconList.Add(row);
        }
        // Three members and a limit of 5 give two empty slots. With no room the limit is 0, so no
        // slots are added.
        int limit = (int)(Room?.CountLimit ?? 0);
        for (int i = headList.Count; i < limit; i++)
        {
            var row = m_PlayersIconList.AddItemForUnReUse<PlayerIconItem>(m_PlayerIconTemplate);
            row.RefreshItemShow(null, true);
            playersIconList.Add(row);
        }
        m_PlayersIconList.RePostionForUnReUse();
    }

    /// <summary>
    /// An empty id is answered with null at once, because it could otherwise match a seat whose
    /// playerId is empty.
    /// </summary>
    public PlayerShowItem? GetPlayerItem(string playerId) =>
        string.IsNullOrEmpty(playerId) ? null : playerShowItemDict.Values.FirstOrDefault(s => s.playerId == playerId);

    /// <summary>A tap on another member's seat opens the add-friend and kick panel there.</summary>
    public void ShowAddAndkick(PlayerShowItem playerItem)
    {
        if (IsMe(playerItem.playerId)) return;
        selectedPlayerItem = playerItem;
        m_PlayerInteractionPanel.SetActive(true);
        m_PlayerInteractionPanel.Transform.Position = playerItem.position;
    }

    /// <summary>
    /// Being host decides only whether the kick button shows; the add-friend button is not touched.
    /// </summary>
    public void InitAddAndKick(bool host) => m_KickPlayerBtn.GameObject.SetActive(host);

    public void OnAddFriendBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_AddFriendBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419105);
        CommonVariable.StartClickScaleTween(m_AddFriendBtn, () =>
        {
            // The panel is hidden before the selection is read, so HideInteractionPanel has to
            // leave selectedPlayerItem in place for the request to be sent.
            HideInteractionPanel();
            if (selectedPlayerItem == null) return;
            if (IsMe(selectedPlayerItem.playerId)) Tip(SelfFriendTip);
            else ClientContext.Send(CmdApplyForFriendNew.Instance.ApplyFroFriend(selectedPlayerItem.playerId));
        });
    }

    public void OnKickPlayerBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_KickPlayerBtn, 0.5f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio((UISoundEnum)419106);
        CommonVariable.StartClickScaleTween(m_KickPlayerBtn, () =>
        {
            // Room is tested as well, since the kick command needs its id; without a seat or a
            // room the panel just closes.
            if (selectedPlayerItem != null && Room != null)
                ClientContext.Send(CmdChatRoomKickPlayerRequest.Instance.Writer(selectedPlayerItem.playerId, selectedPlayerItem.playerName, Room.RoomID));
            HideInteractionPanel();
        });
    }
}

using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The shared design of the five ranking panels: title picture and countdown, the first place with avatar, frame, VIP badge
/// and dressed model, the ranking rows, the player's own place and value, and on request the reward of every place (tier k is
/// place k). Each panel gives its controls' names, texts, scales and its record through <see cref="Variant"/>.
/// </summary>
public abstract partial class ActivityRankPanel : ActivityWatchingPage
{
    public const string TitleFolder = "Texture/UI/DialogActivity/";
    public const string VipPath = "Texture/UI/DialogOfficialRankVIP/DialogOfficialRankVIP", VipAtlas = "DialogOfficialRankVIP";
    public const uint MyRankWordsId = 11190, LookRankId = 11789, LookRewardId = 10804, RewardTitleId = 11788, OffListId = 11793, ColonId = 10040;
    public static readonly Vector3 ModelPosition = new(0, -200, 0), ModelScale = new(40, 40, 0);

    /// <summary>One place of a ranking as every panel draws it.</summary>
    public readonly record struct RankEntry(ulong OnlyId, int Rank, string Name, uint Value, uint AvatarId, uint AvatarFrameId, uint VipLevel);

    /// <summary>What one ranking panel differs in.</summary>
    public sealed record Variant
    {
        /// <summary>The middle of the own-value, first-place value and value-background names ("CombatPower" gives "CombatPowerTxt", "CombatPowerNumberTxt", "RankCombatPowerBg").</summary>
        public required string Value { get; init; }
        /// <summary>The middle of a ranking row's value and label names.</summary>
        public required string RowValue { get; init; }
        public required int ChangeCode { get; init; }
        /// <summary>Captions set at creation (null: the template's text stays).</summary>
        public uint? OwnWordsText { get; init; }
        public uint? TitleText { get; init; }
        public uint? TitleAfterRank { get; init; }
        public uint? TitleOnHide { get; init; }
        public bool WritesCaptions { get; init; } = true;
        public uint? RowLabelText { get; init; }
        public float LeaderAvatarScale { get; init; } = 0.55f;
        public float RowFrameScale { get; init; } = 0.6f;
        public float RowAvatarScale { get; init; } = 0.6f;
        public bool RowNativeSize { get; init; }
        public required uint Board { get; init; }
        /// <summary>The board's place counts only when the record's own value is not 0.</summary>
        public bool BoardNeedsOwnValue { get; init; }
        public bool SetsBaseDialog { get; init; } = true;
        public UISoundEnum? SwitchSound { get; init; }
        public UISoundEnum RowSound { get; init; } = UISoundEnum.Ser_BreListview;
    }

    /// <summary>The reward tiers of the configuration shown: per place, its item ids and counts.</summary>
    public readonly record struct RewardTier(IReadOnlyList<uint> ItemIds, IReadOnlyList<long> Counts);

    public Text timeTxt = null!, myRankWordsTxt = null!, myRankTxt = null!, ownWordsTxt = null!, ownValueTxt = null!, rankRewardTxt = null!,
        leaderValueTxt = null!, nameTxt = null!, lookRewardBtnTxt = null!, lookRankBtnTxt = null!;
    public Image headFrameImg = null!, headImg = null!, vipImg = null!, titleImg = null!;
    public Image? nameBg, rankValueBg;
    public RectTransform protagonist = null!;
    public Button lookRewardBtn = null!, lookRankBtn = null!;
    public ZRUIListView RankListView = null!, RankRewardListView = null!;
    public GameObject rank = null!, reward = null!;
    public readonly List<RankList> listViewRankList = new();
    public readonly List<RewardItemList> listViewRankRewardList = new();
    public RoleSkin? UserInfoDra;
    private readonly HashSet<uint> _models = new();
    private uint _wantedModel = uint.MaxValue;

    public abstract Variant Kind { get; }

    /// <summary>The stored ranking of the shown activity, sorted by place; null when none is stored.</summary>
    protected abstract IReadOnlyList<RankEntry>? Rows();

    /// <summary>The first place's value text.</summary>
    protected abstract string LeaderValue(RankEntry leader);

    /// <summary>The player's own value.</summary>
    protected abstract uint OwnValue();

    /// <summary>A ranking row's value text: the value in digits unless the panel names it otherwise.</summary>
    protected internal virtual string RowValue(RankEntry entry) => entry.Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The reward tiers of the configuration read last.</summary>
    public abstract IReadOnlyList<RewardTier> Tiers();

    /// <summary>Lowers the shown activity's red dot, when its record exists.</summary>
    protected virtual void LowerRedPoint() { }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var k = Kind;
        timeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        titleImg = Ctrl<ZRUIImage>("TitleImg").image;
        RankListView = Ctrl<ZRUIListView>("RankList");
        rank = Child(RankListView, "Rank").GameObject;
        RankRewardListView = Ctrl<ZRUIListView>("RankRewardList");
        reward = Child(RankRewardListView, "RankReward").GameObject;
        myRankWordsTxt = Ctrl<ZRUIText>("MyRankWordsTxt").text;
        myRankTxt = Ctrl<ZRUIText>("MyRankTxt").text;
        ownWordsTxt = Ctrl<ZRUIText>(k.Value + "WordsTxt").text;
        ownValueTxt = Ctrl<ZRUIText>(k.Value + "Txt").text;
        rankRewardTxt = Ctrl<ZRUIText>("RankRewardTxt").text;
        leaderValueTxt = Ctrl<ZRUIText>(k.Value + "NumberTxt").text;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        headFrameImg = Ctrl<ZRUIImage>("HeadFrameImg").image;
        headImg = Ctrl<ZRUIImage>("HeadImg").image;
        vipImg = Ctrl<ZRUIImage>("VipImg").image;
        if (HasCtrl("NameBg")) nameBg = Ctrl<ZRUIImage>("NameBg").image;
        if (HasCtrl("Rank" + k.Value + "Bg")) rankValueBg = Ctrl<ZRUIImage>("Rank" + k.Value + "Bg").image;
        protagonist = Ctrl<ZRUIImage>("Protagonist").image.Transform;
        lookRewardBtn = Clicks("LookRewardBtn", OnLookRewardClick);
        lookRankBtn = Clicks("LookRankBtn", OnLookRankClick);
        lookRewardBtnTxt = Ctrl<ZRUIText>("LookRewardBtnTxt").text;
        lookRankBtnTxt = Ctrl<ZRUIText>("LookRankBtnTxt").text;
        var words = LanguageTableManager.Instance;
        if (k.WritesCaptions)
        {
            if (k.OwnWordsText is { } own) ownWordsTxt.Content = words.GetContent(own);
            myRankWordsTxt.Content = words.GetContent(MyRankWordsId);
            if (k.TitleText is { } title) rankRewardTxt.Content = words.GetContent(title);
            lookRankBtnTxt.Content = words.GetContent(LookRankId);
            lookRewardBtnTxt.Content = words.GetContent(LookRewardId);
        }
        CreateSelfRoleSkin(ChangeSkinSystem.OwnOnlyId);
        RankRewardListView.GameObject.SetActive(false);
        lookRankBtn.GameObject.SetActive(false);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            LowerRedPoint();
            lookRewardBtn.GameObject.SetActive(true);
            lookRankBtn.GameObject.SetActive(false);
            RankListView.SetViewPosition(0);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
            base.ShowDlg(true);
            return;
        }
        RemoveModels();
        if (Kind.TitleOnHide is { } title) rankRewardTxt.Content = LanguageTableManager.Instance.GetContent(title);
        base.ShowDlg(false);
    }

    /// <summary>
    /// Reads a JSON configuration into <paramref name="target"/>; when it reads, sets the title picture, starts the countdown
    /// and sends the ranking request. A text that does not read logs "活动ID：" + id + <paramref name="failureSuffix"/> (nothing
    /// when it is null); what was read before the failure stays, and nothing is started or sent.
    /// </summary>
    protected void Configure<TJson>(string? info, ActivityTime target, Action<TJson> fill, Func<string?> imgName, string? failureSuffix,
        Func<Wq.Engine.Net.AbstractBinaryMsgWriter> request) where TJson : ActivityTimeJson
    {
        GameDebugLog.Log(info ?? "");
        if (!TryRead(() =>
            {
                var json = ActivityJson.Read<TJson>(info);
                TimeReader(target, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
                fill(json);
            }, failureSuffix)) return;
        Apply(target, imgName(), request);
    }

    /// <summary>After a configuration was read: the title picture, the countdown and the ranking request.</summary>
    protected void Apply(ActivityTime info, string? imgName, Func<Wq.Engine.Net.AbstractBinaryMsgWriter> request)
    {
        ImageExtend.SetResSingle(titleImg, UtilityConfig.ResourcePrefix + TitleFolder, imgName ?? "");
        // without its picture the title is written in the game's font; without a title picture named, nothing shows
        titleImg.Enabled = !string.IsNullOrEmpty(imgName);
        titleImg.ArtText = TitleOf(ActivityId);
        TimeStart(info, timeTxt);
        ClientContext.Send(request());
    }

    private static string? TitleOf(uint activity) =>
        ActivityTableManager.Instance.TryGetValue(activity, out var row) ? row.ActivityName : ActivityScreens.TimedActivityName(activity);

    /// <summary>Reward tiers of any configuration record.</summary>
    protected static IReadOnlyList<RewardTier> TiersOf<T>(IEnumerable<T> tiers, Func<T, IReadOnlyList<uint>> ids, Func<T, IEnumerable<long>> counts) =>
        tiers.Select(t => new RewardTier(ids(t), counts(t).ToList())).ToList();

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        if ((int)code == Kind.ChangeCode) UpdateActivityRank();
    }

    protected override void Refresh() => UpdateActivityRank();

    /// <summary>The ranking view: every row of the stored ranking, the first place's block and model, the own place and value.</summary>
    public void UpdateActivityRank()
    {
        RankListView.GameObject.SetActive(true);
        RankRewardListView.GameObject.SetActive(false);
        RankListView.RemoveAll();
        listViewRankList.Clear();
        var rows = Rows();
        if (rows != null)
        {
            var k = Kind;
            bool any = rows.Count > 0;
            foreach (var img in new[] { rankValueBg, nameBg, headFrameImg, headImg, vipImg }) img?.GameObject.SetActive(any);
            leaderValueTxt.GameObject.SetActive(any);
            nameTxt.GameObject.SetActive(any);
            if (any)
            {
                var leader = rows[0];
                nameTxt.Content = leader.Name;
                headFrameImg.GameObject.DestroyAllChilds(true);
                CommonVariable.LoadAvatarFrame(headFrameImg.Transform, leader.AvatarFrameId, Vector3.One, true);
                CommonVariable.SetSingleAvatar(headImg, leader.AvatarId, new Vector3(k.LeaderAvatarScale), true);
                SetVip(vipImg, leader.VipLevel);
                leaderValueTxt.Content = LeaderValue(leader);
            }
            uint own = OwnValue();
            ownValueTxt.Content = own.ToString(CultureInfo.InvariantCulture);
            myRankTxt.Content = OwnPlace(rows, ChangeSkinSystem.OwnOnlyId, UserInfo.Instance.strName) is { } place
                ? place.ToString(CultureInfo.InvariantCulture) : FallbackPlace(own);
            foreach (var entry in rows)
            {
                var row = RankListView.AddItemForUnReUse<RankList>(rank);
                row.Bind(this);
                row.UpdateInfo(entry);
                listViewRankList.Add(row);
            }
            RankListView.RePostionForUnReUse();
            if (any)
            {
                // a leader found as the player by name (its only id on the list is another number) wears the player's own model
                string leaderId = OwnPlace(rows, ChangeSkinSystem.OwnOnlyId, UserInfo.Instance.strName) == rows[0].Rank
                    ? ChangeSkinSystem.OwnOnlyId : rows[0].OnlyId.ToString(CultureInfo.InvariantCulture);
                if (k.SetsBaseDialog)
                {
                    var skins = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
                    skins.BaseDialog = GameObject;
                    skins.BaseDialogOnlyId = leaderId;
                }
                CreateSelfRoleSkin(leaderId);
            }
        }
        RankListView.SetViewPosition(0);
    }

    /// <summary>
    /// The player's place: the row with the player's only-id, else the last row with the player's exact name; null when neither is listed.
    /// </summary>
    public static int? OwnPlace(IReadOnlyList<RankEntry> rows, string? ownOnlyId, string? ownName)
    {
        if (ulong.TryParse(ownOnlyId, NumberStyles.None, CultureInfo.InvariantCulture, out ulong id) && id != 0)
            foreach (var r in rows)
                if (r.OnlyId == id) return r.Rank;
        int? byName = null;
        if (!string.IsNullOrEmpty(ownName))
            foreach (var r in rows)
                if (string.Equals(r.Name, ownName, StringComparison.Ordinal)) byName = r.Rank;
        return byName;
    }

    /// <summary>Off the list: the leaderboard's own place on the panel's board, or text 11793.</summary>
    private string FallbackPlace(uint own)
    {
        var k = Kind;
        if ((!k.BoardNeedsOwnValue || own != 0) && ZRDataSubjectManager.Instance.GetData<DialogRankData>().TryGetOwnRankData(k.Board, out var record) && record != null)
            return record.Ranking.ToString(CultureInfo.InvariantCulture);
        return LanguageTableManager.Instance.GetContent(OffListId);
    }

    /// <summary>The reward view: one row per place, labelled with that place, holding its items.</summary>
    public void UpdateActivityRankReward()
    {
        RankListView.GameObject.SetActive(false);
        RankRewardListView.GameObject.SetActive(true);
        RankRewardListView.RemoveAll();
        listViewRankRewardList.Clear();
        var tiers = Tiers();
        for (int i = 0; i < tiers.Count; i++)
        {
            var row = RankRewardListView.AddItemForUnReUse<RewardItemList>(reward);
            row.OuterList = RankRewardListView;
            row.UpdateInfo(i + 1, tiers[i]);
            listViewRankRewardList.Add(row);
        }
        RankRewardListView.RePostionForUnReUse();
        RankRewardListView.SetViewPosition(0);
    }

    public void OnLookRewardClick()
    {
        lookRewardBtn.GameObject.SetActive(false);
        lookRankBtn.GameObject.SetActive(true);
        UpdateActivityRankReward();
        if (Kind.WritesCaptions) rankRewardTxt.Content = LanguageTableManager.Instance.GetContent(RewardTitleId);
        if (Kind.SwitchSound is { } sound) PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    public void OnLookRankClick()
    {
        lookRewardBtn.GameObject.SetActive(true);
        lookRankBtn.GameObject.SetActive(false);
        UpdateActivityRank();
        if (Kind.TitleAfterRank is { } title) rankRewardTxt.Content = LanguageTableManager.Instance.GetContent(title);
        if (Kind.SwitchSound is { } sound) PWAudioPlayer.Instance.PlayUIAudio(sound);
    }

    /// <summary>The VIP badge "V" + level.</summary>
    public static void SetVip(Image img, uint vipLevel) =>
        ImageExtend.SetRes(img, UtilityConfig.ResourcePrefix + VipPath, VipAtlas, "V" + vipLevel.ToString(CultureInfo.InvariantCulture), true);

    /// <summary>
    /// Asks for the dressed model of that player and places it under "Protagonist" once dressed. The player's own model is made
    /// afresh when another screen holds it; a model this panel made before is reused as it stands; a model another screen made
    /// for someone else is left where it is. Once the wanted model is placed, this panel's other models are removed.
    /// </summary>
    public void CreateSelfRoleSkin(string onlyId)
    {
        var system = ChangeSkinSystem.Instance;
        if (system.GetRoleSkin(onlyId, out var held) && held is { IsDestroyed: false } && _models.Contains(held.Id))
        {
            Want(held);
            return;
        }
        if (onlyId == ChangeSkinSystem.OwnOnlyId && UserInfoDra is { IsDestroyed: false } self && _models.Contains(self.Id) && self.OnlyId == null)
        {
            Want(self);
            return;
        }
        uint next = system.NextRoleId;
        _models.Add(next);
        _wantedModel = next;
        bool ownHeldElsewhere = onlyId == ChangeSkinSystem.OwnOnlyId && held != null;
        var model = ownHeldElsewhere
            ? system.Create(ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkins().Select(static s => s.Id).ToList(), Placed)
            : system.Create(onlyId, Placed);
        if (model == null || model.Id != next) _models.Remove(next);
        if (model != null && model.Id == next) UserInfoDra = model;
    }

    private void Want(RoleSkin model)
    {
        _wantedModel = model.Id;
        UserInfoDra = model;
        DropModelsBut(model.Id);
    }

    private void Placed(RoleSkin skin)
    {
        if (skin.IsDestroyed || !_models.Contains(skin.Id)) return;
        if (skin.Id != _wantedModel || IsDestroyed)
        {
            _models.Remove(skin.Id);
            ChangeSkinSystem.Instance.Remove(skin.Id);
            return;
        }
        skin.GameObject.SetActive(true);
        skin.Transform.SetParent(protagonist, false);
        skin.Transform.LocalPosition = ModelPosition;
        skin.Transform.LocalScale = ModelScale;
        skin.PlayerAnimatorState(AnimatorState.Idle);
        DropModelsBut(skin.Id);
    }

    private void DropModelsBut(uint keep)
    {
        foreach (uint id in _models.Where(id => id != keep).ToList())
        {
            _models.Remove(id);
            ChangeSkinSystem.Instance.Remove(id);
        }
    }

    /// <summary>The models this panel made, and only those.</summary>
    public IReadOnlyCollection<uint> Models => _models;

    private void RemoveModels()
    {
        foreach (uint id in _models) ChangeSkinSystem.Instance.Remove(id);
        _models.Clear();
        _wantedModel = uint.MaxValue;
        UserInfoDra = null;
    }

    public override void OnDestory()
    {
        RemoveModels();
        ZRUIHelper.Instance.RemoveInstance(GetType());
        base.OnDestory();
    }
}

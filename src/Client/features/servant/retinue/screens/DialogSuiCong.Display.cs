using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogSuiCong
{
    /// <summary>The first row whose servant has the id, or none.</summary>
    public SuiCong? HuoQuSuiCong(uint id) => suiCongList.FirstOrDefault(r => r.SuiCongShuJu?.Id == id);

    /// <summary>
    /// Rebuilds every row from the data model's sorted list (a servant without a battle unit gets no
    /// row), then selects the current servant's row, or the first row when it has none.
    /// </summary>
    public void GengXinSuiCongList(List<ServantData> list)
    {
        suiCongListView.AddItemForUnReUse<SuiCong>(suiCong);
        suiCongListView.RemoveAll();
        suiCongList.Clear();
        foreach (var record in list)
        {
            if (!dialogSuiCongData.GetCombatServant(record.Id, out var unit, true)) continue;
            var row = suiCongListView.AddItemForUnReUse<SuiCong>(suiCong);
            suiCongList.Add(row);
            row.GengXinXinXi(unit);
        }
        suiCongListView.RePostionForUnReUse();
        DianJiSuiCong(HuoQuSuiCong(DangQianSuiCongId) ?? suiCongList.FirstOrDefault());
        // a screen opened over the panel (level-up) keeps its place: rebuilding the shared bar would
        // raise the panel's bar over it, so only the tabs' marks are refreshed under it
        if (Covered()) GengXinTabMarks();
        else GengXinGongYouUI();
    }

    /// <summary>Another dialog (not the top bar or the curtains) is shown above the panel.</summary>
    private bool Covered()
    {
        var layer = Transform.Parent;
        if (layer == null) return false;
        bool above = false;
        foreach (var child in layer.Children)
        {
            if (child == Transform) { above = true; continue; }
            if (!above || !child.GameObject.ActiveSelf) continue;
            if (child.GameObject.GetComponent<DialogPublicUI>() == null && child.GameObject.GetComponent<DialogUISkeletonAnim>() == null) return true;
        }
        return false;
    }

    /// <summary>The marks of the tabs the bar shows, in its order.</summary>
    private void GengXinTabMarks()
    {
        var marks = new List<bool> { dialogSuiCongData.ServantUpgrade(), dialogSuiCongData.EmbattleUpgrade() };
        if (Reached(KizunaFunction)) marks.Add(dialogSuiCongData.KizunaUpgrade());
        if (Reached(TreasureFunction)) marks.Add(dialogSuiCongData.TreasureUpgrade());
        for (int i = 0; i < marks.Count; i++) GongYouUI.SetToggleUpgrade(this, (uint)(i + 1), marks[i]);
    }

    /// <summary>Makes the row's servant the current one and shows it in detail; no row changes nothing.</summary>
    public void DianJiSuiCong(SuiCong? row)
    {
        var s = row?.SuiCongShuJu;
        if (row == null || s == null) return;
        PlayVoice(s.Cv);
        bool protagonist = s.Type == MonsterType.PROTAGONIST;
        if (protagonist) mingChengTxt.Color = ProtagonistNameColor;
        else CommonVariable.SetQualityColor(mingChengTxt, s.Quality);
        shengJiBtn.GameObject.SetActive(!protagonist);
        ShowModel(s);
        DangQianSuiCongId = s.Id;
        mingChengTxt.Content = s.BreakLevel == 0 ? s.Name : s.Name + "+" + N(s.BreakLevel);
        GengXinHongDian(s);
        foreach (var (type, slot) in m_Slots)
            slot.LevelTxt.Content = s.DicEquipment.TryGetValue(type, out var piece) ? N(piece.Level) : string.Empty;
        ImageExtend.SetRes(zhiYeImg, UtilityConfig.CommonSpritePath, "Common", "jobIcon_s_" + N((byte)s.JobType));
        foreach (var r in suiCongList) r.XuanZe(false);
        row.XuanZe(true);
        foreach (var (type, slot) in m_Slots)
        {
            uint evolution = s.DicEquipment.TryGetValue(type, out var piece) ? piece.EvolutionLevel : 0;
            EquipmentIcons.SetEquipmentIcon(slot.Icon, evolution, type);
            uint frame = EquipmentEvolutionTableManager.Instance.GetEquipmentFrame(evolution, type);
            CommonVariable.SetEquipmentFlower(slot.Flower, frame);
            CommonVariable.SetEquipmentEffect(slot.Effect, frame);
        }
        ShowStars(s.Quality);
    }

    /// <summary>Starts the servant's voice unless it is the one last started or a servant guide step runs.</summary>
    private void PlayVoice(string clip)
    {
        if (clip == dangQianCv || GuideSystem.Instance.IsInServantGuide()) return;
        if (!string.IsNullOrEmpty(dangQianCv)) PWAudioPlayer.Instance.ToggleOneSFX(false, dangQianCv);
        dangQianCv = clip;
        if (!string.IsNullOrEmpty(clip)) PWAudioPlayer.Instance.PlayAudio(clip, null, null, true, false);
    }

    /// <summary>A new holder under the figure panel: a card's armature in it, or the player's dressed model beside it.</summary>
    private void ShowModel(CombatServant s)
    {
        DestroyModel();
        float scale = RoleTableManager.Instance.TryGetValue(s.Id, out var role) ? role.ServantScale : 1f;
        jueSe = ServantFigure.New(jueSeTemplate, jueSePanel, s, scale, CardPosition);
        if (s.Type == MonsterType.CARD)
        {
            if (zhuJue != null && !zhuJue.IsDestroyed) zhuJue.GameObject.SetActive(false);
            return;
        }
        if (s.Type != MonsterType.PROTAGONIST) return;
        if (zhuJue != null && !zhuJue.IsDestroyed)
        {
            zhuJue.GameObject.SetActive(true);
            return;
        }
        float own = s.Scale;
        zhuJue = ChangeSkinSystem.Instance.Create(UserInfo.Instance.dwUserOnlyId ?? string.Empty, skin => PlaceProtagonist(skin, own));
        if (zhuJue != null) PlaceProtagonist(zhuJue, own); // a model already registered comes back without its callback
    }

    private void PlaceProtagonist(RoleSkin skin, float scale)
    {
        if (skin.IsDestroyed || jueSePanel.GameObject.IsDestroyed || skin != zhuJue) return;
        skin.GameObject.SetActive(true);
        skin.Transform.SetParent(jueSePanel, false);
        skin.Transform.LocalPosition = ProtagonistPosition;
        skin.Transform.LocalScale = new Vector3(scale, scale, 0);
        skin.PlayerAnimatorState(AnimatorState.Idle);
    }

    /// <summary>As many stars as the servant's quality (not its star level).</summary>
    private void ShowStars(uint quality)
    {
        foreach (var star in xingList)
            if (!star.IsDestroyed) GameObject.Destroy(star);
        xingList.Clear();
        xing.SetActive(true);
        for (uint i = 0; i < quality; i++)
        {
            var copy = GameObject.Instantiate(xing, xingPanel);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            xingList.Add(copy);
        }
        xing.SetActive(false);
    }

    /// <summary>The marks of the current servant: only a servant in the line-up shows any; the palace mark is the palace area's.</summary>
    public void GengXinHongDian(CombatServant s)
    {
        bool deployed = s.Embattle;
        bool anyPiece = false;
        foreach (var (type, slot) in m_Slots)
        {
            bool has = s.DicEquipment.TryGetValue(type, out var piece);
            anyPiece |= has && piece!.Upgrade;
            slot.RedPoint.GameObject.SetActive(deployed && has && (piece!.Upgrade || piece.DicJewel.Values.Any(j => j.Upgrade) || piece.EvolutionUpgrade));
        }
        jueXingRedPointImg.GameObject.SetActive(deployed && s.AwakenUpgrade);
        shengJiRedPointImg.GameObject.SetActive(deployed && s.LevelUpgrade);
        tuPoRedPointImg.GameObject.SetActive(deployed && FunctionEntranceTableManager.Instance.CanOpen(BreakFunction, false) && (s.BreakUpgrade || s.StarUpgrade));
        yiJianShengJiRedPointImg.GameObject.SetActive(deployed && anyPiece);
    }

    /// <summary>
    /// The palace line: the highest line-up power, the palace power against the next level's need
    /// and its bar. At the last level there is no next need: the power alone and a full bar.
    /// </summary>
    public void GengXinFengWei(PalaceData p) => PalaceStrip.Show(p, shiLiTxt, fengWeiZhiTxt, shiLiTiaoImg, fengWeiRedPointImg);

    /// <summary>The top bar: four tabs (bonds and treasures only from their opening levels), the return to the city, the help text and the title.</summary>
    public void GengXinGongYouUI()
    {
        var bar = GongYouUI;
        dialogZhuJieMian = MainDlg.Screen;
        var words = LanguageTableManager.Instance;
        var tabs = new List<TopBarTab>
        {
            new(words.GetContent(10083), null, 0, dialogSuiCongData.ServantUpgrade()),
            new(words.GetContent(10084), DianJiBuZheng, 0, dialogSuiCongData.EmbattleUpgrade()),
        };
        if (Reached(KizunaFunction)) tabs.Add(new(words.GetContent(10459), DianJiYuanYuan, 0, dialogSuiCongData.KizunaUpgrade()));
        if (Reached(TreasureFunction)) tabs.Add(new(words.GetContent(10611), DianJiZhenBao, 0, dialogSuiCongData.TreasureUpgrade()));
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SERVANT_INFO,
            Title = "writing_Servant_1",
            Tabs = tabs,
            Lit = 1,
            ReturnTo = dialogZhuJieMian,
            OnReturn = DianJiFanHui,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    /// <summary>The player's level has reached the opening row of the restriction.</summary>
    private static bool Reached(uint restriction) => UserInfo.Instance.dwUserLevel >= OpenLevel(restriction);

    /// <summary>The level of the restriction's opening row; a missing row gates nothing (0).</summary>
    private static uint OpenLevel(uint restriction) =>
        AllFunctionOpenTableManager.Instance.TryGetOpenTable(restriction, out var row) && row != null ? row.Level : 0;

    public void GengXinGuJiaUI() => GuJiaUI.AddBigWindowCurtains(mianBanImg.Transform, GameObject);

    /// <summary>The eleven marks that pulse: six slots, level-up, break, awaken, one-key and palace.</summary>
    private IEnumerable<RectTransform> RedPoints =>
        m_Slots.Count == 0 ? Enumerable.Empty<RectTransform>() : m_Slots.Values.Select(s => s.RedPoint.Transform)
            .Concat(new[] { shengJiRedPointImg, tuPoRedPointImg, jueXingRedPointImg, yiJianShengJiRedPointImg, fengWeiRedPointImg }.Select(i => i.Transform));

    public void BoFangDongHua()
    {
        TingZhiDongHua();
        foreach (var t in RedPoints)
            m_Pulses.Add(ZRTweenAction.Instance.DOScale(t, Vector3.One, new Vector3(0.7f), 3f, Ease.Linear, 1f).SetLoop(-1, LoopType.Yoyo));
    }

    public void TingZhiDongHua()
    {
        foreach (var pulse in m_Pulses) pulse.Recycle();
        m_Pulses.Clear();
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);
}

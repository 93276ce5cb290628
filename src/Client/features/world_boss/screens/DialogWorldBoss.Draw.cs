using System.Globalization;
using System.Numerics;
using static Client.TextNumbers;

namespace Client;

public sealed partial class DialogWorldBoss
{
    /// <summary>
    /// Draws a state: the boss's figure (made on the first state after showing), name and level, hit
    /// points, the morale bonus and the revive state. A level without a boss row, or a boss without a
    /// role row, changes nothing.
    /// </summary>
    public void UpdateWorldBossInfo(UpdateWorldBossData state)
    {
        if (state == null || !WorldBossTableManager.Instance.TryGetValue(state.Level, out var boss)) return;
        if (!RoleTableManager.Instance.TryGetValue(boss.MonsterId, out var role)) return;
        if (characterTemplate == null) BuildCharacter(role);
        if (drawnBoss != boss.MonsterId)
        {
            if (!dialogServantData.GetNewCombatServant(boss.MonsterId, out var unit, false)) return;
            drawnBoss = boss.MonsterId;
            bossName = unit.Name ?? string.Empty;
            bossFull = unit.Attribute.Hp;
        }
        Write(nameTxt, bossName, LevelBefore, state.Level, LevelAfter);
        double full = bossFull;
        hpImg.FillAmount = HpFill(state.Hp, full);
        Write(hpTxt, state.Hp, "/", full > 0 ? (ulong)full : 0);
        Write(heartenTxt, HeartenBefore, HeartenPercent(state.HeartenLevel), HeartenAfter);
        UpdateRevive(state);
    }

    // the boss's name and full hit points, its unit made once a showing: a state redrawn makes none
    private uint drawnBoss;
    private string bossName = string.Empty;
    private double bossFull;

    private const string LevelBefore = "      等级:", LevelAfter = "级", HeartenBefore = "伤害加成+", HeartenAfter = "%";

    /// <summary>The bar's share: hit points over full hit points, 0 for no full hit points, at most 1.</summary>
    public static float HpFill(ulong hp, double full) => full > 0 ? (float)Math.Clamp(hp / full, 0, 1) : 0f;

    /// <summary>"伤害加成+P%": P the whole part of the morale level times the bonus per level in percent (32-bit float).</summary>
    public static string HeartenText(uint heartenLevel) =>
        HeartenBefore + HeartenPercent(heartenLevel).ToString(CultureInfo.InvariantCulture) + HeartenAfter;

    private static uint HeartenPercent(uint heartenLevel)
    {
        float percent = heartenLevel * (WorldBossConstTableManager.Instance.FloatValue(WorldBossConstTableManager.HeartenBonus) * 100f);
        return percent > 0 && float.IsFinite(percent) ? (uint)Math.Min(percent, uint.MaxValue) : 0;
    }

    private void BuildCharacter(RoleTableData role)
    {
        var copy = GameObject.Instantiate(character, character.Transform, false);
        copy.SetActive(true);
        characterTemplate = copy;
        // the name line names the boss: a figure without art shows no name of its own
        var armature = SkeletonAnimExtend.BuildSkeletonAnimById(role.SkeletonAnimId, copy, emSkeletonAnimType.NPCANDBOUNDARY, true, null, false);
        copy.Transform.LocalScale = CharacterScale;
        copy.Transform.LocalPosition = CharacterPosition;
        if (armature != null && !armature.IsEmpty) armature.Play(SkeletonAnimExtend.AnimationName(AnimatorState.Idle), -1);
        CommonVariable.SetServantIcon(iconImg, role.Icon, true, 1.8f);
        CommonVariable.SetCardIconBg(frameImg, role.Quality, true, false);
    }

    /// <summary>
    /// A state that asks for a revive while the boss stands starts the countdown once (its end is a
    /// second later than the server's); one that no longer asks ends it.
    /// </summary>
    private void UpdateRevive(UpdateWorldBossData state)
    {
        if (state.NeedRevive && !isRevive && state.Hp != 0)
        {
            isRevive = true;
            startAttackBtn.GameObject.SetActive(false);
            reviveBtn.GameObject.SetActive(true);
            state.NeedReviveTime = state.NeedReviveTime.AddSeconds(1);
            double seconds = (state.NeedReviveTime - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
            countDownTools = reviveTxt.GameObject.GetOrAddComponent<CountDownTools>();
            var end = reviveEnd ??= UpdateInfo;
            countDownTools.TimingCountDownEnd -= end;
            countDownTools.TimingCountDownEnd += end;
            countDownTools.Starts((long)Math.Round(seconds, MidpointRounding.ToEven), CountDownType.S, string.Empty, "秒后复活", true);
        }
        else if (!state.NeedRevive && countDownTools != null)
        {
            isRevive = false;
            StopCountDown();
            startAttackBtn.GameObject.SetActive(true);
            reviveBtn.GameObject.SetActive(false);
        }
    }

    /// <summary>The revive countdown's end: ask for the state, whose answer redraws the buttons.</summary>
    public void UpdateInfo(bool ended)
    {
        countDownTools?.Stop();
        ClientContext.Send(UpdateWorldBossWriter.Instance.CreateNewWriter());
    }

    // one end handler for every count-down: taking it off makes no delegate
    private Action<bool>? reviveEnd;

    private void StopCountDown() => CountDownTools.Remove(ref countDownTools, reviveEnd, reviveTxt);

    /// <summary>
    /// The chosen ranking, highest damage first: the first ten places as rows, and the player's own
    /// place (found by the role name in either tab) or nothing.
    /// </summary>
    public void UpdateRankingList()
    {
        var data = dialogActivityData.RankingListData;
        var map = currentRankingListType switch
        {
            WorldBossRankingListType.INDIVIDUAL => data.DicHurt,
            WorldBossRankingListType.FACTION => data.DicFactionHurt,
            _ => null,
        };
        if (map == null) return;
        ranks.Clear();
        foreach (var pair in map) ranks.Add(pair);
        ranks.Sort(ByDamage);
        rankingListListView.RemoveAll();
        listViewRechargeList.Clear();
        string me = UserInfo.Instance.strName;
        int own = -1;
        for (int i = 0; i < ranks.Count && own < 0; i++)
            if (ranks[i].Key == me) own = i;
        bool found = own >= 0;
        myName.GameObject.SetActive(found);
        myHurtTxt.GameObject.SetActive(found);
        myRankingTxt.GameObject.SetActive(found);
        if (found)
        {
            Write(myHurtTxt, ranks[own].Value);
            Write(myRankingTxt, own + 1);
        }
        for (int i = 0; i < Math.Min(RankRows, ranks.Count); i++)
        {
            var row = rankingListListView.AddItemForUnReUse<ListViewWorldBossRankingList>(player);
            row.UpdateInfo(ranks[i].Key, i + 1, ranks[i].Value);
            listViewRechargeList.Add(row);
        }
        rankingListListView.RePostionForUnReUse();
    }

    // the places of the last redraw, kept: a redraw makes no list
    private readonly List<KeyValuePair<string, ulong>> ranks = new();
    private static readonly Comparison<KeyValuePair<string, ulong>> ByDamage = static (a, b) => b.Value.CompareTo(a.Value);

    /// <summary>A reported hit floats up for a second at a random point around the boss; then the ranking is redrawn.</summary>
    public void HurtBack(HurtWorldBossData report)
    {
        var copy = GameObject.Instantiate(hurtObj, Transform, false);
        copy.SetActive(true);
        if (copy.Transform.FindDeep("HurtTxt")?.GameObject.GetComponent<Text>() is { } hurtText) hurtText.Content = Decimal(report.Hurt);
        if (copy.Transform.FindDeep("HurtNameTxt")?.GameObject.GetComponent<Text>() is { } nameText) nameText.Content = report.Name;
        int radius = m_Random.Next(0, 300);
        int angle = m_Random.Next(0, 360);
        copy.Transform.LocalPosition = new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0);
        HurtShown++;
        UITools.Instance.WaitForSeconds(HurtSeconds, () =>
        {
            HurtShown--;
            GameObject.Destroy(copy);
        });
        UpdateRankingList();
    }
}

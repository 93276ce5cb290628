/*
 * Checks that clearing UserInfo wipes one account's state before the next logs in. Clear is tested
 * at three levels: the record's own public fields, compared by reflection with a fresh instance;
 * the reset steps that features register, run in a fixed order; and the data singletons those
 * steps reach. Probe lets a test build a registry from inline registrations and install it on
 * ClientContext before calling Clear or ResetData.
 */
using System.Collections;
using System.Reflection;

namespace Client.Tests.State;

public class UserInfoTests : IDisposable
{
    /// <summary>
    /// Matched against field names as strings, so renaming one of these fields without changing its
    /// entry makes the test expect it to be reset.
    /// </summary>
    private static readonly string[] KeptFields =
    {
        "AppVersionName", "IsBrokenWireReconnection", "IsOnCloseByRemote", "CreateOrSelectStayTime", "DeviceName",
        "DeviceType", "DeviceUniqueIdentifier", "PhysicalAddress", "GuideIsAllFinish", "Promote",
    };

    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Hands the registry to a delegate, so each test can write its registrations in place.
    /// </summary>
    private sealed class Probe(Action<FeatureRegistry> register) : IClientFeature
    {
        public void Register(FeatureRegistry r) => register(r);
    }

    /// <summary>
    /// Reflection brings a newly added public field into the check without editing the test;
    /// properties and private fields stay outside it.
    /// </summary>
    private static IEnumerable<FieldInfo> RecordFields =>
        typeof(UserInfo).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Gives every field a value unlike its initial one.</summary>
    private static void Scribble(UserInfo u)
    {
        foreach (FieldInfo f in RecordFields)
        {
            object? v = f.GetValue(u);
            switch (v)
            {
                // Collections are filled in place, which also works for read-only fields.
                // Non-string lists get a uint and maps a uint pair; a field with other element
                // types makes the call throw and needs its own case. A non-null byte array also
                // lands here, and its Add throws, so the byte array branch below serves fields
                // that start null.
                case IList list: list.Add(f.FieldType == typeof(List<string>) ? "x" : (object)7u); continue;
                case IDictionary map: map[3u] = 9u; continue;
            }
            // A read-only field that holds no collection can't be given a new value, so it keeps
            // its initial one.
            if (f.IsInitOnly) continue;
            Type t = f.FieldType;
            // Each branch moves away from the present value: flags flip, enums go up by 1 and
            // numbers by 3, so a uint of 1 becomes 4. A type that Convert can't handle throws,
            // which shows that a branch must be added.
            object? scribbled =
                t == typeof(string) ? "scribbled" :
                t == typeof(bool) ? !(bool)v! :
                t == typeof(byte[]) ? new byte[] { 1 } :
                t == typeof(TimeSpan) ? TimeSpan.FromSeconds(5) :
                t == typeof(DateTime) ? new DateTime(2020, 1, 2) :
                t.IsEnum ? Enum.ToObject(t, Convert.ToInt32(v) + 1) :
                Convert.ChangeType(Convert.ToInt64(v) + 3, t);
            f.SetValue(u, scribbled);
        }
    }

    /// <summary>
    /// Two collections with equal contents are still different objects, so they are compared by
    /// size; other values compare directly.
    /// </summary>
    private static object? Shown(object? v) => v switch
    {
        byte[] b => b.Length,
        IList l => l.Count,
        IDictionary d => d.Count,
        _ => v,
    };

    [Fact]
    public void Clear_restores_every_field_but_the_ten_kept_ones_and_gender_becomes_female()
    {
        var fresh = new UserInfo();
        var u = UserInfo.Instance;
        Scribble(u);
        // Taken after scribbling, so a kept field has to hold the scribbled value and not merely
        // its initial one.
        var before = RecordFields.ToDictionary(f => f.Name, f => Shown(f.GetValue(u)));

        u.Clear();

        foreach (FieldInfo f in RecordFields)
        {
            object? now = Shown(f.GetValue(u));
            if (KeptFields.Contains(f.Name)) Assert.True(Equals(before[f.Name], now), f.Name + " must be kept");
            else if (f.Name == "Gender") Assert.Equal(emSexType.Female, u.Gender);
            else Assert.True(Equals(Shown(f.GetValue(fresh)), now), f.Name + " must be back to its initial value");
        }
        // A new record starts with None while Clear sets Female, which is why the loop treats
        // Gender apart from the fresh comparison.
        Assert.Equal(emSexType.None, fresh.Gender);
        Assert.Equal(38u, u.tradeID);
        Assert.Equal(1u, u.dwUserLevel);
        Assert.Equal(DateTime.MinValue, u.JoinFactionDate);
        Assert.True(u.BackGroundMusic && u.DrawCardAnimation && u.EffectMusic && u.effectdFlower && u.boNewPlayer);
        Assert.Equal(10, KeptFields.Length);
    }

    [Fact]
    public void Clear_empties_lists_and_maps_in_place()
    {
        var u = UserInfo.Instance;
        // References taken before Clear let Assert.Same tell emptying a collection from replacing
        // it; a holder of the old object would miss later changes if it were replaced.
        var roles = u.RoleList;
        var skins = u.CurSkinData;
        var decorations = u.ListDecorationId;
        var male = u.DicMaleIntimacy;
        var female = u.DicFemaleIntimacy;
        roles.Add("r");
        skins.Add(1);
        decorations.Add(2);
        male[1] = 2;
        female[3] = 4;

        u.Clear();

        Assert.Same(roles, u.RoleList);
        Assert.Same(skins, u.CurSkinData);
        Assert.Same(decorations, u.ListDecorationId);
        Assert.Same(male, u.DicMaleIntimacy);
        Assert.Same(female, u.DicFemaleIntimacy);
        Assert.Empty(roles);
        Assert.Empty(skins);
        Assert.Empty(decorations);
        Assert.Empty(male);
        Assert.Empty(female);
    }

    [Fact]
    public void Reset_runs_navigation_defaults_then_every_step_in_order_and_survives_a_failing_one()
    {
        var order = new List<string>();
        ClientContext.Current.Features = FeatureRegistry.Build([new Probe(r =>
        {
            // Registers from the highest step value down, so the expected sequence has to come
            // from the steps and not from the order of registration.
            foreach (UserInfoResetStep step in Enum.GetValues<UserInfoResetStep>().Reverse())
            {
                UserInfoResetStep s = step;
                r.Reset(s, () =>
                {
                    // The suffix appears if a step runs while the main navigation type is still
                    // set, so the plain names expected below prove that the navigation defaults
                    // come first.
                    order.Add(s + (CommonVariable.S_TurnMainType == TurnMainType.None ? "" : "!nav"));
                    // Throws on each clear; the steps after MailData must still run, and two
                    // clears must leave two log lines naming it.
                    if (s == UserInfoResetStep.MailData) throw new InvalidOperationException("boom");
                });
            }
        })]);
        CommonVariable.S_TurnMainType = TurnMainType.WorldBoss;
        CommonVariable.S_TaskTargrType = TaskTargrType.BATTLE;

        // The second call shows that the registered resets are kept after use and that the earlier
        // failure doesn't block them.
        UserInfo.Instance.Clear();
        UserInfo.Instance.Clear();

        string[] once =
        {
            "TaskMain", "GuideStepTable", "GuideSystem", "NoviceGuideData", "MainData", "PieceStoreData",
            "AchievementData", "MailData", "CreateOrSelectData", "KechienData", "RoleInfoStats", "ActivityData",
            "ServantData", "ItemData", "GameTimer", "CompanionData",
        };
        Assert.Equal(once.Concat(once), order);
        Assert.Equal(TaskTargrType.RESEARCH, CommonVariable.S_TaskTargrType);
        Assert.Equal(ResearchType.None, CommonVariable.S_ResearchType);
        Assert.Equal(2, _f.Logs.Count(l => l.Message.Contains("MailData", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_step_takes_one_reset_and_an_unknown_step_is_refused()
    {
        int first = 0, second = 0;
        // The second registration of ItemData makes Build throw. Building only registers, so
        // neither counter moves; the (1, 0) below comes from the single ResetData call on the next
        // registry.
        Assert.Throws<InvalidOperationException>(() => FeatureRegistry.Build(
            [new Probe(r => r.Reset(UserInfoResetStep.ItemData, () => first++)), new Probe(r => r.Reset(UserInfoResetStep.ItemData, () => second++))]));
        ClientContext.Current.Features = FeatureRegistry.Build([new Probe(r => r.Reset(UserInfoResetStep.ItemData, () => first++))]);
        UserInfo.Instance.ResetData();
        Assert.Equal((1, 0), (first, second));
        Assert.Throws<ArgumentOutOfRangeException>(() => FeatureRegistry.Build([new Probe(r => r.Reset((UserInfoResetStep)1, () => { }))]));
    }

    [Fact]
    public void Clear_forgets_the_money_of_the_last_account()
    {
        var money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
        money.DicMoney[MoneyType.SKIN] = 3;
        UserInfo.Instance.Clear();
        // The map must be empty as well as GetMoney returning 0, since a zero alone could hide a
        // leftover entry.
        Assert.Empty(money.DicMoney);
        Assert.Equal(0u, money.GetMoney(MoneyType.SKIN));
    }

    [Fact]
    public void Every_reset_step_has_its_reset_registered()
    {
        // Walks the enum itself, so a step added without a registered reset fails here.
        var registry = ClientFeatures.Registry;
        Assert.All(Enum.GetValues<UserInfoResetStep>(), step => Assert.NotNull(registry.ResetAt(step)));
    }

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    [Fact]
    public void Nothing_of_the_previous_role_survives_a_clear()
    {
        // Leaves a trace of the old role in each data object first, since an assertion on state
        // that was never filled would pass even if its reset did nothing.
        var activity = Data<DialogActivityData>();
        activity.SetWelfareDataInfo(new WelfareTaskInfo(), new WelfareAchievedDataInfo(), 5);
        activity.taskRewardDict[1] = new Dictionary<uint, int> { [2] = 3 };
        activity.UpdateTreasureData(new UpdateTreasureHuntingData { ActivityId = 9 });
        activity.HurtWorldBoss(new HurtWorldBossData { Name = "甲", Hurt = 10 });
        activity.UpdateWorldBossHpAndLevel(3, 1000);
        Data<DialogMainData>().ListFunctionId.Add(10010);
        Data<DialogKechienData>().KechienState = KechienStateType.Kechiening;
        Data<DialogKechienData>().m_PartnerData = new KechienPartnerData();
        Data<DialogServantData>().UpdateServantList(new List<ServantData> { new() { Id = 7, Embattle = true, PositionType = EmbattlePositionType.Two } });
        Data<DialogServantData>().UpdatePalace(new PalaceData { Level = 3 });
        Data<DialogCreateOrSelectData>().IsCreate = true;
        Data<InterfaceRoleInfoStats>().RefreshRoleInfoStats(new RoleInfoStats { RoleWhetherMySelf = true });
        // Sets up guide 10051 with the single step 54002 and triggers it on the main dialog; after
        // the clear the guide's queue must hold that step and no dialog may be current.
        Client.Tests.Guide.GuideFixture.Tables([(54002, "Nowhere")], [(10051, "54002", 54002)]);
        Client.Tests.Guide.GuideFixture.Progress();
        GuideSystem.Instance.Trigger(10051, ZRUIHelper.Instance.GetInstance<DialogMain>());
        GuideSystem.Instance.ResetDialog(ZRUIHelper.Instance.GetInstance<DialogMain>());

        UserInfo.Instance.Clear();

        Assert.Empty(activity.WelfareAchieved);
        Assert.Empty(activity.taskRewardDict);
        Assert.Empty(activity.TreasureHunting);
        Assert.Empty(activity.RankingListData.DicHurt);
        Assert.Equal((0u, 0ul), (activity.WorldBossData.Level, activity.WorldBossData.Hp));
        Assert.Empty(Data<DialogMainData>().ListFunctionId);
        Assert.False(Data<DialogKechienData>().TryGetKechienPartner(out _));
        Assert.Null(Data<DialogKechienData>().m_PartnerData);
        Assert.Empty(Data<DialogServantData>().ListServantData);
        Assert.Empty(Data<DialogServantData>().dicCombatServant);
        Assert.Equal(0u, Data<DialogServantData>().Palace.Level);
        Assert.False(Data<DialogCreateOrSelectData>().IsCreate);
        Assert.False(Data<InterfaceRoleInfoStats>().CurRoleInfoStats.RoleWhetherMySelf);
        Assert.False(GuideSystem.Instance.IsInPieceComposeGuide());
        Assert.Equal(54002u, GuideStepTableManager.Instance[10051].GuideStepQueue.Single().Id);
        Assert.Null(GuideSystem.Instance.CurrentDialog);
    }

    [Fact]
    public void After_a_clear_the_next_districts_welfare_configuration_is_stored()
    {
        var activity = Data<DialogActivityData>();
        // Both configurations go in under id 5, so the object found there tells whether the entry
        // dates from before or after the clear.
        var first = new WelfareTaskInfo();
        var next = new WelfareTaskInfo();
        activity.SetWelfareDataInfo(first, new WelfareAchievedDataInfo(), 5);
        UserInfo.Instance.Clear();
        activity.SetWelfareDataInfo(next, new WelfareAchievedDataInfo(), 5);
        Assert.Same(next, activity.WelfareAchieved[5].welfareTaskInfo);
    }
}

/*
 * Checks the hub that carries data changes from models to the observers subscribed to a data type.
 * Models come from the hub, one per class, and Notify passes the model, a code and a payload to
 * the observers of that model's dataType. The tests cover who is told, what subscribing twice or
 * leaving does, and what happens when observers change the list or throw during a pass. A last
 * table pins the number of the data type that each real model class reports.
 */
using Client;
using Engine;

namespace Client.Tests.UI;

public class ObserverHubTests
{
    /// <summary>
    /// Two classes share ACTIVITY, so the tests can tell what goes by model class, the instance,
    /// from what goes by data type, the delivery.
    /// </summary>
    private sealed class ActivityModelA : ZRBaseData { public override ZRDataType dataType => ZRDataType.ACTIVITY; }
    private sealed class ActivityModelB : ZRBaseData { public override ZRDataType dataType => ZRDataType.ACTIVITY; }
    private sealed class ItemModel : ZRBaseData { public override ZRDataType dataType => ZRDataType.ITEM; }

    private sealed class Probe : ZRUIObserver
    {
        public readonly List<(ZRBaseData Data, int Code, object? Obj)> Calls = new();
        public Action<Probe>? OnCall;
        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            // The call is recorded before OnCall runs, so it counts even if OnCall throws, and a
            // callback that looks at Calls.Count sees 1 on its first call.
            Calls.Add((eventData, type, obj));
            OnCall?.Invoke(this);
        }
    }

    private static ZRDataSubjectManager Hub => ZRDataSubjectManager.Instance;

    public ObserverHubTests() => EngineHost.CreateHeadless();

    [Fact]
    public void Models_are_shared_per_class_through_both_entry_points()
    {
        var a = Hub.GetData<ActivityModelA>();
        Assert.Same(a, ZRBaseData.GetData<ActivityModelA>());
        Assert.NotSame(a, Hub.GetData<ActivityModelB>());
        Assert.True(ZRBaseData.ContainsKey(typeof(ActivityModelA)));
        // ItemModel is not requested in this test, so the answer is false only if no such model is
        // carried over from another test, and if asking creates none.
        Assert.False(ZRBaseData.ContainsKey(typeof(ItemModel)));
    }

    [Fact]
    public void Notify_reaches_observers_of_the_models_type_only_with_code_and_payload()
    {
        var activity = new Probe();
        var item = new Probe();
        var setting = new Probe();
        Hub.AddOnChangedCallback(ZRDataType.ACTIVITY, activity);
        Hub.AddOnChangedCallback(ZRDataType.ITEM, item);
        Hub.AddOnChangedCallback(ZRDataType.SETTING, setting);

        // Both notices reach the one ACTIVITY observer although they come from different model
        // classes; the ITEM and SETTING probes must stay empty.
        Hub.Notify(Hub.GetData<ActivityModelA>(), 3, (byte)7);
        Hub.Notify(Hub.GetData<ActivityModelB>(), 4, null);

        Assert.Equal(2, activity.Calls.Count);
        Assert.IsType<ActivityModelA>(activity.Calls[0].Data);
        Assert.Equal(3, activity.Calls[0].Code);
        Assert.Equal((byte)7, activity.Calls[0].Obj);
        Assert.IsType<ActivityModelB>(activity.Calls[1].Data);
        Assert.Empty(item.Calls);
        Assert.Empty(setting.Calls);
    }

    [Fact]
    public void One_observer_of_two_types_gets_both_and_a_second_subscription_does_not_double()
    {
        var p = new Probe();
        Hub.AddOnChangedCallback(ZRDataType.ITEM, p);
        Hub.AddOnChangedCallback(ZRDataType.ITEM, p);
        Hub.AddOnChangedCallback(ZRDataType.ACTIVITY, p);
        Hub.Notify(Hub.GetData<ItemModel>(), 1, null);
        Hub.Notify(Hub.GetData<ActivityModelA>(), 1, null);
        // Two entries and not three: the second ITEM subscription of the same observer added
        // nothing.
        Assert.Equal(new[] { ZRDataType.ITEM, ZRDataType.ACTIVITY }, p.Calls.Select(c => c.Data.dataType));

        ZRUIObserver sameObject = p;
        // Removal goes by object identity and by one data type: the same probe seen through its
        // interface is found, and the ITEM notice that follows leaves the count at 2.
        Hub.RemoveOnChangedCallback(ZRDataType.ITEM, sameObject);
        Hub.Notify(Hub.GetData<ItemModel>(), 1, null);
        Assert.Equal(2, p.Calls.Count);
        Hub.RemoveOnChangedCallback(ZRDataType.SETTING, p); // never subscribed: nothing happens

        Hub.AddOnChangedCallback(ZRDataType.ITEM, p);   // subscribed again: heard again, once
        Hub.Notify(Hub.GetData<ItemModel>(), 2, null);
        // The codes trace the history: two 1s from the first round, nothing for the notice sent
        // while unsubscribed, then a single 2 after subscribing again.
        Assert.Equal(new[] { 1, 1, 2 }, p.Calls.Select(c => c.Code));
    }

    [Fact]
    public void A_pass_notifies_a_snapshot_and_survives_a_throwing_observer()
    {
        var first = new Probe();
        var removed = new Probe();
        var added = new Probe();
        var thrower = new Probe { OnCall = _ => throw new InvalidOperationException("boom") };
        var last = new Probe();
        first.OnCall = _ =>
        {
            // The first call has a count of 1 and changes the list; in the second pass the count
            // is 2 and the callback returns, so the list is not changed again.
            if (first.Calls.Count > 1) return;
            Hub.RemoveOnChangedCallback(ZRDataType.ITEM, removed);
            Hub.AddOnChangedCallback(ZRDataType.ITEM, added);
        };
        // The order matters: first has to run before removed for the removal to come in time, and
        // thrower stands before last to show that an exception does not end the pass.
        foreach (var p in new[] { first, removed, thrower, last }) Hub.AddOnChangedCallback(ZRDataType.ITEM, p);

        using var log = new LogCapture();
        var model = Hub.GetData<ItemModel>();
        Hub.Notify(model, 0, null);

        Assert.Single(first.Calls);
        // A plain snapshot would still call an observer removed during the pass. Nothing arrives
        // here, so the pass must also check that each observer is still subscribed when its turn
        // comes.
        Assert.Empty(removed.Calls);
        // An observer added during the pass waits for the next one; the second Notify below gives
        // it its first call.
        Assert.Empty(added.Calls);
        Assert.Single(last.Calls);
        // The exception does not reach the caller of Notify; it shows only as an error line.
        Assert.Contains(log.Errors, e => e.Contains("boom"));

        Hub.Notify(model, 0, null);
        Assert.Single(added.Calls);
        Assert.Empty(removed.Calls);
    }
    /// <summary>Each model reports the data type its dialogs subscribe to (by number, as the screens and server notices meet them).</summary>
    [Theory]
    [InlineData("DialogItemData", 2)]
    [InlineData("DialogIWannaBeStrongData", 3)]
    [InlineData("DialogCourtData", 6)]
    [InlineData("DialogCompanionData", 7)]
    [InlineData("DialogActivityData", 8)]
    [InlineData("DialogActivityWeekCardData", 8)]
    [InlineData("DialogPreferentialGiftsData", 8)]
    [InlineData("DialogActivityGetSweepRollData", 8)]
    [InlineData("DialogArenaData", 9)]
    [InlineData("DialogFriendData", 14)]
    [InlineData("DialogNoviceGuideData", 17)]
    [InlineData("InterfaceRoleInfoStats", 19)]
    [InlineData("DialogChangeSkinsData", 20)]
    [InlineData("DialogLoginData", 21)]
    [InlineData("DialogUpdateMoneyData", 22)]
    [InlineData("DialogMailData", 24)]
    [InlineData("DialogGMCommandData", 25)]
    [InlineData("DialogDrawCardData", 26)]
    [InlineData("DialogServantData", 27)]
    [InlineData("DialogManualData", 28)]
    [InlineData("DialogPieceStoreData", 29)]
    [InlineData("DialogAdventureData", 30)]
    [InlineData("InterfaceStorylineSectionStats", 31)]
    [InlineData("DialogChatData", 33)]
    [InlineData("DialogRankData", 34)]
    [InlineData("DialogShoppingData", 38)]
    [InlineData("DialogPhotographShowAttendantData", 39)]
    [InlineData("DialogVIPData", 40)]
    [InlineData("DialogBiographyData", 41)]
    [InlineData("DialogTitleData", 42)]
    [InlineData("DialogScheduleData", 43)]
    [InlineData("DialogPayData", 45)]
    [InlineData("DialogAchievementData", 46)]
    [InlineData("DialogFactionData", 47)]
    [InlineData("DialogPrivateChatData", 49)]
    [InlineData("DialogGardenData", 51)]
    [InlineData("DialogGongdouData", 52)]
    [InlineData("DialogCreateOrSelectData", 53)]
    [InlineData("DialogFriendGardenData", 54)]
    [InlineData("DialogConversionData", 55)]
    [InlineData("DialogFlowerArrangingData", 56)]
    [InlineData("DialogFlowerPresentData", 57)]
    [InlineData("DialogPersonInfoData", 58)]
    [InlineData("DialogCommonRoleDataHashData", 60)]
    [InlineData("DialogOfficialRankData", 61)]
    [InlineData("DialogMainData", 62)]
    [InlineData("DialogTakePhotoData", 63)]
    [InlineData("DialogCatData", 64)]
    [InlineData("DialogPetCultivateData", 64)]
    [InlineData("DialogKechienData", 65)]
    [InlineData("DialogBarrageData", 66)]
    public void Each_data_model_reports_its_data_type(string modelClass, int dataType)
    {
        // Single throws when no type or more than one has this simple name, so a second class of
        // the same name in any namespace of the assembly fails the test as well.
        var type = typeof(ZRBaseData).Assembly.GetTypes().Single(t => t.Name == modelClass);
        Assert.True(typeof(ZRBaseData).IsAssignableFrom(type));
        // dataType is a constant of the class: no constructor needs to run
        var model = (ZRBaseData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        // Field initialisers were skipped along with the constructor, so a dataType that read an
        // instance field would give that field's default value here.
        Assert.Equal(dataType, (int)model.dataType);
    }
}

/*
 * Checks the money update message from its bytes to its effects. Tests build a frame with Body,
 * hand it to DoLogic through Push, and then look in three places: the uint fields of UserInfo, the
 * DicMoney table of the money model, and the calls received by the observer that the constructor
 * subscribes. A push must fill both stores before it notifies, and a body that ends early must
 * change neither. Further tests cover the request message and the daily point notice.
 */
using Wq.Engine.Net;

namespace Client.Tests.State;

public class MoneyTests : IDisposable
{
    private readonly StateFixture _f = new();
    private readonly RecordingObserver _observer = new();
    private readonly DialogUpdateMoneyData _money;

    public MoneyTests()
    {
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, _observer);
        _money = ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The first value is written as a signed count of entries, and the rest as unsigned pairs of
    /// type and amount. The count is not checked against the pairs, so a caller can state a wrong
    /// one.
    /// </summary>
    private static BinaryMsgReader Body(params uint[] values)
    {
        var w = new BinaryMsgWriter(7, 1, MsgType.Logic);
        w.WriteInt32((int)values[0]);
        foreach (uint v in values.Skip(1)) w.WriteUint32(v);
        return BinaryMsgReader.FromFrame(w.Data);
    }

    /// <summary>
    /// DoLogic gets null as its first argument, so handling this message has to work without it.
    /// </summary>
    private static void Push(CmdUpdateMoneyMessageData msg, BinaryMsgReader reader) => msg.DoLogic(null!, reader);

    [Fact]
    public void A_push_fills_the_record_fields_and_the_model_then_notifies_once()
    {
        var msg = new CmdUpdateMoneyMessageData();
        UserInfo u = UserInfo.Instance;
        ZRBaseData? seenData = null;
        uint goldSeenByObserver = 0;
        // Adds the amount from both stores at the moment of the notice. The sum is 2600 only if
        // UserInfo and the model each already hold 1300; a notice sent between the two updates
        // would give less.
        var late = new LateReader(() => { seenData = _money; goldSeenByObserver = u.dwUserGold + _money.GetMoney(MoneyType.GOLD); });
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.UPDATE_MONEY, late);

        // GOLD comes twice and the later amount wins, so 1300 replaces 1200.
        Push(msg, Body(4, (uint)MoneyType.GOLD, 1200, (uint)MoneyType.SKIN, 3, (uint)MoneyType.HP_JEWEL, 8,
            (uint)MoneyType.GOLD, 1300));

        Assert.Equal(1300u, u.dwUserGold);
        // Stays 0 because this field mirrors HP_JEWEL_DEBRIS. The 8 sent for HP_JEWEL goes into
        // the model's table only.
        Assert.Equal(0u, u.dwUserHpJewel);
        Assert.Equal(new Dictionary<MoneyType, uint> { [MoneyType.GOLD] = 1300, [MoneyType.SKIN] = 3, [MoneyType.HP_JEWEL] = 8 },
            _money.DicMoney);
        Assert.Single(_observer.Calls);
        Assert.Equal((int)DialogMoneyDataType.UPDATE, _observer.Calls[0].Code);
        Assert.Null(_observer.Calls[0].Payload);
        Assert.Same(_money, seenData);
        Assert.Equal(2600u, goldSeenByObserver);
        // The message drops its entries once they are applied, so they do not linger in the
        // instance.
        Assert.Empty(msg.ListMoneyData);
    }

    /// <summary>
    /// Several fields are named unlike their type, such as LAMP with dwUserPetal or DAILY_POINT
    /// with FlowerPoint, so the pairs cannot be derived from the names.
    /// </summary>
    public static TheoryData<MoneyType, string> RecordFields => new()
    {
        { MoneyType.GOLD, nameof(UserInfo.dwUserGold) },
        { MoneyType.SILVER, nameof(UserInfo.dwUserSilver) },
        { MoneyType.POINT, nameof(UserInfo.dwUserPoint) },
        { MoneyType.LAMP, nameof(UserInfo.dwUserPetal) },
        { MoneyType.HP_JEWEL_DEBRIS, nameof(UserInfo.dwUserHpJewel) },
        { MoneyType.ATTACK_JEWEL_DEBRIS, nameof(UserInfo.dwUserAttackJewel) },
        { MoneyType.MAGIC_ATTACK_DEBRIS, nameof(UserInfo.dwUserMagicAttackJewel) },
        { MoneyType.DEFENSE_DEBRIS, nameof(UserInfo.dwUserDefenseJewel) },
        { MoneyType.MAGIC_DEFENSE_DEBRIS, nameof(UserInfo.dwUserMagicDefenseJewel) },
        { MoneyType.SPEED_JEWEL_DEBRIS, nameof(UserInfo.dwUserSpeedJewel) },
        { MoneyType.HIT_JEWEL_DEBRIS, nameof(UserInfo.dwUserHitJewel) },
        { MoneyType.DODGE_JEWEL_DEBRIS, nameof(UserInfo.dwUserDodgeJewel) },
        { MoneyType.CRITCAL_STRIKE_JEWEL_DEBRIS, nameof(UserInfo.dwUserCritcalStrikeJewel) },
        { MoneyType.FORTITUDE_JEWEL_DEBRIS, nameof(UserInfo.dwUserFortitudeJewel) },
        { MoneyType.CRITCAL_STRIKE_HURT_JEWEL_DEBRIS, nameof(UserInfo.dwUserCritcalStrikeHurtJewel) },
        { MoneyType.ARENAINTEGRATE, nameof(UserInfo.ArenaIntegrate) },
        { MoneyType.CHARM, nameof(UserInfo.Glamour) },
        { MoneyType.DAILY_POINT, nameof(UserInfo.FlowerPoint) },
        { MoneyType.WORLD_BOSS_POINT, nameof(UserInfo.WorldBossPoint) },
        { MoneyType.OFFICIALINTEGRAL, nameof(UserInfo.OfficialintegaralPoint) },
        { MoneyType.ACTIVE_POINT, nameof(UserInfo.SignInIntegralPoint) },
        { MoneyType.VIP_EXP, nameof(UserInfo.VipExp) },
    };

    [Theory]
    [MemberData(nameof(RecordFields))]
    public void Each_mirrored_type_lands_in_its_own_field_only(MoneyType type, string field)
    {
        var fields = typeof(UserInfo).GetFields().Where(f => f.FieldType == typeof(uint)).ToList();
        Push(new CmdUpdateMoneyMessageData(), Body(1, (uint)type, 4242));
        // All public uint fields are checked, so an amount that lands in a second field fails too.
        // tradeID and dwUserLevel start at 38 and 1, the others at 0; a new uint field that starts
        // at another value needs its own case here.
        foreach (var f in fields)
            Assert.Equal(f.Name == field ? 4242u : f.Name == "tradeID" ? 38u : f.Name == "dwUserLevel" ? 1u : 0u,
                (uint)f.GetValue(UserInfo.Instance)!);
    }

    [Fact]
    public void An_empty_push_still_notifies_once()
    {
        Push(new CmdUpdateMoneyMessageData(), Body(0));
        // The cast wraps -5 into a uint and Body turns it back into -5. A negative count is
        // treated like 0: no entries, but still a notice.
        Push(new CmdUpdateMoneyMessageData(), Body(unchecked((uint)-5)));
        Assert.Empty(_money.DicMoney);
        Assert.Equal(2, _observer.Calls.Count);
    }

    [Fact]
    public void A_short_body_applies_nothing_and_leaves_the_message_empty()
    {
        var msg = new CmdUpdateMoneyMessageData();
        var w = new BinaryMsgWriter(7, 1, MsgType.Logic);
        // Two entries are announced, but the second ends after its type. The complete GOLD entry
        // before it must not be applied either, so all entries have to be read before the first
        // takes effect.
        w.WriteInt32(2);
        w.WriteUint32((uint)MoneyType.GOLD);
        w.WriteUint32(5);
        w.WriteUint32((uint)MoneyType.SILVER);
        Assert.Throws<MsgReadException>(() => Push(msg, BinaryMsgReader.FromFrame(w.Data)));
        Assert.Equal(0u, UserInfo.Instance.dwUserGold);
        Assert.Empty(_money.DicMoney);
        Assert.Empty(_observer.Calls);
        Assert.Empty(msg.ListMoneyData);
    }

    /// <summary>
    /// The first byte is 1 to ask for everything, and then no type follows, whichever was passed.
    /// Otherwise it is 0 and the type follows as one byte; TREASUREKEY covers a value above 127.
    /// </summary>
    public static TheoryData<bool, MoneyType, byte[]> Requests => new()
    {
        { true, MoneyType.ARENAINTEGRATE, new byte[] { 1 } },
        { true, MoneyType.NONE, new byte[] { 1 } },
        { false, MoneyType.ARENAINTEGRATE, new byte[] { 0, 60 } },
        { false, MoneyType.GOLD, new byte[] { 0, 32 } },
        { false, MoneyType.TREASUREKEY, new byte[] { 0, 0x8F } },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_request_carries_one_byte_of_the_type(bool all, MoneyType type, byte[] body)
    {
        AbstractBinaryMsgWriter w = CmdUpdateMoneyMessageDataRequest.Instance.Writer(all, type);
        var reader = BinaryMsgReader.FromFrame(w.Data);
        Assert.Equal((7, 1), (reader.BigId, reader.SmallId));
        Assert.Equal(body, reader.Data.ToArray());
    }

    [Fact]
    public void Point_daily_back_notifies_the_type_and_changes_no_amount()
    {
        _money.DicMoney[MoneyType.DAILY_POINT] = 9;
        _money.PointDailyBack(MoneyType.DAILY_POINT);
        Assert.Equal(9u, _money.DicMoney[MoneyType.DAILY_POINT]);
        // This notice has its own code and carries the type as payload, whereas a push sends
        // UPDATE with a null payload.
        Assert.Equal((int)DialogMoneyDataType.POINT_DAILY, _observer.Calls.Single().Code);
        Assert.Equal(MoneyType.DAILY_POINT, _observer.Calls.Single().Payload);
    }

    /// <summary>
    /// Runs a callback during the notice itself, so a test can see the state an observer would find
    /// at that moment.
    /// </summary>
    private sealed class LateReader(Action onChange) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => onChange();
    }
}

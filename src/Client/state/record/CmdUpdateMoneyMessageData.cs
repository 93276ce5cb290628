/*
 * Takes a money message, turns its pairs into MoneyData entries and applies them in two steps:
 * first to the player record, then to the money model. The entry list is shared between Handle and
 * Apply and is filled only while a message is being handled.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Money push and reply (7, 1): a count, then (type, amount) pairs.</summary>
public class CmdUpdateMoneyMessageData : ResponseReader<UpdateMoneyMessage.Push>
{
    public int Count;
    public readonly List<MoneyData> ListMoneyData = new();

    /// <summary>The whole body is read before anything is applied, so a short body changes nothing.</summary>
    protected override void Handle(UpdateMoneyMessage.Push push)
    {
        // The list is reused between messages, so leftovers must go before new entries are added.
        ListMoneyData.Clear();
        try
        {
            Count = push.Amounts.Count;
            foreach (var a in push.Amounts) ListMoneyData.Add(new MoneyData { MoneyType = (MoneyType)a.MoneyType, Number = a.Number });
            Apply();
        }
        finally
        {
            // Emptied even when applying fails. Whatever receives this object in Apply must
            // therefore read the list during the call, not keep it for later. Count is not reset
            // and still holds this message's number.
            ListMoneyData.Clear();
        }
    }

    /// <summary>Copies the amounts that have a field into the player record, then into the money model.</summary>
    public void Apply()
    {
        UserInfo user = UserInfo.Instance;
        // The record is written first, so it already has the new amounts when the model is
        // updated. If a type occurs twice, the later entry wins in the record.
        foreach (MoneyData entry in ListMoneyData) StoreInRecord(user, entry.MoneyType, entry.Number);
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().UpdateMoney(this);
    }

    private static void StoreInRecord(UserInfo user, MoneyType type, uint amount)
    {
        // Amounts are new totals, not differences: 50 over a stored 80 leaves 50. A type without a
        // case changes nothing in the record, yet its entry stays in the list the model is given.
        switch (type)
        {
            case MoneyType.GOLD: user.dwUserGold = amount; break;
            case MoneyType.SILVER: user.dwUserSilver = amount; break;
            case MoneyType.POINT: user.dwUserPoint = amount; break;
            case MoneyType.LAMP: user.dwUserPetal = amount; break;
            case MoneyType.HP_JEWEL_DEBRIS: user.dwUserHpJewel = amount; break;
            case MoneyType.ATTACK_JEWEL_DEBRIS: user.dwUserAttackJewel = amount; break;
            case MoneyType.MAGIC_ATTACK_DEBRIS: user.dwUserMagicAttackJewel = amount; break;
            case MoneyType.DEFENSE_DEBRIS: user.dwUserDefenseJewel = amount; break;
            case MoneyType.MAGIC_DEFENSE_DEBRIS: user.dwUserMagicDefenseJewel = amount; break;
            case MoneyType.SPEED_JEWEL_DEBRIS: user.dwUserSpeedJewel = amount; break;
            case MoneyType.HIT_JEWEL_DEBRIS: user.dwUserHitJewel = amount; break;
            case MoneyType.DODGE_JEWEL_DEBRIS: user.dwUserDodgeJewel = amount; break;
            case MoneyType.CRITCAL_STRIKE_JEWEL_DEBRIS: user.dwUserCritcalStrikeJewel = amount; break;
            case MoneyType.FORTITUDE_JEWEL_DEBRIS: user.dwUserFortitudeJewel = amount; break;
            case MoneyType.CRITCAL_STRIKE_HURT_JEWEL_DEBRIS: user.dwUserCritcalStrikeHurtJewel = amount; break;
            case MoneyType.ARENAINTEGRATE: user.ArenaIntegrate = amount; break;
            case MoneyType.CHARM: user.Glamour = amount; break;
            case MoneyType.DAILY_POINT: user.FlowerPoint = amount; break;
            case MoneyType.WORLD_BOSS_POINT: user.WorldBossPoint = amount; break;
            case MoneyType.OFFICIALINTEGRAL: user.OfficialintegaralPoint = amount; break;
            case MoneyType.ACTIVE_POINT: user.SignInIntegralPoint = amount; break;
            case MoneyType.VIP_EXP: user.VipExp = amount; break;
        }
    }
}

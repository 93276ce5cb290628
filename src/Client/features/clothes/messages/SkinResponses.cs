/*
 * Passes the server's clothes answers to the shared DialogChangeSkinsData. Each reader's Handle
 * receives a decoded message, converts its raw numbers to enums, flags or lists, and makes one
 * call; that object then stores lists, dresses models or notifies the screens.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The purchase result (5, 1).</summary>
public sealed class BuySkinsReader : ResponseReader<SkinMessages.BuyResponse>
{
    /// <summary>
    /// The byte goes on unchanged because it has more than two outcomes, such as 3 for bought.
    /// </summary>
    protected override void Handle(SkinMessages.BuyResponse m) =>
        Skins.BuySkin(m.Back);

    internal static DialogChangeSkinsData Skins => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
}

/// <summary>A whole skin list (5, 2): owned skins or the clothes on sale.</summary>
public sealed class UpdateSkinsReader : ResponseReader<SkinMessages.UpdateResponse>
{
    protected override void Handle(SkinMessages.UpdateResponse m)
    {
        // The kind is cast unchecked; UpdateSkins stores any kind other than MySkin as the shop
        // list.
        var data = new UpdateSkinsMessageData
        {
            CheckingChangeSkinType = (ClothStoreType)m.Kind,
            Count = (uint)m.Skins.Count,
            BuyUpdate = m.BuyUpdate,
        };
        foreach (var s in m.Skins)
        {
            // Time is decoded only for the seven-day kind; for other kinds it stays null.
            data.SkinList.Add(new SkinData
            {
                OnlyId = s.OnlyId,
                Id = s.Id,
                Equip = s.Equip,
                New = s.New,
                TimeType = (SkinTimeType)s.TimeType,
                Time = s.TimeType == SkinMessages.SevenDays ? SkinData.DecodeTime(s.Time) : null,
            });
        }
        // Called once the list is full, since UpdateSkins may re-dress the own model from it
        // immediately.
        BuySkinsReader.Skins.UpdateSkins(data);
    }
}

/// <summary>The outfit save result (5, 3).</summary>
public sealed class SaveSkinsReader : ResponseReader<SkinMessages.SaveResponse>
{
    /// <summary>
    /// Only notifies the screens; worn flags change when an owned list arrives.
    /// </summary>
    protected override void Handle(SkinMessages.SaveResponse m) =>
        BuySkinsReader.Skins.SaveSkin(m.Save != 0);
}

/// <summary>The skins another player wears (5, 5), which dress that player's model.</summary>
public sealed class UpdateTargetSkinsReader : ResponseReader<SkinMessages.TargetResponse>
{
    public string RoleId = string.Empty;
    public List<uint> SkinsList = new();

    protected override void Handle(SkinMessages.TargetResponse m)
    {
        RoleId = m.RoleId;
        // Without a registered model for RoleId, the call below dresses nothing.
        SkinsList = m.SkinsList.ToList();
        BuySkinsReader.Skins.UpdateTargetSkins(RoleId, SkinsList);
    }
}

/// <summary>The slot removal result (5, 6).</summary>
public sealed class RemoveSkinsReader : ResponseReader<SkinMessages.RemoveResponse>
{
    /// <summary>
    /// Any nonzero byte counts as true; the owned list is not touched.
    /// </summary>
    protected override void Handle(SkinMessages.RemoveResponse m) =>
        BuySkinsReader.Skins.RemoveSkin(m.Back != 0);
}

using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The purchase result (5, 1).</summary>
public sealed class BuySkinsReader : ResponseToLs
{
    public BuySkinsReader() : base(SkinMessages.BuyId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        Skins.BuySkin(SkinMessages.BuyResponse.Read(reader).Back);

    internal static DialogChangeSkinsData Skins => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();
}

/// <summary>A whole skin list (5, 2): owned skins or the clothes on sale.</summary>
public sealed class UpdateSkinsReader : ResponseToLs
{
    public UpdateSkinsReader() : base(SkinMessages.UpdateId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = SkinMessages.UpdateResponse.Read(reader);
        var data = new UpdateSkinsMessageData
        {
            CheckingChangeSkinType = (ClothStoreType)m.Kind,
            Count = (uint)m.Skins.Count,
            BuyUpdate = m.BuyUpdate,
        };
        foreach (var s in m.Skins)
        {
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
        BuySkinsReader.Skins.UpdateSkins(data);
    }
}

/// <summary>The outfit save result (5, 3).</summary>
public sealed class SaveSkinsReader : ResponseToLs
{
    public SaveSkinsReader() : base(SkinMessages.SaveId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        BuySkinsReader.Skins.SaveSkin(SkinMessages.SaveResponse.Read(reader).Save != 0);
}

/// <summary>The skins another player wears (5, 5), which dress that player's model.</summary>
public sealed class UpdateTargetSkinsReader : ResponseToLs
{
    public string RoleId = string.Empty;
    public List<uint> SkinsList = new();

    public UpdateTargetSkinsReader() : base(SkinMessages.TargetId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = SkinMessages.TargetResponse.Read(reader);
        RoleId = m.RoleId;
        SkinsList = m.SkinsList.ToList();
        BuySkinsReader.Skins.UpdateTargetSkins(RoleId, SkinsList);
    }
}

/// <summary>The slot removal result (5, 6).</summary>
public sealed class RemoveSkinsReader : ResponseToLs
{
    public RemoveSkinsReader() : base(SkinMessages.RemoveId) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        BuySkinsReader.Skins.RemoveSkin(SkinMessages.RemoveResponse.Read(reader).Back != 0);
}

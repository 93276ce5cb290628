using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The title list (19, 1): the three current ids and the titles by id (a repeated id replaces the earlier one in place).</summary>
public sealed class CmdUpdateTitleResponseData : ResponseToLs
{
    public uint CurShowTitleId;
    public uint CurActiveTitleId;
    public uint CurWearTitleId;
    public int TitleNum;
    public Dictionary<uint, TitleData> DicTitle = new();
    public bool IsUpdateListOverAll;

    public CmdUpdateTitleResponseData() : base(TitleMessages.UpdateId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Apply(TitleMessages.UpdateResponse.Read(reader));
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().UpdateTitle(this);
    }

    public void Apply(TitleMessages.UpdateResponse m)
    {
        (CurShowTitleId, CurActiveTitleId, CurWearTitleId) = (m.CurShowTitleId, m.CurActiveTitleId, m.CurWearTitleId);
        TitleNum = m.Titles.Count;
        DicTitle = new Dictionary<uint, TitleData>();
        foreach (var t in m.Titles)
        {
            DicTitle[t.Id] = new TitleData
            {
                Id = t.Id, TitleType = (TitleType)t.TitleType, TitleResetType = (TitleResetType)t.TitleResetType,
                IsOwn = t.IsOwn, IsShow = t.IsShow, IsActive = t.IsActive, IsNew = t.IsNew,
            };
        }
        IsUpdateListOverAll = m.IsUpdateListOverAll;
    }
}

/// <summary>The answer to showing a title (19, 2).</summary>
public sealed class CmdShowTitleResponseData : ResponseToLs
{
    public byte ReturnCode;

    public CmdShowTitleResponseData() : base(TitleMessages.ShowId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ReturnCode = TitleMessages.ShowResponse.Read(reader).ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().ShowTitle(this);
    }
}

/// <summary>The answer to activating a title (19, 3).</summary>
public sealed class CmdActivateTitleResponseData : ResponseToLs
{
    public byte ReturnCode;

    public CmdActivateTitleResponseData() : base(TitleMessages.ActivateId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ReturnCode = TitleMessages.ActivateResponse.Read(reader).ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().ActivateTitle(this);
    }
}

/// <summary>A title obtained (19, 4).</summary>
public sealed class CmdObtainTitleResponseData : ResponseToLs
{
    public uint TitleId;

    public CmdObtainTitleResponseData() : base(TitleMessages.ObtainId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        TitleId = TitleMessages.ObtainResponse.Read(reader).TitleId;
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().NotifyObtainTitle(this);
    }
}

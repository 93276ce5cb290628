/*
 * Copies the server's title answers into fields and hands them to the DialogTitleData store, which
 * updates its state or notifies its listeners. Each Handle fills its own object before it calls
 * the store, because the store reads the values from that object.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The title list (19, 1): the three current ids and the titles by id (a repeated id replaces the earlier one in place).</summary>
public sealed class CmdUpdateTitleResponseData : ResponseReader<TitleMessages.UpdateResponse>
{
    public uint CurShowTitleId;
    public uint CurActiveTitleId;
    public uint CurWearTitleId;
    public int TitleNum;
    public Dictionary<uint, TitleData> DicTitle = new();
    public bool IsUpdateListOverAll;

    protected override void Handle(TitleMessages.UpdateResponse m)
    {
        Apply(m);
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().UpdateTitle(this);
    }

    public void Apply(TitleMessages.UpdateResponse m)
    {
        (CurShowTitleId, CurActiveTitleId, CurWearTitleId) = (m.CurShowTitleId, m.CurActiveTitleId, m.CurWearTitleId);
        // Counts the received entries, repeats included: ids 7, 7 and 9 give 3 here but two
        // entries in DicTitle. The store makes its own count from the titles it keeps.
        TitleNum = m.Titles.Count;
        DicTitle = new Dictionary<uint, TitleData>();
        foreach (var t in m.Titles)
        {
            // The casts accept numbers that have no enum name, so such a title stays in the list;
            // the store leaves out only category None.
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
public sealed class CmdShowTitleResponseData : ResponseReader<TitleMessages.ShowResponse>
{
    public byte ReturnCode;

    protected override void Handle(TitleMessages.ShowResponse m)
    {
        // The value 1 makes the store raise Shown; any other value raises ShowRefused with the
        // code as its payload.
        ReturnCode = m.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().ShowTitle(this);
    }
}

/// <summary>The answer to activating a title (19, 3).</summary>
public sealed class CmdActivateTitleResponseData : ResponseReader<TitleMessages.ActivateResponse>
{
    public byte ReturnCode;

    protected override void Handle(TitleMessages.ActivateResponse m)
    {
        ReturnCode = m.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().ActivateTitle(this);
    }
}

/// <summary>A title obtained (19, 4).</summary>
public sealed class CmdObtainTitleResponseData : ResponseReader<TitleMessages.ObtainResponse>
{
    public uint TitleId;

    protected override void Handle(TitleMessages.ObtainResponse m)
    {
        TitleId = m.TitleId;
        ZRDataSubjectManager.Instance.GetData<DialogTitleData>().NotifyObtainTitle(this);
    }
}

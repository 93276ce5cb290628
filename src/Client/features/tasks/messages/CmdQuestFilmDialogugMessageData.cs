using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// A quest film (15, 10): the talk lines to play for a quest, played at once as a normal talk
/// through the dialogue state. A film made on the client (<see cref="CmdQuestFilmDialogugMessageDataRequest"/>)
/// also carries its talk group; one from the server carries its line ids only.
/// </summary>
[FeatureFace]
public sealed class CmdQuestFilmDialogugMessageData : ResponseReader<QuestFilmMessage.Push>
{
    public uint dwQuestId;
    public int nStatus;
    public int nType;
    public int nCount;
    public int nPlotId;
    public EFilmType eFilmType;

    /// <summary>The talk line ids, in order.</summary>
    public readonly List<uint> lstNarrator = new();

    /// <summary>The talk lines found for the ids.</summary>
    public Queue<TalkTableData> m_queFilmTalk = new();

    /// <summary>The talk group of a film made on the client; null for one from the server.</summary>
    public TalkGroupTableData? Pub_TalkGroupTableData;

    public SceneTableData? CurMap;

    protected override void Handle(QuestFilmMessage.Push push)
    {
        (dwQuestId, nStatus, nType, nCount) = (push.QuestId, push.Status, push.Type, push.TalkLines.Count);
        Pub_TalkGroupTableData = null;
        CurMap = null;
        Open(EFilmType.NormalTalk, push.TalkLines);
    }

    /// <summary>Takes the lines and, for a normal talk, opens it through the dialogue state.</summary>
    public void Open(EFilmType filmType, IEnumerable<uint> lines)
    {
        eFilmType = filmType;
        lstNarrator.Clear();
        lstNarrator.AddRange(lines);
        m_queFilmTalk = lstNarrator.Count > 0 && filmType == EFilmType.NormalTalk
            ? ZRTaskMain.Instance.AnalysisHander.AnalysisFileTalk(lstNarrator)
            : new Queue<TalkTableData>();
        if (filmType == EFilmType.NormalTalk) ZRTaskMain.Instance.StateHander.Dialog.StartDialog(this);
    }
}

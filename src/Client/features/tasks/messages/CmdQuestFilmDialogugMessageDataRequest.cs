using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// A quest film made on the client to play a talk group as a mission talk; never sent. Its
/// writer fills a fresh film record and opens it as the server's film would be.
/// </summary>
[FeatureFace]
public sealed class CmdQuestFilmDialogugMessageDataRequest : RequestLogicCommand<CmdQuestFilmDialogugMessageDataRequest>, IRequestFactory<CmdQuestFilmDialogugMessageDataRequest>
{
    public static CmdQuestFilmDialogugMessageDataRequest Create() => new();

    public CmdQuestFilmDialogugMessageDataRequest() : base(QuestFilmMessage.Id)
    {
    }

    public void Writer(EFilmType eFilmType, TalkGroupTableData talkGroupTableData, SceneTableData? curMap)
    {
        var cmd = new CmdQuestFilmDialogugMessageData { Pub_TalkGroupTableData = talkGroupTableData, CurMap = curMap };
        cmd.Open(eFilmType, talkGroupTableData?.TalkGroup ?? []);
    }
}

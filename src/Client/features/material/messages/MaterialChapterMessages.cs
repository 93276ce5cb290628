/*
 * Builds the material request and unpacks its reply. ClientMaterialChapter reduces a sub-type and
 * two optional ids to one message. CmdResponseMaterialChapter switches on the reply's sub-type,
 * copies the matching part into its own fields and passes them to InterfaceStorylineSectionStats,
 * the shared progress data that the chapter cards and level rows read. The fields are reused from
 * reply to reply, so each branch refills what it passes on.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The material request (73, 1): the sub-type, then a sweep's level id or a purchase's chapter id (only when not 0).</summary>
public sealed class ClientMaterialChapter : RequestLogicCommand<ClientMaterialChapter>, IRequestFactory<ClientMaterialChapter>
{
    public static ClientMaterialChapter Create() => new();

    public ClientMaterialChapter() : base(MaterialChapterMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(MaterialChapterMessageType chapterDataType, uint chapterId = 0, uint chapterTypeId = 0)
    {
        var w = CreateNewWriter();
        // The request carries a single id, so the sub-type decides which argument counts: a sweep
        // of level 12 sends (2, 12), a purchase for chapter 3 sends (4, 3). An id given in the
        // other argument is dropped, and the remaining sub-types send 0.
        uint id = chapterDataType switch
        {
            MaterialChapterMessageType.chapterSweep => chapterId,
            MaterialChapterMessageType.addcount => chapterTypeId,
            _ => 0,
        };
        new MaterialChapterMessage.Request((int)chapterDataType, id).Write(w);
        return w;
    }
}

/// <summary>The material reply (73, 1), applied to the story progress data by its sub-type; another sub-type is read and ignored.</summary>
public sealed class CmdResponseMaterialChapter : ResponseReader<MaterialChapterMessage.Response>
{
    public readonly List<MaterialChapter> MaterialChapters = new();
    public readonly Dictionary<uint, SmallChapter> smallChapters = new();
    public int challengecounts;
    public uint chapterId;
    public uint challengeState;
    public readonly List<uint> awardsList = new();
    public readonly List<uint> awardsCountsList = new();

    protected override void Handle(MaterialChapterMessage.Response m)
    {
        var data = InterfaceStorylineSectionStats.Instance;
        switch ((MaterialChapterMessageType)m.Type)
        {
            case MaterialChapterMessageType.mainRefresh:
                // Emptied before filling because the same list serves each refresh; without this
                // the chapters of earlier replies would pile up.
                MaterialChapters.Clear();
                foreach (var c in m.Chapters) MaterialChapters.Add(new MaterialChapter { chapterId = c.ChapterId, chapterType = c.ChapterType, challengecounts = c.ChallengeCounts });
                smallChapters.Clear();
                // Assigned through the indexer, so a level id that occurs twice keeps its last
                // entry, where Add would throw.
                foreach (var l in m.Levels)
                    smallChapters[l.SmallChapterId] = new SmallChapter { smallChapterId = l.SmallChapterId, chapterCompleteType = l.CompleteType, chapterCompleteState = (boolCompleteChater)l.CompleteState };
                data.UpdateMainRefresh(MaterialChapters, smallChapters);
                break;
            case MaterialChapterMessageType.chapterchallenge:
                (challengecounts, chapterId, challengeState) = (m.ChallengeCounts, m.ChapterId, m.ChallengeState);
                data.UpdateChapterchallenge(challengecounts, chapterId, challengeState);
                break;
            case MaterialChapterMessageType.chapterSweep:
                awardsList.Clear();
                awardsCountsList.Clear();
                // The two lists run in parallel: index i holds an item's id in one and its count
                // in the other, so both must be cleared and filled together.
                foreach (var item in m.Items)
                {
                    awardsList.Add(item.ItemId);
                    awardsCountsList.Add(item.Count);
                }
                challengecounts = m.ChallengeCounts;
                data.UpdateChapterSweep(awardsList, awardsCountsList, challengecounts);
                break;
            case MaterialChapterMessageType.resetting:
                data.Updaterresetting();
                break;
            case MaterialChapterMessageType.addcount:
                challengecounts = m.ChallengeCounts;
                // The result code is not tested here; it goes on with the counts, whatever its
                // value.
                data.Addcountsback(m.Bought, m.Result, challengecounts);
                break;
        }
    }
}

/*
 * Sends the requests for replayable story data and for the rest of an enemy formation. Each class
 * binds its message id in the constructor, and its one sending method creates a new writer, adds
 * an id where the message has one, and sends at once. Answers do not return to the caller; for the
 * story data they arrive in the matching response readers, which update the story progress model.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the replayable story chapters (80, 1).</summary>
public sealed class RequestUpdateStoryData : RequestLogicCommand<RequestUpdateStoryData>, IRequestFactory<RequestUpdateStoryData>
{
    public static RequestUpdateStoryData Create() => new();

    public RequestUpdateStoryData() : base(StoryDataMessage.Id) { }

    public void SendMsg() => ClientContext.Send(CreateNewWriter());
}

/// <summary>Asks for one replayable story chapter again (80, 2); nothing sends it.</summary>
public sealed class RequestUpdateSingleStoryData : RequestLogicCommand<RequestUpdateSingleStoryData>, IRequestFactory<RequestUpdateSingleStoryData>
{
    public static RequestUpdateSingleStoryData Create() => new();

    public RequestUpdateSingleStoryData() : base(SingleStoryChapterMessage.Id) { }

    public void SendMsg(uint storyChapterId)
    {
        // A new writer per call keeps one request's fields from running into the next.
        var writer = CreateNewWriter();
        new SingleStoryChapterMessage.Request(storyChapterId).Write(writer);
        ClientContext.Send(writer);
    }
}

/// <summary>Asks for one replayable story round again (80, 3); nothing sends it.</summary>
public sealed class RequestUpdateSingleStoryRoundData : RequestLogicCommand<RequestUpdateSingleStoryRoundData>, IRequestFactory<RequestUpdateSingleStoryRoundData>
{
    public static RequestUpdateSingleStoryRoundData Create() => new();

    public RequestUpdateSingleStoryRoundData() : base(SingleStoryRoundMessage.Id) { }

    public void SendMsg(uint storyRoundId)
    {
        var writer = CreateNewWriter();
        new SingleStoryRoundMessage.Request(storyRoundId).Write(writer);
        ClientContext.Send(writer);
    }
}

/// <summary>Asks for the rest of an enemy formation (3, 20); no fields.</summary>
public sealed class RespondAfterGetAnotherBattleArrayStats : RequestLogicCommand<RespondAfterGetAnotherBattleArrayStats>, IRequestFactory<RespondAfterGetAnotherBattleArrayStats>
{
    public static RespondAfterGetAnotherBattleArrayStats Create() => new();

    public RespondAfterGetAnotherBattleArrayStats() : base(AnotherBattleArrayMessage.Id) { }

    /// <summary>
    /// Called by RespondRefreshEnemyBattleArrayStats when a pushed formation is not a bare robot;
    /// despite the class name, this is an outgoing request.
    /// </summary>
    public void Input() => ClientContext.Send(CreateNewWriter());
}

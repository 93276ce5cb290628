/*
 * Builds the upload message for one words activity: Writer obtains a fresh message writer from the
 * base command, lets UpdateWordMessage.Upload serialise itself into it, and returns it unsent for
 * the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a words activity's configuration to the game server (155, 31).</summary>
public sealed class UpdateWordWriter : RequestLogicCommand<UpdateWordWriter>, IRequestFactory<UpdateWordWriter>
{
    public static UpdateWordWriter Create() => new();

    public UpdateWordWriter() : base(UpdateWordMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityWords.WordInfo wordInfo)
    {
        var writer = CreateNewWriter();
        // A null Word or Connect goes out as an empty string, so both text fields are present in
        // each message.
        new UpdateWordMessage.Upload(activityId, ActivityWriterHelper.Times(wordInfo), wordInfo.Word ?? "", wordInfo.OnClick, wordInfo.Connect ?? "").Write(writer);
        return writer;
    }
}

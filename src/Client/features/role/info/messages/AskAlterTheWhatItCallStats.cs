/*
 * Builds the rename request from the name passed in and a preference read at that moment, and
 * returns the writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Renames the role (6, 3): the notify-friends byte (from the player's preference), then the new name.</summary>
public sealed class AskAlterTheWhatItCallStats : RequestLogicCommand<AskAlterTheWhatItCallStats>, IRequestFactory<AskAlterTheWhatItCallStats>
{
    public static AskAlterTheWhatItCallStats Create() => new();

    public AskAlterTheWhatItCallStats() : base(RenameMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(string newName)
    {
        var writer = CreateNewWriter();
        byte notify = PlayerPreference.Instance.IsNotifyFriendWhenRenameSuccess ? (byte)1 : (byte)0;
        // A null name goes out as an empty string; its length and characters are not checked here.
        new RenameMessage.Request(notify, newName ?? string.Empty).Write(writer);
        return writer;
    }
}

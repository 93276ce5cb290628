/*
 * Builds the request to open one box of an activity.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Opens a sign-in box (57, 4).</summary>
public sealed class SignInTreasureBoxWriter : RequestLogicCommand<SignInTreasureBoxWriter>, IRequestFactory<SignInTreasureBoxWriter>
{
    public static SignInTreasureBoxWriter Create() => new();

    public SignInTreasureBoxWriter() : base(SignInTreasureBoxMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, OpenTreasureBoxType box)
    {
        var writer = CreateNewWriter();
        // The box type is narrowed to a byte for the wire, so its enum values must stay within 0
        // to 255.
        new SignInTreasureBoxMessage.Request(activityId, (byte)box).Write(writer);
        return writer;
    }
}

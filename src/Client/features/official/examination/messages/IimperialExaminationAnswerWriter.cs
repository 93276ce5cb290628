using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Answers the current question (63, 2) with the chosen option's number, from 1.</summary>
public sealed class IimperialExaminationAnswerWriter : RequestLogicCommand<IimperialExaminationAnswerWriter>, IRequestFactory<IimperialExaminationAnswerWriter>
{
    public static IimperialExaminationAnswerWriter Create() => new();

    public IimperialExaminationAnswerWriter() : base(ExaminationAnswerMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint id, byte index)
    {
        var writer = CreateNewWriter();
        new ExaminationAnswerMessage.Request(id, index).Write(writer);
        return writer;
    }
}

using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: conversion list request (27, 1).</summary>
public sealed class CmdInitConversionSendMessageData : RequestLogicCommand<CmdInitConversionSendMessageData>
{
    public CmdInitConversionSendMessageData() : base(InitConversionMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

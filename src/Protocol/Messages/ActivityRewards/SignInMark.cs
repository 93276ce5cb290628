namespace Protocol.Messages;

/// <summary>One sign-in of the cycle: its key and the calendar day it signed.</summary>
[WireRecord]
public readonly partial record struct SignInMark(byte Key, byte Day);


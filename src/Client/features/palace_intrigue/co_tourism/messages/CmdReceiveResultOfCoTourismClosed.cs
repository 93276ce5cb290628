/*
 * Turns the room-closed message into a bare OnRoomClosed call on DialogGongdouData; the body is
 * not read, so its arrival alone is the signal.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The own room closed (28, 55).</summary>
public sealed class CmdReceiveResultOfCoTourismClosed : ResponseReader<CoTourismExitMessage.Closed>
{
    protected override void Handle(CoTourismExitMessage.Closed body)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnRoomClosed();
    }
}

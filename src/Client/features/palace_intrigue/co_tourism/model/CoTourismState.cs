/*
 * Names the result values that the reply readers cast straight from the messages without a range
 * check, so the numbers must stay equal to those the server sends.
 */
namespace Client;

/// <summary>The result of every co-tourism reply.</summary>
public enum CoTourismState : byte
{
    None = 0, Succ = 1, AlreadyExistRoom = 2, GradeLow = 3, LevelLow = 4, OutOfTime = 5, SolicitationRightNow = 6, SolicitationCountLimit = 7,
    RoomNotExist = 8, ReviewRightNow = 9, ParticipateCountLimit = 10, RoomFull = 11, PositionOccupied = 12, Started = 13, AlreadyInRoom = 14,
    HostCanNotJoin = 15, PartnerNotInRoom = 16, NoAuthourity = 17, PartnerUnSelecetd = 18, Other = 99,
}

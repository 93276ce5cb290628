namespace Client;

/// <summary>The palace-intrigue data's change codes; each summary names the payload.</summary>
public enum GoudouDataType
{
    /// <summary>No payload: a day count changed.</summary>
    LEFTCOUNT_REFRESH = 0,
    RECORDREFRESH = 1,
    /// <summary>bool: the salary is taken.</summary>
    SALARYGETED = 2,
    /// <summary><see cref="PromotionErrorState"/>.</summary>
    ONPROMOTION = 5,
    /// <summary><see cref="DrinkingWineState"/>.</summary>
    ONDRIKING = 6,
    /// <summary><see cref="SummonErrorState"/>.</summary>
    ONSUMMONED = 7,
    ONBESUMMONED = 8,
    /// <summary>(uint silver, uint feats).</summary>
    SHOWSALARYRESULT = 9,
    /// <summary><see cref="SendOutHongbaoState"/>.</summary>
    HandOutRedEnvelopes = 10,
    /// <summary><see cref="CameToGrabeHongbaoDialogState"/>.</summary>
    ToRedEnvelopeDialog = 11,
    /// <summary><see cref="GrabeHongbaoErrorState"/>.</summary>
    OnGrabedARedEnvelope = 12,
    /// <summary>string: the envelope's unique id.</summary>
    RefreshRedEnvelopeDialog = 13,
    /// <summary><see cref="ZadaErrorState"/>.</summary>
    ZadaResult = 14,
    /// <summary>No payload.</summary>
    ZadaCountRefresh = 15,
    /// <summary>string: the granting player's name.</summary>
    ZadaReceived = 16,
    /// <summary>(string name, int feats).</summary>
    GREETING = 17,
    /// <summary>int: the second number of the return-visit reply.</summary>
    ReturnVisitMuty = 18,
    /// <summary><see cref="SendHongbaoData"/>.</summary>
    SendChargeRedEnvelopes = 19,
    /// <summary>(<see cref="GongdouKneadFaceErrorState"/>, string name, string id, <see cref="emSexType"/>, uint feats).</summary>
    KneadFace = 20,
    /// <summary><see cref="CoTourismState"/>.</summary>
    CoTourism_Solicitation = 21,
    /// <summary>(string host id, string content id, <see cref="CoTourismState"/>).</summary>
    CoTourism_ReviewRoom = 22,
    /// <summary>(string host id, string content id, <see cref="CoTourismState"/>).</summary>
    CoTourism_JoininRoom = 23,
    /// <summary><see cref="CoTourismState"/>.</summary>
    CoTourism_SelectingPartner = 24,
    /// <summary><see cref="CoTourismState"/>.</summary>
    CoTourism_Initialize = 25,
    /// <summary><see cref="CoTourismState"/>.</summary>
    CoTourism_Starting = 26,
    /// <summary>No payload.</summary>
    CoTourism_Ending = 27,
    /// <summary>string: the host id.</summary>
    CoTourism_PartnerEnding = 28,
    /// <summary>No payload.</summary>
    CoTourism_RoomClosed = 29,
    /// <summary>(string host id, long end time, int seat).</summary>
    CoTourismRoomReceiveStarted = 30,
    /// <summary>(<see cref="ShutErrorState"/>, string name, int feats).</summary>
    ShutUpTarget = 35,
    BeShutedup = 36,
}

using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One pet's record (76, 6), handed to the pet data as the current pet (the same record each time).</summary>
public sealed class GetCurrentPetDataResponse : ResponseToLs
{
    public GetCurrentPetDataResponse() : base(CurrentPetMessage.Id)
    {
        _knownName = KnownName;
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    // every reply fills this one record: it is passed on only as the pet screen's current pet, which the next reply replaces anyway
    private readonly PetData _reply = new();
    // made with the class, not at the first reply
    private readonly Func<uint, string> _knownName;

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        Pets.UpdateCurrentPetData(PetReaders.Fill(_reply, CurrentPetMessage.Response.ReadPet(reader, _knownName)));

    /// <summary>The name the pet had in the last reply, else in the pet list: a name read again is that string.</summary>
    private string KnownName(uint petId) =>
        _reply.PetId == petId ? _reply.PetName : Pets.DicPetData.TryGetValue(petId, out var listed) ? listed.PetName : string.Empty;
}

namespace Client;

/// <summary>Stand-in of the servant hub's red-dot queries until the hub lands: nothing to upgrade before the servants arrive.</summary>
public static class DialogServantDataRedDotsStandin
{
    extension(DialogServantData data)
    {
        public bool MainServantUpgrade() => false;

        public bool ServantEquipmentUpgrade() => false;

        public bool ServantJewelUpgrade() => false;
    }
}

namespace Client;

public sealed partial class DialogPalacePerformance
{
    /// <summary>One attribute line: the rough-attribute id it shows (0 until bound), its name, value and rising gain.</summary>
    public sealed class PlayerPalaceAttributePerformance
    {
        public uint RoughtlyID;
        public Text RoughlyNameTxt = null!;
        public Text RoughlyValueTxt = null!;
        public GameObject ObjUpValue = null!;
        public Text UpValueTxt = null!;

        /// <summary>Where the template puts the rising value; a bounce killed midway is put back here.</summary>
        public System.Numerics.Vector2 UpValueHome;
    }
}

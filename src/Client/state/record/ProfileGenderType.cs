namespace Client;

public enum ProfileGenderType
{
    None = 0,
    Male = 1,
    Female = 2,
}

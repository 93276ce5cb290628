namespace Client;

/// <summary>One applicant or a list of them.</summary>
public enum ApplyListMessageType
{
    Single = 0,
    More = 1,
}

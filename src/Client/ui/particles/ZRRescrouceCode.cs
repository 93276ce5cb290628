namespace Client;

/// <summary>Tags a scene object with a resource group number and an in-use flag.</summary>
public sealed class ZRRescrouceCode : Component
{
    [Authored] public int m_Rrs_UGUID;
    [Authored] public bool m_Rrs_UseState;

    public void Init(int ugid)
    {
        m_Rrs_UGUID = ugid;
        m_Rrs_UseState = true;
    }

    public int UGID => m_Rrs_UGUID;

    public bool UseState
    {
        get => m_Rrs_UseState;
        set => m_Rrs_UseState = value;
    }
}

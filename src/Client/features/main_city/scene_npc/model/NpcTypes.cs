namespace Client;

/// <summary>What a scene character is for.</summary>
public enum emNpcType : byte
{
    NO = 0,
    Task = 1,
    Ality = 2,
    Both = 3,
}

/// <summary>The function a scene character offers.</summary>
public enum emNpcActionType : byte
{
    NO = 0,
    EMAIL = 1,
    STORE = 2,
    IMBUE = 3,
    ARENA = 4,
    BILLBOARD = 5,
    SECRET = 6,
    STATION = 101,
    GUIDE = 201,
}

/// <summary>The task mark a scene character could show.</summary>
[FeatureFace]
public enum emNpcState
{
    ONETASKNORECEIV = 0,
    ONETASKCOMPLETE = 1,
    ONETASKNOT = 2,
    REPEATTASKNORECEIV = 3,
    REPEATTASKCOMPLETE = 4,
    NOTASKALL = 5,
}

namespace Client;

/// <summary>The three kinds of divorce.</summary>
public enum KechienDivorceType : byte
{
    UnilateralForce = 1,
    Agreement = 2,
    LiveAsAWidow = 3,
}

namespace Client;

/// <summary>A component that changes the vertices of the graphic it is on each time the graphic builds its mesh.</summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> vertices);
}

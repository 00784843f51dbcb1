namespace Tidewick.Game.World;

/// <summary>Knows the one object that is being moved or placed.</summary>
public sealed class BuildingManager : Singleton<BuildingManager>
{
    // What is carried is drawn over everything around it, so a finger put down on it takes it, whatever stands beneath; only the
    // bubbles that hang over things lie in front of it still.
    private const float CarriedInFront = -0.5f;

    public MoveableObject? CurrentObject { get; private set; }

    public BuildState State { get; private set; }

    public static Node? GetDirectChild(Node parent, string childName) => parent.Children.FirstOrDefault(child => child.Name == childName);

    public void OnEnterBuildingState(MoveableObject placed) => Enter(BuildState.Building, placed);

    public void OnEnterMovingState(MoveableObject moved) => Enter(BuildState.Moving, moved);

    public void StopMoving() => Carry(null, BuildState.Idle);

    public bool IsMovingState() => State != BuildState.Idle;

    /// <summary>The node under which the objects of one class are created.</summary>
    public Node GetGridObjectParent<T>()
    {
        var grid = GridBuildSystem.Instance.Node;
        var name = typeof(T).FullName!;
        return GetDirectChild(grid, name) ?? grid.AddChild(new Node(name));
    }

    private void Enter(BuildState state, MoveableObject subject)
    {
        Carry(subject, state);
        MessageManager.Send(VekMessageType.OnEnterMovingState, subject.Node);
    }

    private void Carry(MoveableObject? subject, BuildState state)
    {
        if (CurrentObject is { } put) put.Node.Z = 0;
        (CurrentObject, State) = (subject, state);
        if (subject is not null) subject.Node.Z = CarriedInFront;
    }
}

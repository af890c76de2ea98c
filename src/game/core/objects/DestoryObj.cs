namespace Corvale.Game.Core;

/// <summary>Lets a button or a clip's event destroy an object.</summary>
public sealed class DestoryObj : Behaviour
{
    public void destoryObj(Node node) => node.Destroy();

    public void SelectDestoryObj() => Node.Destroy();
}

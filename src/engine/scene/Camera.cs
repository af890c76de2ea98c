namespace Corvale.Engine;

/// <summary>
/// Looks at one layer: moving its object moves the view, and the effects on its object change the picture up to and
/// including that layer. A layer without a camera is drawn plainly and takes input.
/// </summary>
public sealed class Camera : Visual
{
    public Layer Layer { get; init; } = Layer.Interface;

    /// <summary>While false, the layer's tap areas are passed over as if they were not there.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>How far the layer is shifted on the screen.</summary>
    public Vector2 Shift => -Node.Position;

    public static Camera? Of(World world, Layer layer) => world.State<Cameras>().ByLayer[(int)layer];

    protected override void OnActivate() => World.State<Cameras>().ByLayer[(int)Layer] = this;

    protected override void OnDeactivate()
    {
        if (Of(World, Layer) == this)
        {
            World.State<Cameras>().ByLayer[(int)Layer] = null;
        }
    }

    private sealed class Cameras
    {
        public Camera?[] ByLayer { get; } = new Camera?[2];
    }
}

/// <summary>Blurs the picture of the camera on the same object.</summary>
public sealed class Blur : Visual
{
    /// <summary>0 is sharp; at 6 nothing can be read.</summary>
    public float Size { get; set => Change(ref field, value); }
}

/// <summary>Turns the picture of the camera on the same object to the browns of an old photograph.</summary>
public sealed class Sepia : Visual;

/// <summary>Darkens the picture of the camera on the same object from the edges in, with a fringe of colour.</summary>
public sealed class Vignette : Visual
{
    /// <summary>0 leaves the picture alone; at 1 it is all dark.</summary>
    public float Intensity { get; set => Change(ref field, value); }
}

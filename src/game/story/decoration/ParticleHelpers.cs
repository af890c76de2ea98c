namespace Corvale.Game.Story;

/// <summary>Draws the particles of an emitter towards a target, the more the older they are.</summary>
public sealed class ParticleAttraction : Behaviour
{
    public required Node Target { get; init; }

    public ParticleEmitter system { get => field ??= Node.Get<ParticleEmitter>(); init; }

    private Span<Particle> particles => system.Particles;

    protected override void OnUpdate()
    {
        var target = system.Node.FromScreen(Target.ScreenPosition);
        foreach (ref var particle in particles)
        {
            particle.Position = Vector2.Lerp(particle.Position, target, particle.Progress);
        }
    }
}

/// <summary>Lifts the particles on and below its object above the ordinary widgets of their panel.</summary>
public sealed class ParticleLayer : Behaviour
{
    private const int DefaultrenderQueue = 3000;

    private int p_RenderQueue;

    public int Layer { set => p_RenderQueue = Lift(value); }

    protected override void OnCreate() => Lift(p_RenderQueue);

    private int Lift(int layer)
    {
        foreach (var emitter in Node.AllBelow<ParticleEmitter>())
        {
            emitter.Node.Depth = DefaultrenderQueue + layer;
        }

        return layer;
    }
}

/// <summary>Chooses by name how the particles of its object blend: "Additive" or "Alpha".</summary>
public sealed class ParticleShaderReset : Behaviour
{
    public required string shaderStr { get; init; }

    protected override void OnCreate()
    {
        if (shaderStr is "Additive" or "Alpha")
        {
            Node.Get<ParticleEmitter>().Glows = shaderStr == "Additive";
        }
        else
        {
            World.Report(shaderStr + " シェーダーが見つかりません。");
        }
    }
}

/// <summary>Puts its object and its children in front of every other widget of their panel.</summary>
public sealed class RenderFrontThanUI : Behaviour
{
    public int _RenderQueue { get; init; } = 4000;

    protected override void OnStart()
    {
        foreach (var node in Node.Children.Prepend(Node))
        {
            node.Depth = _RenderQueue;
        }
    }
}

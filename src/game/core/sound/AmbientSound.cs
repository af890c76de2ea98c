namespace Corvale.Game.Core;

/// <summary>A sound that loops while its object is active. Unlike an effect, it outlasts the end of a talk.</summary>
public sealed class AmbientSound : Behaviour
{
    private SoundSource? source;

    /// <summary>The name of a sound in "Audio/".</summary>
    public required string Sound { get; init; }

    /// <summary>Its share of the volume that the player has set for effects.</summary>
    public float Volume { get; set; } = 1;

    protected override void OnActivate()
    {
        source = World.Mixer.CreateSource(World.Content.Sound($"Audio/{Sound}"));
        (source.Loop, source.Volume) = (true, 0);
        source.Play();
    }

    protected override void OnUpdate() => source?.Volume = Volume * AudioManager.instance.Max_SE_Volme;

    protected override void OnDeactivate() => source?.Stop();
}

namespace Corvale.Engine;

/// <summary>Keeps the memory of a long session level, by tidying up in the dark between two scenes. For a host with one game.</summary>
public sealed class Housekeeper
{
    /// <summary>A stage and its successor are four scenes apart, and share most of their pictures.</summary>
    private const int ScenesRemembered = 4;

    private string scene = "";

    /// <summary>To be called after stepping and before drawing.</summary>
    public void Visit(World world)
    {
        if (scene.Length > 0 && scene != world.Scenes.Current)
        {
            world.Content.ForgetUnused(ScenesRemembered);

            // The collector cannot see the native memory behind forgotten pictures, and would leave them for much later.
            GC.Collect();
        }

        scene = world.Scenes.Current;
    }
}

namespace Corvale.Game.Core;

public static class Persistence
{
    /// <summary>
    /// For the creation hook of a manager that lives as long as the game. The first of its type outlives scene loads and
    /// fills its <see cref="PerGame{T}"/> slot; a later copy destroys its whole object.
    /// </summary>
    /// <returns>Whether this is the one that stays.</returns>
    public static bool ClaimInstance<T>(this T manager) where T : Behaviour
    {
        if ((PerGame<T>.Value ??= manager) != manager)
        {
            manager.Node.Destroy();
            return false;
        }

        manager.Node.KeepAcrossScenes();
        return true;
    }
}

namespace Corvale.Game.Story;

/// <summary>A piano key's tap area, named "No3col" for the key "No3". It lights and sounds the key while it is pressed.</summary>
public sealed class KenbanHover : Behaviour, IPressHandler
{
    public void OnPress(bool pressed)
    {
        var key = Node.Name.Replace("col", "");
        if (pressed)
        {
            setPianoSound(key);
        }

        Node.Parent?.SelfAndDescendants().First(node => node.Name == key).Shown = pressed;
    }

    public void setPianoSound(string key)
    {
        if (key is ['N', 'o', >= '1' and <= '8' and var number])
        {
            AudioManager.instance._Play($"piano{number}");
        }
    }
}

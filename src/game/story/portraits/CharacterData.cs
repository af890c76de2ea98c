using System.Globalization;

namespace Corvale.Game.Story;

/// <summary>Where one character's pictures are. Its object is named "chara_" + the character's number + "_" + a name.</summary>
public sealed class CharacterData : Behaviour
{
    public required string stFileName_Folder { get; init; }

    public required string stFileName_Body { get; init; }

    /// <summary>Empty for a character who does not blink.</summary>
    public string stFileName_Eye { get; init; } = "";

    /// <summary>Face 1 first.</summary>
    public required string[] stFileName_BodyFace { get; init; }

    /// <summary>Below 1 for one who is fading away: the whole portrait lets the room show through.</summary>
    public float Opacity { get; init; } = 1;

    public int Number => int.Parse(Node.Name.Split('_')[1], CultureInfo.InvariantCulture);
}

namespace Corvale.Engine;

/// <summary>A behaviour or record that has more to check or work out once its template's values are set.</summary>
public interface IAssembled
{
    /// <param name="owner">The object that it belongs to. Nothing of the template has been created yet.</param>
    /// <exception cref="FormatException">The values make no sense; the message is reported with the file and line.</exception>
    void OnAssembled(Node owner);
}

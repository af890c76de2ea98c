using Corvale.Game.Story;

namespace Corvale.Game.Tests;

/// <summary>Talk tables that are written in a test, and games that play them.</summary>
internal static class TalkFixture
{
    private static readonly string[] Columns =
        "line who stand face fx se bgm voice bg fade still question prompt tag next amount".Split(' ');

    /// <param name="rows">One row a line, as "tag=SA1 fx=f"; the cells that a row leaves out are empty.</param>
    public static (string Path, string Text) Table(string name, string rows)
    {
        var lines = rows.Split('\n')
            .Select(row => row.Split(' ').Select(cell => cell.Split('=')).ToDictionary(cell => cell[0], cell => cell[1]))
            .Select(cells => Columns.Select(column => cells.GetValueOrDefault(column, "")));
        return ($"Csv/JP/{name}.csv", string.Join('\n', lines.Prepend(Columns).Select(cells => string.Join('\t', cells))));
    }

    /// <summary>A game in which the stage's first row, which must be tagged "SA1", has been typed.</summary>
    public static Player Play<TScript>(string stage, string rows, params (string Path, string Text)[] more)
        where TScript : StageBase
    {
        var player = TestGame.Prepare([Table(TalkTable.NameOf(stage), rows), .. more]);
        player.Scripts[stage] = typeof(TScript);
        player.Play($"start {stage}\nread SA1");
        return player;
    }
}

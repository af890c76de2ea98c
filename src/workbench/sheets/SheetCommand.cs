/*
 * Builds the sheet command, whose action passes the folder and the installed content's library to
 * ContactSheet.Of and saves the PNG.
 */
using System.CommandLine;

namespace Corvale.Workbench;

internal static class SheetCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("FOLDER") { Description = "A folder of SVG files, such as content/chara." };
        var output = new Argument<string>("OUT.png");
        var command = new Command("sheet", "Draw a folder of art as one labelled contact sheet.") { folder, output };
        // The sheet is made before the file is opened, so a ContentException leaves an existing
        // file untouched.
        command.SetAction(line => File.WriteAllBytes(
            line.GetRequiredValue(output), ContactSheet.Of(line.GetRequiredValue(folder), GameContent.Installed.Library)));
        return command;
    }
}

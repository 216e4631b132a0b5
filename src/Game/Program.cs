/*
 * Turns the arguments into host options, runs the game and reports the outcome as the exit code: 2
 * for arguments that fail to parse, 1 for no display or a data, content or store failure,
 * otherwise the launcher's result.
 */
using Engine.CommandLine;
using Engine.Hosting;
using Engine.Storage;
using Game.App;
using Game.App.Content;

ParsedOptions parsed;
try
{
    parsed = GameCommandLine.Table.Parse(args);
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}
// Answered before the display probe, so help works without a screen.
if (parsed.Has(GameCommandLine.HelpOption))
{
    Console.Write(GameCommandLine.Help());
    return 0;
}
var options = HostOptions.From(parsed, GameInfo.DataFolderName);

if (!options.Headless && DisplayProbe.WhyNoDisplay() is { } noDisplay)
{
    Console.Error.WriteLine($"No display was found ({noDisplay}); add --headless to run without a window.");
    return 1;
}

using var quitSignals = QuitSignals.Listen();
try
{
    return GameLauncher.Run(options, quitSignals, parsed.Has(GameCommandLine.AutoplayOption));
}
catch (Exception ex) when (ex is DataFolderException or BrokenContentException or StoreFileException)
{
    Console.Error.WriteLine(ex.Message);
    return 1;
}

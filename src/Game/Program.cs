using Engine.Hosting;
using Game.App;

HostOptions options;
try
{
    options = HostOptions.Parse(args, GameInfo.DataFolderName);
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}

return GameLauncher.Run(options);

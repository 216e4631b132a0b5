using Engine.Hosting;
using Game.App;
using Game.App.Boot;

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

IWindowBackend window = options.Headless ? new HeadlessBackend() : new RaylibBackend();
using var host = new GameHost(options, window);
host.OpenWindow(GameInfo.Title);
host.Scenes.Register(new BootScene());
host.Scenes.LoadScene(BootScene.SceneName);
return host.Run();

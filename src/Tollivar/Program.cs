using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine.Desktop;

var options = LaunchOptions.Parse(args, DevScenes.Names);
// A switch the game cannot follow is reported and left out; the game still starts.
foreach (var error in options.Errors) Console.Error.WriteLine(error);
if (options.Help)
{
    Console.Write(LaunchOptions.HelpText(DevScenes.Names));
    return 0;
}

DeveloperMode.Enabled = options.Dev;
if (options.ImportLocations != null) return LocationImport.Run(options.ImportLocations, Console.Out);

GameScenes.Register(options.Scene ?? (options.DressUp ? VestaryScene.Name : MainScene.Name));
if (options.Dev) DevOverlay.Install();
return DesktopHost.Launch(BootScene.Name, BootLoader.Begin);

using System.Globalization;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
Log.AddSink(new ConsoleLogSink());
BootScene.Register();
using var host = new DesktopHost(BootScene.Name);
host.Run();

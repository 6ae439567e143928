using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine.Desktop;

BootScene.Register();
return DesktopHost.Launch(BootScene.Name);

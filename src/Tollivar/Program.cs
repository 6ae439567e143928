using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine.Desktop;

GameScenes.Register();
return DesktopHost.Launch(BootScene.Name);

using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>Builder shorthand: attach a component whose fields an initialiser has already set, as an editor would.</summary>
internal static class SceneObjectBuild
{
    public static T Add<T>(this SceneObject target, T component) where T : Component => (T)target.AddComponent(component);
}

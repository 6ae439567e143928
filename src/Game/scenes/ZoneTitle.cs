using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>Shows the zone plate's title of the zone that is up: the forest's while the forest zone is active, else the cave's.</summary>
public sealed class ZoneTitle : Component
{
    public SceneObject Forest = null!;
    public SceneObject[] Titles = Array.Empty<SceneObject>();

    protected override void LateUpdate()
    {
        var forest = Forest.ActiveSelf;
        if (Titles[0].ActiveSelf != forest) Titles[0].SetActive(forest);
        if (Titles[1].ActiveSelf == forest) Titles[1].SetActive(!forest);
    }
}

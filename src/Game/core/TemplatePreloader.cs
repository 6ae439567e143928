using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Makes one copy of each template while the scene loads, so that whatever a template needs the first time it is
/// copied (sprites, text measures) is ready before the player sees it; on the first frame the copies go away
/// again, destroyed or just deactivated.
/// </summary>
public sealed class TemplatePreloader : Component
{
    public List<SceneObject> Templates = new();

    public Transform? Container;

    /// <summary>Destroy every child of the container on the first frame instead of deactivating it.</summary>
    public bool DestroyOnStart;

    protected override void Awake()
    {
        var container = Container ?? throw new InvalidOperationException($"TemplatePreloader on '{Name}' needs a Container.");
        foreach (var template in Templates)
        {
            if (template != null) SceneObject.Instantiate(template, container.SceneObject);
        }
    }

    protected override void Start()
    {
        var container = Container;
        if (container == null) return;
        if (DestroyOnStart)
        {
            container.Clear();
            return;
        }

        for (var i = 0; i < container.ChildCount; i++) container.GetChild(i).SceneObject.SetActive(false);
    }
}

namespace Tollivar.Engine;

/// <summary>
/// Fades and locks a whole UI subtree: alpha multiplies down the tree, a non-interactable group disables every
/// selectable below it, and a group that does not block raycasts lets the pointer fall through to what is behind.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = Math.Clamp(value, 0f, 1f);
            if (alpha == _alpha) return;
            _alpha = alpha;
            UiLayout.Touch(this);
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value) return;
            _blocksRaycasts = value;
            UiLayout.Touch(this);
        }
    }

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            UiLayout.Touch(this);
        }
    }

    /// <summary>Whether selectables on <paramref name="o"/> may react, given every live group on it and above it.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            var components = node.ComponentList;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                stop |= g.IgnoreParentGroups;
            }

            if (stop) break;
        }

        return true;
    }
}

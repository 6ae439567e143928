namespace Tollivar.Engine;

/// <summary>Finds live components of a type over the whole scene, in creation order.</summary>
public static class SceneQuery
{
    /// <summary>Every live component of the type; hidden ones too when <paramref name="includeInactive"/> is set.</summary>
    public static List<T> All<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        var list = SceneWorld.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].Destroyed && (includeInactive || list[i].IsActiveAndEnabled)) result.Add(match);
        }

        return result;
    }

    /// <summary>The first live component of the type, or null.</summary>
    public static T? First<T>(bool includeInactive = false) where T : class
    {
        var list = SceneWorld.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].Destroyed && (includeInactive || list[i].IsActiveAndEnabled)) return match;
        }

        return null;
    }
}

using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Lattimer.Tarnhollow.Scripts.Data;

/// <summary>An upgrade on an owned item; the resolver applies it to a private copy of the definition.</summary>
public class Modifier
{
    public ItemModifier Id;
    public int Level;

    public Modifier()
    {
    }

    public Modifier(ItemModifier id, int level)
    {
        Id = id;
        Level = level;
    }
}

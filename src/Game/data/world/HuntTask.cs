namespace Assets.Quorvale.Scripts.Data;

/// <summary>A hunting target of a daily quest template.</summary>
public class HuntTask
{
    public string Target = "";
    public int Count;
}

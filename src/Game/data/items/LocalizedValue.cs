namespace Assets.Lattimer.Tarnhollow.Scripts.Data;

/// <summary>An item's display name in one language of the text tables.</summary>
public class LocalizedValue
{
    public string Language = "";
    public string Value = "";

    public LocalizedValue()
    {
    }

    public LocalizedValue(string language, string value)
    {
        Language = language;
        Value = value;
    }
}

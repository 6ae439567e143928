namespace Assets.Quorvale.Scripts.Data;

/// <summary>An action plus the further actions one action effect delivers with it (the arrows of a volley).</summary>
public class UnitStep : UnitAction
{
    public List<UnitAction> Nested = new();
}

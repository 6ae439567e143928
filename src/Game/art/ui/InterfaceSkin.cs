using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The parchment-and-wood interface pieces, all nine-slices (their sprites carry borders): "PanelParchment",
/// "PanelWood", "Frame", "Slot", "Tooltip", buttons "Button.{State}" and "ButtonGreen.{State}" (states Normal,
/// Hover, Pressed, Disabled), bars "BarBack" and "BarFill.{Health|Stamina|Experience|White}", "Divider".
/// </summary>
public sealed class InterfaceSkin
{
    private readonly IReadOnlyDictionary<string, Sprite> _sprites;

    public InterfaceSkin(IReadOnlyDictionary<string, Sprite> sprites) => _sprites = sprites;

    public IReadOnlyDictionary<string, Sprite> All => _sprites;

    public Sprite Get(string name) => _sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"The interface skin has no '{name}'.");

    public Sprite Button(string state, bool green = false) => Get((green ? "ButtonGreen." : "Button.") + state);
}

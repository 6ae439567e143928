using Assets.Lattimer.Common.CharacterScripts;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>Shows the paint button only on the tabs whose part can be recoloured.</summary>
public sealed class PaintButton : Component
{
    public CharacterEditor Editor = null!;

    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        var paintable = CharacterEditor.PaintTarget(Editor.Tab) != null;
        if (_button != null && _button.Interactable != paintable) _button.Interactable = paintable;
    }
}

using System.Numerics;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// One renderer of a character view: its name, the bone it hangs on (the animator moves bones), the part list it
/// takes its sprite from, the piece name (the sprite is the view name + piece, e.g. "Front" + "ArmL"), where its
/// pivot sits in the figure at rest (world units, feet at 0) and its drawing order.
/// </summary>
public sealed record RigSlot(string Renderer, string Bone, string List, string Piece, Vector2 Joint, int Order);
